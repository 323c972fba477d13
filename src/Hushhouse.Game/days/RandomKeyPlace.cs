using Hushhouse.Engine;

namespace Hushhouse.Game.Days;

/// <summary>Shows one of the 3 places of the key.</summary>
public sealed class RandomKeyPlace : RandomPlace
{
    public SceneObject? keyPlace1;
    public SceneObject? keyPlace2;
    public SceneObject? keyPlace3;

    protected override SceneObject?[] Places => [keyPlace1, keyPlace2, keyPlace3];
}
