using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Player;

/// <summary>
/// Mouse-look: "Mouse X" turns the body about the world's vertical, "Mouse Y" pitches the head
/// within ±80 degrees (pushing up looks down while the invert option is on), both scaled by the look
/// sensitivity, read again every frame so the options take effect at once. The view's field of view
/// follows the option too, set only when the option changes so a zoom of the capture runs undisturbed.
/// </summary>
public sealed class CameraFollowExample : Component
{
    private const float PitchLimit = 80f;
    private const float LookRate = 1.2f;

    public float PitchSpeed = 10f;
    public float YawSpeed = 10f;
    public Transform player = null!;
    public Transform playerHead = null!;
    public float rotationx;
    public SceneObject playerActive = null!;

    private float appliedFieldOfView;

    protected override void Start()
    {
        float s = saveSensitivityData.Of(Simulation).sliderValue;
        PitchSpeed = s * 0.5f;
        YawSpeed = s;
        ApplyFieldOfView();
    }

    private void ApplyFieldOfView()
    {
        float wanted = ViewAngle.Of(Simulation).Degrees(Simulation.Settings);
        if (wanted == appliedFieldOfView || GetComponent<Camera>() is not { } camera)
            return;
        camera.FieldOfView = wanted;
        appliedFieldOfView = wanted;
    }

    protected override void Update()
    {
        YawSpeed = saveSensitivityData.Of(Simulation).sliderValue;
        PitchSpeed = playerActive.ActiveInHierarchy ? YawSpeed * 0.5f : 0f;
        float dt = Time.DeltaTime;
        float mx = Input.GetAxis(InputState.MouseX);
        float my = Input.GetAxis(InputState.MouseY);
        if (Simulation.Settings.LookInverted())
            my = -my;
        ApplyFieldOfView();

        player.Rotate(new Vector3(0f, mx * YawSpeed * LookRate * dt, 0f), inWorldSpace: true);
        rotationx = Math.Clamp(rotationx + my * PitchSpeed * LookRate * dt, -PitchLimit, PitchLimit);
        // The head's former yaw lands in the roll; the head's yaw is always written as 0, so it stays 0.
        float formerYaw = playerHead.LocalEulerAngles.Y;
        playerHead.LocalEulerAngles = new Vector3(-rotationx, 0f, formerYaw);
    }
}
