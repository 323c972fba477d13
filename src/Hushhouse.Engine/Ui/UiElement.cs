using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// Something drawn on the screen over the 3D view. Its rectangle hangs from two anchor points given
/// as fractions of the window (origin bottom left); the offsets from those points are reference
/// pixels (<see cref="UiLayout"/>). Equal anchors give a fixed-size box pinned to one spot, anchors
/// 0 and 1 stretch with the window. Hidden objects and disabled elements are neither drawn nor hit.
/// </summary>
public abstract class UiElement : Component, IScreenArea
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 OffsetMin { get; set; } = new(-50f, -50f);
    public Vector2 OffsetMax { get; set; } = new(50f, 50f);

    /// <summary>Higher orders draw later, on top; equal orders draw in creation order.</summary>
    public int DrawOrder { get; set; }

    internal long CreationOrder => Order;

    /// <summary>Pins a box of <paramref name="size"/> (reference pixels) at an anchor point, placed by its pivot.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        OffsetMin = position - size * pivot;
        OffsetMax = OffsetMin + size;
    }

    /// <summary>Covers the whole window.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = Vector2.Zero;
        OffsetMax = Vector2.Zero;
    }

    public ScreenRect GetRect(Vector2 screenSize)
    {
        float scale = UiLayout.Scale(screenSize);
        var min = AnchorMin * screenSize + OffsetMin * scale;
        var max = AnchorMax * screenSize + OffsetMax * scale;
        return new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// The rectangle in window pixels at the current screen size. Setting it pins the element to the
    /// bottom-left corner, so it reads back the same until the window changes size.
    /// </summary>
    public ScreenRect PixelRect
    {
        get => GetRect(Simulation.Input.ScreenSize);
        set
        {
            float scale = UiLayout.Scale(Simulation.Input.ScreenSize);
            AnchorMin = Vector2.Zero;
            AnchorMax = Vector2.Zero;
            OffsetMin = new Vector2(value.X, value.Y) / scale;
            OffsetMax = new Vector2(value.X + value.Width, value.Y + value.Height) / scale;
        }
    }

    public bool IsShown => IsActiveAndEnabled;

    public bool TryGetScreenRect(Vector2 screenSize, out ScreenRect rect)
    {
        if (!IsShown)
        {
            rect = default;
            return false;
        }
        rect = GetRect(screenSize);
        return true;
    }

    /// <summary>
    /// A shown element that stops touches reaching what is drawn beneath it (a modal panel's cover),
    /// though not its own children.
    /// </summary>
    public bool BlocksTouches
    {
        get => blocksTouches;
        set
        {
            blocksTouches = value;
            // Covers are few; hit tests look only at them, not at every component of the scene.
            if (value && IsAttached && !Simulation.TouchBlockers.Contains(this))
                Simulation.TouchBlockers.Add(this);
        }
    }

    private bool blocksTouches;

    protected internal override void Awake()
    {
        if (blocksTouches)
            BlocksTouches = true;
    }

    /// <summary>Whether the touch lands on the shown element: a key's press only on its own button.</summary>
    public bool HitTest(Touch touch) => touch.MayLandOn(SceneObject) && HitTest(touch.Position);

    /// <summary>Whether a touch position (pixels, origin bottom left) lands on the shown element and no blocking element drawn above it.</summary>
    public bool HitTest(Vector2 position)
    {
        var screen = Simulation.Input.ScreenSize;
        if (!TryGetScreenRect(screen, out var rect) || !rect.Contains(position))
            return false;
        var covers = Simulation.TouchBlockers;
        for (int i = covers.Count - 1; i >= 0; i--)
        {
            var cover = covers[i];
            if (cover.IsDestroyed)
            {
                covers.RemoveAt(i);
                continue;
            }
            if (cover.blocksTouches && cover != this && UiDrawList.IsDrawnAbove(cover, this)
                && !IsDescendantOf(cover.Transform) && cover.TryGetScreenRect(screen, out var covering) && covering.Contains(position))
                return false;
        }
        return true;
    }

    private bool IsDescendantOf(Transform ancestor)
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
            if (t == ancestor)
                return true;
        return false;
    }
}
