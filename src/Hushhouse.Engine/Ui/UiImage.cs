using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>Which part of a fill image shows for a fill amount below 1.</summary>
public enum FillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,
    /// <summary>From the left edge to the right.</summary>
    Horizontal,
    /// <summary>From the bottom edge upwards.</summary>
    Vertical,
    /// <summary>A pie sweeping clockwise from twelve o'clock.</summary>
    Radial,
}

/// <summary>A tinted picture on the screen: buttons, sticks, fades, bars. Without a texture it is a plain coloured box.</summary>
public sealed class UiImage : UiElement
{
    private float fillAmount = 1f;

    public Texture? Texture { get; set; }
    public Color Tint { get; set; } = Color.White;
    public UiAlphaMode AlphaMode { get; set; } = UiAlphaMode.Normal;

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>
    /// Keeps the picture's proportions at any window shape: it fills the rectangle and the overhang
    /// is cut off evenly on both sides (a backdrop whose moon stays round).
    /// </summary>
    public bool CropToFill { get; set; }

    /// <summary>0 to 1; values outside are clamped, so a full bar reads exactly 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = GameMath.Clamp01(value);
    }

    /// <summary>Opacity as drawn, after the alpha convention.</summary>
    public float Opacity => AlphaMode == UiAlphaMode.Fade ? FadeConvention.ToOpacity(Tint.A) : GameMath.Clamp01(Tint.A);

    /// <summary>The tint's alpha (the value fades animate).</summary>
    public float Alpha
    {
        get => Tint.A;
        set => Tint = Tint.WithAlpha(value);
    }

    /// <summary>Whether a touch position lands on a screen image the player can see, other than <paramref name="except"/>.</summary>
    public static bool AnyShownAt(Simulation simulation, Vector2 position, UiImage? except = null)
    {
        var all = simulation.Lifecycle.ScreenParts;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is UiImage image && image != except && image.Opacity > 0f && image.HitTest(position))
                return true;
        return false;
    }
}
