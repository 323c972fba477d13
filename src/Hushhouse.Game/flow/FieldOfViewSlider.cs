using Hushhouse.Engine;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Flow;

/// <summary>
/// The field-of-view slider: a finger on the track sets the angle where it lies (the view follows as
/// it drags) and the angle is stored when it lifts, so a drag writes the settings once; the − and +
/// buttons, which the gamepad reaches, step it and store at once.
/// </summary>
public sealed class FieldOfViewSlider : Component
{
    public const int StepDegrees = 5;

    public UiImage? track;
    public UiImage? fill;
    public UiText? caption;

    /// <summary>The angle shown and handed to the view; the store holds it once a drag ends.</summary>
    public int Degrees { get; private set; }

    private int? dragFinger;

    protected override void OnEnable()
    {
        dragFinger = null;
        Show(Simulation.Settings.FieldOfView());
    }

    public void Step(int sign)
    {
        Show(Degrees + sign * StepDegrees);
        Simulation.Settings.SetFieldOfView(Degrees);
    }

    protected override void Update()
    {
        if (track == null || !track.TryGetScreenRect(Input.ScreenSize, out var rect))
            return;
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began && dragFinger == null && track.HitTest(touch))
                dragFinger = touch.FingerId;
            if (touch.FingerId != dragFinger)
                continue;
            float t = Math.Clamp((touch.Position.X - rect.X) / rect.Width, 0f, 1f);
            Show((int)MathF.Round(GameSettings.NarrowestFieldOfView + t * (GameSettings.WidestFieldOfView - GameSettings.NarrowestFieldOfView)));
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                dragFinger = null;
                Simulation.Settings.SetFieldOfView(Degrees);
            }
        }
    }

    private void Show(int degrees)
    {
        Degrees = Math.Clamp(degrees, GameSettings.NarrowestFieldOfView, GameSettings.WidestFieldOfView);
        ViewAngle.Of(Simulation).Shown = Degrees;
        if (caption != null)
            caption.Text = $"Field of view {Degrees}°";
        if (fill != null && track != null)
        {
            // The fill shares the track's anchor and left edge; its width is the angle's share of the range.
            float t = (Degrees - GameSettings.NarrowestFieldOfView) / (float)(GameSettings.WidestFieldOfView - GameSettings.NarrowestFieldOfView);
            fill.OffsetMax = new System.Numerics.Vector2(fill.OffsetMin.X + t * (track.OffsetMax.X - track.OffsetMin.X), fill.OffsetMax.Y);
        }
    }
}
