using Hushhouse.Engine;

namespace Hushhouse.Desktop.Bot;

/// <summary>Keeps the player out of the enemy's hands: takes over the controls while it is needed.</summary>
public sealed class Evasion
{
    private readonly PlayerPaths paths;
    private readonly Walker walker;
    private readonly Aiming aiming;

    public Evasion(PlayerPaths paths, Walker walker, Aiming aiming)
    {
        this.paths = paths;
        this.walker = walker;
        this.aiming = aiming;
    }

    /// <summary>True while it holds the controls.</summary>
    public bool Tick(Simulation simulation, BotView view, BotControls controls, float dt) => false;
}
