using Hushhouse.Engine;

namespace Hushhouse.Game.Days;

/// <summary>Shows one of the 4 places of the can.</summary>
public sealed class RandomDunkPlace : RandomPlace
{
    public SceneObject? dunkPlace1;
    public SceneObject? dunkPlace2;
    public SceneObject? dunkPlace3;
    public SceneObject? dunkPlace4;

    protected override SceneObject?[] Places => [dunkPlace1, dunkPlace2, dunkPlace3, dunkPlace4];
}
