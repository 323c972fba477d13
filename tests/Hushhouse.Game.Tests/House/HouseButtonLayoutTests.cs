/*
 * Checks the on-screen buttons of the loaded house that have a key binding. One test takes their
 * rectangles at several screen sizes and compares each pair that could be visible together. The
 * other checks that the image buttons have a texture and that four known ones show the right key
 * on their badge.
 */
using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Tests.House;

/// <summary>
/// The class fixture is built once and shared by the tests here, which therefore only read from the
/// scene and must not change it.
/// </summary>
public class HouseButtonLayoutTests(HouseSceneFixture house) : IClassFixture<HouseSceneFixture>
{
    /// <summary>Every on-screen button of the house a key can press, shown or not.</summary>
    private List<UiElement> Buttons()
    {
        var list = new List<UiElement>();
        foreach (var c in house.Simulation.AllComponents)
            if (c is KeyBinding binding && binding.SceneObject.GetComponent<UiElement>() is { } image)
                list.Add(image);
        return list;
    }

    /// <summary>The hiding places' buttons share one slot: the player is near one hiding place at a time.</summary>
    private static bool ShareTheHidingSlot(UiElement a, UiElement b) =>
        (a.Transform.Parent?.SceneObject.Name == "AllBedButtons" && b.Transform.Parent == a.Transform.Parent) || AreTheFireButtons(a, b);

    /// <summary>The crossbow's and the shotgun's fire buttons share one slot: one weapon is in the hand at a time.</summary>
    private static bool AreTheFireButtons(UiElement a, UiElement b) =>
        new[] { a.SceneObject.Name, b.SceneObject.Name }.Order().SequenceEqual(["arrowButton", "shootButton"]);

    /// <summary>The pause screens hide the thumb buttons while they are up.</summary>
    private static bool OnPauseScreen(UiElement e)
    {
        // Starts at the parent and climbs to the root, so a button counts however deep it sits in
        // a menu.
        for (var t = e.Transform.Parent; t != null; t = t.Parent)
            if (t.SceneObject.Name is "optionMenu" or "ControlsMenu")
                return true;
        return false;
    }

    /// <summary>
    /// The comparisons are strict, so buttons that only touch do not overlap: one from 100 to 150
    /// and another starting at 150 pass.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void No_two_buttons_that_can_show_together_overlap(int width, int height)
    {
        var screen = new Vector2(width, height);
        var buttons = Buttons();
        // Known buttons must be in the list, or an empty one would let the pair check pass without
        // comparing anything.
        Assert.Contains(buttons, b => b.SceneObject.Name == "openDoorButton");
        Assert.Contains(buttons, b => b.SceneObject.Name == "PlayerHukarSigButton");
        Assert.Contains(buttons, b => b.SceneObject.Name == "BedButton2");
        var overlaps = new List<string>();
        // Starting j after i takes each pair once. A pair counts only if both are on a pause
        // screen or neither is.
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
                if (!ShareTheHidingSlot(buttons[i], buttons[j]) && OnPauseScreen(buttons[i]) == OnPauseScreen(buttons[j]) && Overlap(buttons[i].GetRect(screen), buttons[j].GetRect(screen)))
                    overlaps.Add($"{buttons[i].SceneObject.Name} / {buttons[j].SceneObject.Name}");
        Assert.Empty(overlaps);
    }

    [Fact]
    public void Every_thumb_button_has_an_icon_and_a_badge_naming_its_key()
    {
        var badges = new Dictionary<string, string?>();
        foreach (var c in house.Simulation.AllComponents)
        {
            if (c is not KeyBinding binding || binding.SceneObject.GetComponent<UiImage>() is not { } image)
                continue;
            Assert.True(image.Texture != null, $"{binding.SceneObject.Name} is a blank square");
            // Keyed by object name, so a later button of the same name replaces the earlier entry.
            if (binding.ShowsKeyBadge)
                badges[binding.SceneObject.Name] = binding.BadgeText;
        }
        // A button that is missing or shows no badge fails here too, as the lookup throws for an
        // absent key.
        Assert.Equal("F", badges["openDoorButton"]);
        Assert.Equal("C", badges["PlayerHukarSigButton"]);
        Assert.Equal("H", badges["BedButton2"]);
        Assert.Equal("H", badges["wardrobeDoorButton"]);
    }
}
