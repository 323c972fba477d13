using Hushhouse.Engine;

namespace Hushhouse.Game.State;

/// <summary>
/// The field of view the player's view shows: the slider's angle while it is dragged (stored only
/// when the finger lifts), else the stored one. One per game (<see cref="Of"/>).
/// </summary>
public sealed class ViewAngle
{
    /// <summary>The slider's latest angle; null until the slider first shows.</summary>
    public int? Shown;

    public static ViewAngle Of(Simulation game) => game.GameValue(static _ => new ViewAngle());

    public float Degrees(ISettingsStore settings) => Shown ?? settings.FieldOfView();
}
