namespace Hushhouse.Engine;

/// <summary>
/// The game's screen images treat a tint alpha of 0.5 as fully shown (the black screen, blood screens,
/// day titles and menu images fade between 0 and 0.5); anything above 0.5 still looks fully opaque.
/// </summary>
public static class FadeConvention
{
    public const float FullyShown = 0.5f;

    public static float ToOpacity(float tintAlpha) => GameMath.Clamp01(tintAlpha / FullyShown);
}

/// <summary>How an image's tint alpha becomes opacity on screen.</summary>
public enum UiAlphaMode
{
    /// <summary>Alpha 1 is fully opaque.</summary>
    Normal,
    /// <summary>Alpha 0.5 is fully opaque (<see cref="FadeConvention"/>).</summary>
    Fade,
}
