/*
 * Builds two separate full-window panels into groups that MenuObjects already holds. The first-run
 * panel shows a title and a bar that LoadingBar fills with time, next to a loading component on
 * the same group. The pre-game panel tells the story and offers two ways on: ClickContinueButton
 * leads forward, and an inline callback restores the menu groups. Neither panel is switched on or
 * off while being built.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.State;
using Hushhouse.Game.Flow;

namespace Hushhouse.Game.Scenes.Menu;

/// <summary>The first-run loading panel over everything, and the pre-game panel that Play brings up.</summary>
internal static class LoadingPanels
{
    /// <summary>
    /// Higher than the consent panel's 20, so this panel covers that one as well.
    /// </summary>
    private const int LoadingOrder = 30;

    private const string Story =
        "You wake in a bed that is not yours, in a house that is locked from outside.\n" +
        "Somewhere below, someone is walking. Find a way out before your days run out,\n" +
        "and when you hear her coming, hide.";

    public static void Build(Simulation sim, MenuObjects m)
    {
        BuildFirstRunPanel(sim, m.loadingPanel);
        BuildPreGamePanel(sim, m);
    }

    private static void BuildFirstRunPanel(Simulation sim, SceneObject panel)
    {
        panel.AddComponent<loading>();
        var centre = new Vector2(0.5f, 0.5f);
        MenuUi.Cover(sim, "loadingShade", panel, MenuArt.PreGameBackdrop, Color.White, LoadingOrder);
        MenuUi.Label(sim, "loadingTitle", panel, MenuUi.Centre, new Vector2(0f, 60f), new Vector2(800f, 100f), centre,
            "HUSHHOUSE", 90f, alignment: TextAlignment.Center, order: LoadingOrder);
        MenuUi.Label(sim, "loadingText", panel, MenuUi.Centre, new Vector2(0f, -30f), new Vector2(600f, 30f), centre,
            "The house is waking up...", 22f, MenuUi.Dim, TextAlignment.Center, LoadingOrder);
        MenuUi.Image(sim, "loadingTrack", panel, MenuUi.Centre, new Vector2(0f, -80f), new Vector2(420f, 10f), centre,
            tint: new Color(0.15f, 0.14f, 0.15f), order: LoadingOrder);
        // Same place and size as the track, so the fill grows over it and ends flush with it.
        var bar = MenuUi.Image(sim, "loadingFill", panel, MenuUi.Centre, new Vector2(0f, -80f), new Vector2(420f, 10f), centre,
            tint: MenuUi.Blood, order: LoadingOrder);
        bar.FillMethod = FillMethod.Horizontal;
        // Starts empty. LoadingBar then sets the fraction to elapsed time over 5 s, so after 2 s
        // the bar stands at 0.4.
        bar.FillAmount = 0f;
        panel.AddComponent<LoadingBar>().bar = bar;
    }

    /// <summary>
    /// Used by both routes into the house: the difficulty screen's Play button and the quick-play
    /// button are each given this same LoadingScreen group.
    /// </summary>
    private static void BuildPreGamePanel(Simulation sim, MenuObjects m)
    {
        var panel = m.LoadingScreen;
        var centre = new Vector2(0.5f, 0.5f);
        // Its own dimmed art: the panel looks the same whether Play or quick play brought it up.
        MenuUi.Cover(sim, "preGameBackdrop", panel, MenuArt.PreGameBackdrop, Color.White, order: -10);
        MenuUi.Label(sim, "preGameHeading", panel, MenuUi.Centre, new Vector2(0f, 170f), new Vector2(900f, 70f), centre,
            "Day one", 60f, alignment: TextAlignment.Center);
        MenuUi.Label(sim, "preGameStory", panel, MenuUi.Centre, new Vector2(0f, 50f), new Vector2(1000f, 110f), centre,
            Story, 24f, MenuUi.Dim, TextAlignment.Center);
        MenuUi.Label(sim, "preGameHint", panel, MenuUi.Centre, new Vector2(0f, -40f), new Vector2(900f, 30f), centre,
            "In the house: Esc for options. Every sound carries.", 20f, MenuUi.Dim, TextAlignment.Center);

        var button = MenuUi.Button(sim, "continueButton", panel, MenuUi.Centre, new Vector2(0f, -140f), new Vector2(320f, 76f), centre,
            "Enter the house", 32f, description: "Continue", keys: ["Enter", "KpEnter"]);
        var continueButton = button.AddComponent<ClickContinueButton>();
        continueButton.LoadingScreen = panel;
        continueButton.ljudHolder = m.buttonSounds;
        // The component gets its own button object as well, and the Back callback below switches
        // that object on again.
        continueButton.button = button;

        // Esc steps back to the screen the panel came from (the groups it hid come back).
        MenuUi.ActionButton(sim, "preGameBackButton", panel, MenuUi.Centre, new Vector2(0f, -230f), new Vector2(200f, 56f), centre,
            "Back", () =>
            {
                // The groups are looked up in m when Back is pressed, not when the panel is built,
                // so a group replaced in m later would be the one restored.
                panel.SetActive(false);
                m.allButtons.SetActive(true);
                m.background.SetActive(true);
                m.Optionbackground.SetActive(false);
                // The card is optional here, hence the null check.
                m.moreGamesPanel?.SetActive(true);
                // Makes sure the panel has its continue button the next time it opens, even if the
                // button was hidden in the meantime.
                button.SetActive(true);
            }, 24f, key: PlayerKeys.Options, keys: ControlNames.GamepadB);
    }
}
