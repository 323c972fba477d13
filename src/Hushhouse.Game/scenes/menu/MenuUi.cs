using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.Menu;

/// <summary>
/// The vocabulary the menu's screens are built from. Positions are reference pixels (1280x720)
/// from an anchor given as a fraction of the window, so every screen holds its shape at any size.
/// </summary>
internal static class MenuUi
{
    public static readonly Color Ink = new(0.9f, 0.87f, 0.82f);
    public static readonly Color Dim = new(0.62f, 0.6f, 0.58f);
    public static readonly Color Blood = new(0.75f, 0.12f, 0.1f);

    /// <summary>What a screen lays over the main column: dim enough to read as out of play.</summary>
    public static readonly Color Shade = new(0f, 0f, 0f, 0.55f);

    /// <summary>Draw order of the screens that open beside the main column, above it.</summary>
    public const int ScreenOrder = 4;

    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static SceneObject Group(Simulation sim, string name, SceneObject parent, bool active = true)
    {
        var obj = sim.CreateObject(name, parent.Transform);
        obj.SetActive(active);
        return obj;
    }

    public static UiImage Image(Simulation sim, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot,
        Texture? texture = null, Color? tint = null, int order = 0)
    {
        var image = sim.CreateObject(name, parent.Transform).AddComponent<UiImage>();
        image.Place(anchor, position, size, pivot);
        image.Texture = texture;
        image.Tint = tint ?? Color.White;
        image.DrawOrder = order;
        return image;
    }

    /// <summary>Lifts everything drawn in a screen above the main column, keeping the screen's own order.</summary>
    public static void RaiseAsScreen(SceneObject screen, int order)
    {
        foreach (var component in screen.Components)
            if (component is UiElement element)
                element.DrawOrder += order;
        foreach (var child in screen.Transform.Children)
            RaiseAsScreen(child.SceneObject, order);
    }

    /// <summary>A full-window image; unless told otherwise it keeps touches from what lies beneath it.</summary>
    public static UiImage Cover(Simulation sim, string name, SceneObject parent, Texture? texture, Color tint, int order, bool blocksTouches = true)
    {
        var image = sim.CreateObject(name, parent.Transform).AddComponent<UiImage>();
        image.Stretch();
        image.BlocksTouches = blocksTouches;
        image.Texture = texture;
        image.CropToFill = texture != null;
        image.Tint = tint;
        image.DrawOrder = order;
        return image;
    }

    /// <summary>A panel spanning window fractions from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static UiImage Panel(Simulation sim, string name, SceneObject parent, Vector2 min, Vector2 max, int order = 0)
    {
        var image = sim.CreateObject(name, parent.Transform).AddComponent<UiImage>();
        image.AnchorMin = min;
        image.AnchorMax = max;
        image.OffsetMin = Vector2.Zero;
        image.OffsetMax = Vector2.Zero;
        image.Texture = MenuArt.PanelTexture;
        image.DrawOrder = order;
        return image;
    }

    public static UiText Label(Simulation sim, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot,
        string text, float fontSize, Color? color = null, TextAlignment alignment = TextAlignment.Left, int order = 0)
    {
        var label = sim.CreateObject(name, parent.Transform).AddComponent<UiText>();
        label.Place(anchor, position, size, pivot);
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Ink;
        label.Alignment = alignment;
        label.DrawOrder = order;
        return label;
    }

    /// <summary>
    /// A button: a plate that is hit-tested, a centred caption and the hover and press look; the
    /// player's key for <paramref name="action"/> and the keys named in <paramref name="keys"/> press it
    /// as a finger would while it is shown, and unless <paramref name="padFocus"/> is off the gamepad
    /// can focus it in a menu.
    /// </summary>
    public static SceneObject Button(Simulation sim, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot,
        string caption, float fontSize = 28f, Texture? plate = null, int order = 0, string description = "", KeyAction? action = null,
        bool padFocus = true, params string[] keys)
    {
        var image = Image(sim, name, parent, anchor, position, size, pivot, plate ?? MenuArt.ButtonPlate, ButtonLook.Rest, order);
        var obj = image.SceneObject;
        var text = sim.CreateObject(name + "Caption", obj.Transform).AddComponent<UiText>();
        text.AnchorMin = image.AnchorMin;
        text.AnchorMax = image.AnchorMax;
        text.OffsetMin = image.OffsetMin;
        text.OffsetMax = image.OffsetMax;
        text.Text = caption;
        text.FontSize = fontSize;
        text.DrawOrder = order;
        var look = obj.AddComponent<ButtonLook>();
        look.label = text;
        if (keys.Length > 0 || action != null)
            obj.AddComponent(new KeyBinding { Controls = keys, Action = action, Description = description });
        if (padFocus)
            obj.AddComponent<PadFocusable>();
        return obj;
    }

    /// <summary>A button that runs an operation on release (consent answers, links, closing the prompt).</summary>
    public static SceneObject ActionButton(Simulation sim, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot,
        string caption, Action action, float fontSize = 26f, int order = 0, KeyAction? key = null, params string[] keys)
    {
        var obj = Button(sim, name, parent, anchor, position, size, pivot, caption, fontSize, order: order, action: key, keys: keys);
        obj.AddComponent<TapAction>().action = action;
        return obj;
    }
}
