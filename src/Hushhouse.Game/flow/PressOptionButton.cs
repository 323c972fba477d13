namespace Hushhouse.Game.Flow;

/// <summary>The other house options button: hides the play controls and freezes the game.</summary>
public sealed class PressOptionButton : OptionMenuOverlayButton
{
    protected override bool Opens => true;
}
