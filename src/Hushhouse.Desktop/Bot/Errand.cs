using Hushhouse.Engine;

namespace Hushhouse.Desktop.Bot;

/// <summary>What an errand gets each frame: the game to read, and the bot's eyes, hands and feet.</summary>
public readonly record struct BotTurn(Simulation Simulation, BotView View, BotControls Controls, Walker Walker, Aiming Aiming, PlayerPaths Paths, float Dt);

/// <summary>
/// Something the bot does besides working its way out, asked every frame the player has his controls.
/// While it holds them the escape waits; once it lets go the escape plans afresh.
/// </summary>
public interface IErrand
{
    /// <summary>Whether keeping out of the enemy's hands comes first; false for an errand that seeks them.</summary>
    bool Evades { get; }

    /// <summary>One frame of the errand; true while it holds the controls.</summary>
    bool Tick(BotTurn turn);
}
