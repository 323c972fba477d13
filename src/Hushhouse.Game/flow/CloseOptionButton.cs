namespace Hushhouse.Game.Flow;

/// <summary>Closes the overlay opened by <see cref="PressOptionButton"/> and resumes the game.</summary>
public sealed class CloseOptionButton : OptionMenuOverlayButton
{
    protected override bool Opens => false;
}
