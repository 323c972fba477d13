using Hushhouse.Engine;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Flow;

/// <summary>The options screen's level label, and the fog and two-locks tick boxes greyed while Extreme forces them.</summary>
public sealed class DiffEasyTextCheck : Component
{
    public SceneObject? diffEasyText;
    public SceneObject? diffHardText;
    public SceneObject? diffNormalText;
    public SceneObject? diffExtremeText;
    public SceneObject? originalBock;
    public SceneObject? grayedBock;
    public SceneObject? originalTwoLocksBock;
    public SceneObject? grayedtwoExtraLocks;

    protected override void Start()
    {
        bool greyed = Simulation.Settings.FogForcedByExtreme();
        originalBock?.SetActive(!greyed);
        grayedBock?.SetActive(greyed);
        originalTwoLocksBock?.SetActive(!greyed);
        grayedtwoExtraLocks?.SetActive(greyed);
    }

    /// <summary>A stored value outside the four levels leaves the labels as they are.</summary>
    protected override void Update()
    {
        if (DifficultyList.FromStored(Simulation.Settings.DifficultyValue()) is not { } level)
            return;
        diffNormalText?.SetActive(level == Difficulty.Normal);
        diffEasyText?.SetActive(level == Difficulty.Easy);
        diffHardText?.SetActive(level == Difficulty.Hard);
        diffExtremeText?.SetActive(level == Difficulty.Extreme);
    }
}
