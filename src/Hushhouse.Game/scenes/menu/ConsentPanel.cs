/*
 * Fills the ready-made GDPRmenu group with a dark shade, a card, the question and five buttons.
 * The group itself carries a CheckingGDPR component, and every button here ends in a call on it,
 * so the answers are handled there and this class only does layout and wiring. All elements share
 * one draw order, which has to stay above the menu's own.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Flow;

namespace Hushhouse.Game.Scenes.Menu;

/// <summary>The consent panel over the whole menu, with its answers and the privacy link.</summary>
internal static class ConsentPanel
{
    /// <summary>
    /// Above the toy trap's 5 and 6, below the 30 of the first-run loading panel, which therefore
    /// covers this panel while both are up.
    /// </summary>
    private const int Order = 20;

    private const string Text =
        "Between nights Hushhouse shows its own house ads, and a video can earn\n" +
        "you menu points. Nothing is sent anywhere. Choose how the ads may be\n" +
        "picked for you; you can answer again under Options, Privacy.";

    public static void Build(Simulation sim, MenuObjects m)
    {
        var panel = m.GDPRmenu;
        // Created before the buttons, because their callbacks hold on to this instance.
        var consent = panel.AddComponent<CheckingGDPR>();
        consent.GDPRmenu = panel;
        consent.menuButtons = m.menuButtons;
        consent.optionMenu = m.optionMenu;

        MenuUi.Cover(sim, "consentShade", panel, null, new Color(0f, 0f, 0f, 0.78f), Order);
        var cardSize = new Vector2(860f, 470f);
        MenuUi.Image(sim, "consentCard", panel, MenuUi.Centre, Vector2.Zero, cardSize, new Vector2(0.5f, 0.5f), MenuArt.PanelTexture, order: Order);
        var centre = new Vector2(0.5f, 0.5f);
        MenuUi.Label(sim, "consentHeading", panel, MenuUi.Centre, new Vector2(0f, 170f), new Vector2(780f, 56f), centre,
            "Before you go in", 42f, alignment: TextAlignment.Center, order: Order);
        MenuUi.Label(sim, "consentText", panel, MenuUi.Centre, new Vector2(0f, 78f), new Vector2(780f, 100f), centre,
            Text, 21f, MenuUi.Dim, TextAlignment.Center, Order);

        // Two columns centred at -190 and 190: with a width of 360 they span -370 to -10 and 10 to
        // 370, leaving a gap of 20 inside the 860 wide card.
        var wide = new Vector2(360f, 58f);
        // The one answer here with keys of its own; the others are given none.
        MenuUi.ActionButton(sim, "acceptButton", panel, MenuUi.Centre, new Vector2(-190f, -20f), wide, centre,
            "Accept", consent.AcceptGdprButton, order: Order, keys: ["Enter", "KpEnter"]);
        // This button and the next call the same method and differ only in the flag, true for
        // personalised and false for non-personalised.
        MenuUi.ActionButton(sim, "personalisedButton", panel, MenuUi.Centre, new Vector2(190f, -20f), wide, centre,
            "Personalised ads", () => consent.GdprConsent(true), order: Order);
        MenuUi.ActionButton(sim, "nonPersonalisedButton", panel, MenuUi.Centre, new Vector2(-190f, -94f), wide, centre,
            "Non-personalised ads", () => consent.GdprConsent(false), order: Order);
        MenuUi.ActionButton(sim, "rejectButton", panel, MenuUi.Centre, new Vector2(190f, -94f), wide, centre,
            "Decline and quit", consent.RejectGdprButton, order: Order);
        MenuUi.ActionButton(sim, "privacyLinkButton", panel, MenuUi.Centre, new Vector2(0f, -176f), new Vector2(260f, 46f), centre,
            "Privacy policy", () => consent.OpenLink(MenuScene.PrivacyLink), 22f, Order);
    }
}
