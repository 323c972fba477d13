namespace Hushhouse.Game.Audio.Captions;

/// <summary>
/// What a caption says a sound is. The enemies' kinds are captioned however faint they arrive;
/// a kind that is not shown is the player's own routine noise (his steps, button clicks).
/// </summary>
/// <param name="Text">The sound as a reader meets it: "heavy footsteps", "a door creaks".</param>
/// <param name="Steady">Sounds that come in runs (steps, wing beats): a repeat keeps the line alive without counting.</param>
public sealed record CaptionKind(string Text, bool Enemy = false, bool Steady = false, bool Shown = true);
