using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.Menu;

/// <summary>
/// The menu's groups and shared holders, created before any screen is filled so each screen's
/// buttons can be wired to the groups of the others.
/// </summary>
internal sealed class MenuObjects
{
    public required SceneObject Root { get; init; }
    /// <summary>Carries the button click (<c>ButtonClicks</c>): the <c>ljudHolder</c> of buttons that play it.</summary>
    public required SceneObject buttonSounds { get; init; }
    /// <summary>Carries the menu click (<c>soundEffectsMenu</c>): the <c>ljudHolder</c> of buttons that play that one.</summary>
    public required SceneObject menuClick { get; init; }
    /// <summary>Carries the menu music and its switch.</summary>
    public required SceneObject musicHolder { get; init; }
    public required SceneObject background { get; init; }
    public required SceneObject Optionbackground { get; init; }
    /// <summary>Everything that Play swaps for the pre-game panel.</summary>
    public required SceneObject allButtons { get; init; }
    /// <summary>The main screen's left column and its extras; hidden while the consent panel is up.</summary>
    public required SceneObject menuButtons { get; init; }
    /// <summary>Parts of the main screen that give way to the difficulty screen.</summary>
    public required SceneObject Menu { get; init; }
    /// <summary>The options button and, inside it, the options screen.</summary>
    public required SceneObject optionMenu { get; init; }
    public required SceneObject OptionsMenu { get; init; }
    public required SceneObject difficultyMenu { get; init; }
    public required SceneObject HelpMenu { get; init; }
    public required SceneObject rateUsCanvas { get; init; }
    public required SceneObject NoRateAndQuitBtn { get; init; }
    public required SceneObject GDPRmenu { get; init; }
    public required SceneObject loadingPanel { get; init; }
    public required SceneObject LoadingScreen { get; init; }

    // Filled in as the screens are built.
    public SceneObject? playButton { get; set; }
    public SceneObject? helpButton { get; set; }
    public SceneObject? quitButton { get; set; }
    public SceneObject? moreGamesButton { get; set; }
    public SceneObject? moreGamesPanel { get; set; }
    public Flow.dropDownOptions? difficultyList { get; set; }
    public Ads.clickWatchVideo? points { get; set; }
}
