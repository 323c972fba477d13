using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;

namespace Hushhouse.Game.Scenes.Enemy;

/// <summary>
/// The second enemy's clips on its figure: a heavy, lurching walk with the arms swinging against the
/// legs, a heaving idle, and the overhead smash whose blow sounds at its lowest point; the head jerks
/// from side to side on its own clip.
/// </summary>
public static class ManiacAnimations
{
    private const float Hunch = 28f;
    private const float ArmRest = -Hunch + 10f;
    private const float ArmSpread = 8f;

    public static IEnumerable<AnimationClip> Body() => [Walk(), Idle(), Attack()];

    /// <summary>One stride of each leg per second at speed 1; the torso rolls towards the leg it stands on.</summary>
    private static AnimationClip Walk()
    {
        const float t = 1f;
        return new AnimationClip(AIfollow.WalkAnimation, WrapMode.Loop)
            .Add(Swing("LegL", 0f, 0f, 28f, t))
            .Add(Swing("LegR", 0f, 0f, -28f, t))
            .Add(Swing("Torso/ArmL", ArmRest, -ArmSpread, -24f, t))
            .Add(Swing("Torso/ArmR", ArmRest, ArmSpread, 24f, t))
            .Add(AnimationTrack.EulerAngles("Torso", [
                (0f, new Vector3(Hunch, -6f, 5f)), (t / 2f, new Vector3(Hunch + 4f, 6f, -5f)), (t, new Vector3(Hunch, -6f, 5f)),
            ], Interpolation.Smooth))
            .Add(AnimationTrack.Position("Torso", [
                (0f, new Vector3(0f, 1.05f, 0f)), (t / 4f, new Vector3(0f, 0.97f, 0f)), (t / 2f, new Vector3(0f, 1.05f, 0f)),
                (t * 3f / 4f, new Vector3(0f, 0.97f, 0f)), (t, new Vector3(0f, 1.05f, 0f)),
            ], Interpolation.Smooth));
    }

    /// <summary>Deep, slow breaths that heave the hunched back; the arms hang and sway.</summary>
    private static AnimationClip Idle()
    {
        const float t = 2.6f;
        return new AnimationClip(AIfollow.IdleAnimation, WrapMode.Loop)
            .Add(Swing("LegL", 0f, 0f, 0f, t))
            .Add(Swing("LegR", 0f, 0f, 0f, t))
            .Add(Swing("Torso/ArmL", ArmRest, -ArmSpread, 5f, t))
            .Add(Swing("Torso/ArmR", ArmRest, ArmSpread, -5f, t))
            .Add(AnimationTrack.EulerAngles("Torso", [
                (0f, new Vector3(Hunch, 0f, 0f)), (t / 2f, new Vector3(Hunch - 7f, 0f, 2f)), (t, new Vector3(Hunch, 0f, 0f)),
            ], Interpolation.Smooth))
            .Add(AnimationTrack.Position("Torso", [(0f, new Vector3(0f, 1.05f, 0f)), (t, new Vector3(0f, 1.05f, 0f))]));
    }

    /// <summary>The cleaver arm rises behind the head and chops down across the body, the torso following.</summary>
    private static AnimationClip Attack()
    {
        return new AnimationClip(AIfollow.AttackAnimation)
            .Add(AnimationTrack.EulerAngles("Torso/ArmR", [
                (0f, new Vector3(ArmRest, 0f, ArmSpread)), (0.35f, new Vector3(-200f, 0f, 20f)),
                (0.5f, new Vector3(-60f, 0f, 0f)), (0.9f, new Vector3(ArmRest, 0f, ArmSpread)),
            ], Interpolation.Smooth))
            .Add(AnimationTrack.EulerAngles("Torso/ArmL", [
                (0f, new Vector3(ArmRest, 0f, -ArmSpread)), (0.35f, new Vector3(-70f, 0f, -30f)), (0.9f, new Vector3(ArmRest, 0f, -ArmSpread)),
            ], Interpolation.Smooth))
            .Add(AnimationTrack.EulerAngles("Torso", [
                (0f, new Vector3(Hunch, 0f, 0f)), (0.35f, new Vector3(Hunch - 18f, -20f, 0f)),
                (0.5f, new Vector3(Hunch + 22f, 25f, 0f)), (0.9f, new Vector3(Hunch, 0f, 0f)),
            ], Interpolation.Smooth))
            .AddEvent(0.5f, "swordHit");
    }

    /// <summary>The masked head jerks round, holds, and snaps back.</summary>
    public static AnimationClip Head()
    {
        var rest = new Vector3(-Hunch + 8f, 0f, 0f);
        return new AnimationClip(AIfollow.HeadAnimation, WrapMode.Loop)
            .Add(AnimationTrack.EulerAngles("", [
                (0f, rest), (0.8f, rest + new Vector3(0f, -25f, 6f)), (0.9f, rest + new Vector3(0f, -28f, 14f)),
                (1.7f, rest + new Vector3(0f, -20f, 10f)), (1.85f, rest + new Vector3(-6f, 30f, -8f)), (3.0f, rest),
            ]));
    }

    /// <summary>A limb swinging about x through ±<paramref name="amplitude"/> around its rest angle, once per period.</summary>
    private static AnimationTrack Swing(string path, float restX, float restZ, float amplitude, float period) =>
        AnimationTrack.EulerAngles(path, [
            (0f, new Vector3(restX + amplitude, 0f, restZ)),
            (period / 2f, new Vector3(restX - amplitude, 0f, restZ)),
            (period, new Vector3(restX + amplitude, 0f, restZ)),
        ], Interpolation.Smooth);
}
