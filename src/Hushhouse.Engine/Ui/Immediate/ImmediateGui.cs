using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// The immediate-mode layer: controls are declared by calling methods during
/// <see cref="GuiBehaviour.OnGui"/>, they read the frame's touches there and return their new value,
/// and what they look like is recorded as <see cref="Commands"/> for the host to draw on top of the
/// screen elements. Headless runs go through the same calls and simply never draw.
/// </summary>
public sealed class ImmediateGui : EngineSystem
{
    private readonly Simulation simulation;
    private readonly List<GuiCommand> commands = [];
    private int nextControlId;
    private int activeControl;
    private int activeFinger;
    private float grabOffset;
    private bool activeControlSeen;

    public ImmediateGui(Simulation simulation) => this.simulation = simulation;

    public GuiSkin Skin { get; set; } = new();

    public IReadOnlyList<GuiCommand> Commands => commands;

    public Vector2 ScreenSize => simulation.Input.ScreenSize;

    public override void EndOfFrame(float dt)
    {
        commands.Clear();
        nextControlId = 0;
        activeControlSeen = false;
        var guis = simulation.Lifecycle.Guis;
        for (int i = 0; i < guis.Count; i++)
            if (guis[i] is { Started: true, IsActiveAndEnabled: true } g)
                g.OnGui(this);
        // A control that was not laid out this frame lets go of its finger.
        if (!activeControlSeen)
            activeControl = 0;
    }

    public void Box(GuiRect rect, GuiStyle? style = null) => commands.Add(new GuiCommand(rect, style ?? Skin.Box, null));

    public void Label(GuiRect rect, string text, GuiStyle? style = null) => commands.Add(new GuiCommand(rect, style ?? Skin.Label, text));

    /// <summary>
    /// A slider the finger drags along the track. Pressing the thumb drags it from where it was
    /// grabbed; pressing the bare track jumps the thumb's centre under the finger. The value comes
    /// back clamped to the range.
    /// </summary>
    public float HorizontalSlider(GuiRect rect, float value, float min, float max, GuiStyle? track = null, GuiStyle? thumb = null)
    {
        track ??= Skin.HorizontalSlider;
        thumb ??= Skin.HorizontalSliderThumb;
        int id = ++nextControlId;
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        value = Math.Clamp(value, lo, hi);

        float thumbWidth = MathF.Min(rect.Width, thumb.FixedWidth > 0f ? thumb.FixedWidth : rect.Height);
        float travel = MathF.Max(1e-4f, rect.Width - thumbWidth);
        float span = max - min;
        float thumbX = rect.X + (span == 0f ? 0f : (value - min) / span) * travel;

        var input = simulation.Input;
        float screenHeight = input.ScreenSize.Y;
        for (int t = 0; t < input.TouchCount; t++)
        {
            var touch = input.GetTouch(t);
            var p = new Vector2(touch.Position.X, screenHeight - touch.Position.Y);
            if (touch.Phase == TouchPhase.Began && activeControl == 0 && rect.Contains(p))
            {
                activeControl = id;
                activeFinger = touch.FingerId;
                bool onThumb = p.X >= thumbX && p.X <= thumbX + thumbWidth;
                grabOffset = onThumb ? p.X - thumbX : thumbWidth / 2f;
            }
            if (activeControl != id || touch.FingerId != activeFinger)
                continue;
            if (touch.Phase != TouchPhase.Canceled)
            {
                float t01 = GameMath.Clamp01((p.X - grabOffset - rect.X) / travel);
                value = min + span * t01;
                thumbX = rect.X + t01 * travel;
            }
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                activeControl = 0;
        }
        if (activeControl == id)
            activeControlSeen = true;

        commands.Add(new GuiCommand(rect, track, null));
        float thumbHeight = thumb.FixedHeight > 0f ? thumb.FixedHeight : rect.Height;
        commands.Add(new GuiCommand(new GuiRect(thumbX, rect.Y + (rect.Height - thumbHeight) / 2f, thumbWidth, thumbHeight), thumb, null));
        return value;
    }
}
