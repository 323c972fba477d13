using Hushhouse.Engine;

namespace Hushhouse.Game.Days;

/// <summary>Shows one of the 3 places of the crowbar.</summary>
public sealed class RandomKofotPlace : RandomPlace
{
    public SceneObject? kofotPlace1;
    public SceneObject? kofotPlace2;
    public SceneObject? kofotPlace3;

    protected override SceneObject?[] Places => [kofotPlace1, kofotPlace2, kofotPlace3];
}
