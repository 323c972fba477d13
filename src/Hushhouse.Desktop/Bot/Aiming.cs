using System.Numerics;

namespace Hushhouse.Desktop.Bot;

/// <summary>
/// Turns the view with the captured mouse toward a heading or a point. The degrees a pixel turns are
/// learnt from what the last frame's movement did, so the look sensitivity setting needs no copy here.
/// </summary>
public sealed class Aiming
{
    // Close to the default sensitivity; the first frames correct it.
    private float yawPerPixel = 0.1f;
    private float pitchPerPixel = 0.05f;
    private Vector2 lastPixels;
    private float lastYaw, lastPitch;
    private const float Gain = 0.6f;
    private const float MaxPixels = 160f;

    /// <summary>Learns from the movement of the frame before; call once a frame before turning.</summary>
    public void Observe(BotView view)
    {
        if (MathF.Abs(lastPixels.X) > 4f)
        {
            float seen = BotView.Turn(lastYaw, view.Yaw) / lastPixels.X;
            if (seen > 0.005f && seen < 2f)
                yawPerPixel = 0.7f * yawPerPixel + 0.3f * seen;
        }
        if (MathF.Abs(lastPixels.Y) > 4f && MathF.Abs(view.Pitch) < 60f)
        {
            float seen = -(view.Pitch - lastPitch) / lastPixels.Y;
            if (seen > 0.005f && seen < 2f)
                pitchPerPixel = 0.7f * pitchPerPixel + 0.3f * seen;
        }
        lastPixels = Vector2.Zero;
        lastYaw = view.Yaw;
        lastPitch = view.Pitch;
    }

    /// <summary>Turns toward a heading and a pitch; returns the larger error left, in degrees.</summary>
    public float Toward(BotView view, BotControls controls, float yaw, float pitch)
    {
        float yawError = BotView.Turn(view.Yaw, yaw);
        float pitchError = pitch - view.Pitch;
        var pixels = new Vector2(
            Math.Clamp(Gain * yawError / yawPerPixel, -MaxPixels, MaxPixels),
            Math.Clamp(-Gain * pitchError / pitchPerPixel, -MaxPixels, MaxPixels));
        controls.Look = pixels;
        lastPixels = pixels;
        return MathF.Max(MathF.Abs(yawError), MathF.Abs(pitchError));
    }

    /// <summary>Keeps the view where it is this frame (the frame a press is made on).</summary>
    public void Still(BotControls controls)
    {
        controls.Look = Vector2.Zero;
        lastPixels = Vector2.Zero;
    }

    /// <summary>Turns the eye onto a point.</summary>
    public float At(BotView view, BotControls controls, Vector3 point)
    {
        var d = point - view.Eye;
        float pitch = MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * (180f / MathF.PI);
        return Toward(view, controls, BotView.YawTo(view.Eye, point), pitch);
    }
}
