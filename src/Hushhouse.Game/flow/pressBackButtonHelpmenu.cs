namespace Hushhouse.Game.Flow;

/// <summary>The help screen's Back: brings the title, Quit and Help straight back.</summary>
public sealed class pressBackButtonHelpmenu : HelpMenuButton
{
    protected override bool OpensHelp => false;
}
