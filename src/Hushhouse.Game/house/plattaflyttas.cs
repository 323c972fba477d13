using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.House;

/// <summary>
/// One sliding tile. Its side volumes keep the four flags of which neighbouring place is free; a tap
/// slides it half a unit into the first free one in the order up, left, down, right.
/// </summary>
public sealed class plattaflyttas : Component
{
    public const string TileTag = "platta";
    public const float Step = 0.5f;

    public bool Upp;
    public bool H;
    public bool Ner;
    public bool V;
    public AudioClip? flyttaPlatta;

    public void MovePlatta()
    {
        Vector3 step;
        if (Upp)
            step = new Vector3(0f, 0f, -Step);
        else if (H)
            step = new Vector3(-Step, 0f, 0f);
        else if (Ner)
            step = new Vector3(0f, 0f, Step);
        else if (V)
            step = new Vector3(Step, 0f, 0f);
        else
            return;
        Transform.LocalPosition += step;
        PointSound.PlayAt(this, flyttaPlatta);
    }
}
