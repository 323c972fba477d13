namespace Hushhouse.Game.Flow;

/// <summary>The main screen's Help: opens the help screen in place of the title, Quit and Help.</summary>
public sealed class pressHelpButton : HelpMenuButton
{
    protected override bool OpensHelp => true;
}
