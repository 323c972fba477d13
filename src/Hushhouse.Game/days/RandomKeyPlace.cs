using Hushhouse.Engine;

namespace Hushhouse.Game.Days;

/// <summary>Shows the safe key at one of its three places, drawn when the house starts.</summary>
public sealed class RandomKeyPlace : Component
{
    public SceneObject? keyPlace1;
    public SceneObject? keyPlace2;
    public SceneObject? keyPlace3;
    public int number;

    protected override void Start()
    {
        number = Random.Range(1, 4);
        (number switch { 1 => keyPlace1, 2 => keyPlace2, _ => keyPlace3 })?.SetActive(true);
    }
}
