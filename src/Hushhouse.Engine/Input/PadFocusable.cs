namespace Hushhouse.Engine;

/// <summary>
/// Marks a screen image the gamepad can focus in a menu: the d-pad or the left stick moves the focus
/// between the shown ones, A presses the focused one as a finger would.
/// </summary>
public sealed class PadFocusable : Component
{
    internal UiImage? Image => GetComponent<UiImage>();

    /// <summary>The centre of the image while the pad can reach it: shown, visible and not under a cover.</summary>
    internal bool TryGetCentre(Simulation simulation, out System.Numerics.Vector2 centre)
    {
        centre = default;
        if (!IsActiveAndEnabled || Image is not { } image || image.Opacity <= 0f
            || !image.TryGetScreenRect(simulation.Input.ScreenSize, out var rect))
            return false;
        centre = rect.Center;
        return image.HitTest(centre);
    }
}
