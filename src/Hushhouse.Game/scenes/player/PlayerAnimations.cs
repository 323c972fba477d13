using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Scenes.Player;

/// <summary>
/// The player's clips. The head-bobs loop on the main camera and call <c>step</c> at each footfall;
/// the later days' walks dip deeper and sway more, as the player tires.
/// </summary>
public static class PlayerAnimations
{
    public const string Hurt = Footsteps.HurtAnimation;

    public static readonly AnimationClip HeadBob1 = AnimationClips.HeadBob(HeadBobVariant.First, Vector3.Zero, 1.0f, 0.05f, 0.02f);
    public static readonly AnimationClip HeadBob2 = AnimationClips.HeadBob(HeadBobVariant.Second, Vector3.Zero, 1.1f, 0.07f, 0.035f);
    public static readonly AnimationClip HeadBob3 = AnimationClips.HeadBob(HeadBobVariant.Third, Vector3.Zero, 1.2f, 0.09f, 0.05f);

    /// <summary>A jolt of the view: knocked down and sideways, then back, with a short roll.</summary>
    public static readonly AnimationClip PlayerHurt = new AnimationClip(Hurt)
        .Add(AnimationTrack.Position("", [(0f, Vector3.Zero), (0.08f, new Vector3(0.06f, -0.12f, 0f)), (0.25f, new Vector3(-0.04f, -0.05f, 0f)), (0.6f, Vector3.Zero)]))
        .Add(AnimationTrack.EulerAngles("", [(0f, Vector3.Zero), (0.08f, new Vector3(6f, 0f, 8f)), (0.3f, new Vector3(-2f, 0f, -3f)), (0.6f, Vector3.Zero)]));

    /// <summary>The window's casement swinging inward on its hinge and shut again behind the climber.</summary>
    public static AnimationClip WindowOpenClose() => new AnimationClip(PlayerWindowController.WindowAnimation)
        .Add(AnimationTrack.EulerAngles("Hinge", [(0f, Vector3.Zero), (0.5f, new Vector3(0f, -100f, 0f)), (1.5f, new Vector3(0f, -100f, 0f)), (2f, Vector3.Zero)], Interpolation.Smooth));

    /// <summary>
    /// A climb camera's path in the window's own frame (inside is +z): up onto the sill, ducking
    /// through the opening and down onto the other side.
    /// </summary>
    public static AnimationClip Climb(string name, bool outward, float seconds)
    {
        float from = outward ? 1.5f : -1.5f, to = -from;
        float yaw = outward ? 180f : 0f;
        return new AnimationClip(name)
            .Add(AnimationTrack.Position("", [
                (0f, new Vector3(0f, 2.15f, from)),
                (seconds * 0.35f, new Vector3(0f, 2.0f, from * 0.3f)),
                (seconds * 0.6f, new Vector3(0f, 1.55f, 0f)),
                (seconds, new Vector3(0f, 2.15f, to)),
            ], Interpolation.Smooth))
            .Add(AnimationTrack.EulerAngles("", [
                (0f, new Vector3(10f, yaw, 0f)),
                (seconds * 0.6f, new Vector3(25f, yaw, 0f)),
                (seconds, new Vector3(0f, yaw, 0f)),
            ], Interpolation.Smooth));
    }
}
