/*
 * Runs a climb in two halves: BeginClimb swaps the player for a climb camera and starts the
 * animations, and after a timed wait Land puts him on the other side and swaps back. jumpOut and
 * jumpIn differ in camera, wait, landing spot, facing and the direction of the sound fade.
 */
using System.Collections;
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Enemies;

namespace Hushhouse.Game.Player;

/// <summary>
/// The climb through the living-room window. While a climb camera plays its move, the player object
/// is off and the window's hole is blocked; the ambience crossfades between inside and outside.
/// </summary>
public sealed class PlayerWindowController : Component
{
    public const string WindowAnimation = "WindowOpenClose";
    public const string OutCameraAnimation = "CamInToOut";
    public const string InCameraAnimation = "CamOutToIn";
    /// <summary>
    /// How long Land waits before handing back control. It does not watch the animation, so a clip
    /// of another length needs a new value here.
    /// </summary>
    public const float OutSeconds = 2.1f;
    public const float InSeconds = 1.75f;

    public SceneObject player = null!;
    public SceneObject vorkla = null!;
    public SceneObject window = null!;
    public SceneObject camIndoor = null!;
    public SceneObject camOutdoor = null!;
    public Transform PlayerOutPos = null!;
    public Transform PlayerInPos = null!;
    public SceneObject crouchButton = null!;
    public SceneObject holeCollider = null!;
    public SceneObject SoundOut = null!;
    public SceneObject SoundIn = null!;

    public void jumpOut()
    {
        BeginClimb(camIndoor, OutCameraAnimation);
        SoundOut.GetComponent<backgroundSound>()!.fadeDown = true;
        SoundIn.GetComponent<backgroundSound>()!.fadeUp = true;
        StartSequence(Land(OutSeconds, camIndoor, PlayerOutPos, new Vector3(0f, -180f, 0f)));
    }

    public void jumpIn()
    {
        BeginClimb(camOutdoor, InCameraAnimation);
        SoundIn.GetComponent<backgroundSound>()!.fadeDown = true;
        SoundOut.GetComponent<backgroundSound>()!.fadeUp = true;
        StartSequence(Land(InSeconds, camOutdoor, PlayerInPos, Vector3.Zero));
    }

    private void BeginClimb(SceneObject climbCamera, string cameraAnimation)
    {
        // Makes the enemy lose sight of the player once, at the start of the climb.
        vorkla.GetComponent<EnemyAIVorkla>()!.seePlayer = false;
        player.SetActive(false);
        climbCamera.SetActive(true);
        // Stays on until Land switches it off.
        holeCollider.SetActive(true);
        window.GetComponent<Animation>()!.Play(WindowAnimation);
        climbCamera.GetComponent<Animation>()!.Play(cameraAnimation);
    }

    private IEnumerator Land(float seconds, SceneObject climbCamera, Transform landing, Vector3 facing)
    {
        yield return Wait.Seconds(seconds);
        // Position and facing are set while the player object is still off, so he reappears
        // already at the landing spot.
        player.Transform.Position = landing.Position;
        player.Transform.LocalEulerAngles = facing;
        player.SetActive(true);
        climbCamera.SetActive(false);
        crouchButton.SetActive(true);
        holeCollider.SetActive(false);
    }
}
