namespace Hushhouse.Engine;

public sealed partial class Simulation
{
    /// <summary>The named-animation player, added the first time an animation is enabled.</summary>
    public AnimationSystem Animations => GetSystem<AnimationSystem>() ?? AddSystem(new AnimationSystem());
}
