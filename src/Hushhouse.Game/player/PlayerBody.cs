using Hushhouse.Engine;

namespace Hushhouse.Game.Player;

/// <summary>The player's body as trigger volumes meet it: the collider on the object tagged "Player".</summary>
public static class PlayerBody
{
    public const string Tag = "Player";

    public static bool Is(Collider other) => other.SceneObject.CompareTag(Tag);
}
