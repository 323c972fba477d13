using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Days;
using Hushhouse.Game.Scenes.Enemy;

namespace Hushhouse.Game.Scenes.Ending;

/// <summary>
/// The enemy's figure as the cut scenes stage it: the same model as the living enemy, with the
/// clips the lost games and the endings play on it, and names of its own so the house still finds
/// the living enemy's parts by theirs.
/// </summary>
public static class EndFigure
{
    private const float Stoop = 12f;
    private static readonly Vector3 StoopPose = new(Stoop, 0f, 0f);
    private static readonly Vector3 ArmRRest = new(0f, 0f, 6f);
    private static readonly Vector3 ArmLRest = new(0f, 0f, -6f);
    private static readonly Vector3 HeadRest = new(-7f, 0f, 0f);

    /// <summary>Builds the figure under <paramref name="holder"/>; <paramref name="startClip"/> plays whenever the holder is shown.</summary>
    public static Animation Build(SceneObject holder, string startClip = "idle")
    {
        var parts = VorklaRig.Build(holder);
        parts.EyeColour.Name = "EndEyeL";
        parts.Eyes.Name = "EndEyes";
        var animation = parts.Animation;
        animation.AddClip(OverThePlayer);
        animation.AddClip(Looking);
        animation.AddClip(PullLever);
        animation.Clip = animation[startClip]!.Clip;
        animation.PlayAutomatically = true;
        return animation;
    }

    /// <summary>Bending low over the player on the floor, then the right arm rises and comes down.</summary>
    private static AnimationClip OverThePlayer { get; } = new AnimationClip(playerDead.EndAnimation, WrapMode.ClampForever)
        .Add(AnimationTrack.EulerAngles("Model/Hips/Torso", [(0f, StoopPose), (1.4f, new Vector3(62f, 0f, 0f)), (2.7f, new Vector3(70f, 0f, 0f))], Interpolation.Smooth))
        .Add(AnimationTrack.EulerAngles("Model/Hips/Torso/Head", [(0f, HeadRest), (1.4f, new Vector3(-20f, 0f, 8f))], Interpolation.Smooth))
        .Add(AnimationTrack.EulerAngles("Model/Hips/Torso/ArmL", [(0f, ArmLRest), (1.4f, new Vector3(-50f, 0f, -20f))], Interpolation.Smooth))
        .Add(AnimationTrack.EulerAngles("Model/Hips/Torso/ArmR", [(0f, ArmRRest), (1.4f, new Vector3(-40f, 0f, 15f)), (2.2f, new Vector3(-175f, 0f, 15f)), (2.7f, new Vector3(-60f, 0f, 5f))], Interpolation.Smooth))
        .Add(AnimationTrack.EulerAngles("Model/Hips/LegL", [(0f, Vector3.Zero), (1.4f, new Vector3(-30f, 0f, -6f))], Interpolation.Smooth))
        .Add(AnimationTrack.EulerAngles("Model/Hips/LegR", [(0f, Vector3.Zero), (1.4f, new Vector3(-30f, 0f, 6f))], Interpolation.Smooth))
        .Add(AnimationTrack.EulerAngles("Model/Hips/LegL/ShinL", [(0f, Vector3.Zero), (1.4f, new Vector3(45f, 0f, 0f))], Interpolation.Smooth))
        .Add(AnimationTrack.EulerAngles("Model/Hips/LegR/ShinR", [(0f, Vector3.Zero), (1.4f, new Vector3(45f, 0f, 0f))], Interpolation.Smooth))
        .Add(AnimationTrack.Position("Model/Hips", [(0f, new Vector3(0f, 1.55f, 0f)), (1.4f, new Vector3(0f, 1.25f, -0.2f))], Interpolation.Smooth));

    /// <summary>The head turns down to the block and stays on the player.</summary>
    private static AnimationClip Looking { get; } = new AnimationClip(playerDead.LookingAnimation, WrapMode.ClampForever)
        .Add(AnimationTrack.EulerAngles("Model/Hips/Torso", [(0f, StoopPose), (1.5f, new Vector3(24f, 0f, 4f))], Interpolation.Smooth))
        .Add(AnimationTrack.EulerAngles("Model/Hips/Torso/Head", [(0f, HeadRest), (1.5f, new Vector3(28f, 0f, -12f))], Interpolation.Smooth))
        .Add(AnimationTrack.EulerAngles("Model/Hips/Torso/ArmR", [(0f, ArmRRest), (1.5f, new Vector3(-35f, 0f, 6f))], Interpolation.Smooth));

    /// <summary>The right arm reaches the lever and yanks it down.</summary>
    private static AnimationClip PullLever { get; } = new AnimationClip(playerDead.PullAnimation, WrapMode.ClampForever)
        .Add(AnimationTrack.EulerAngles("Model/Hips/Torso", [(0f, new Vector3(24f, 0f, 4f)), (0.3f, new Vector3(32f, 0f, 4f)), (0.5f, new Vector3(38f, 0f, 0f))], Interpolation.Smooth))
        .Add(AnimationTrack.EulerAngles("Model/Hips/Torso/Head", [(0f, new Vector3(28f, 0f, -12f)), (0.5f, new Vector3(20f, 0f, -18f))], Interpolation.Smooth))
        .Add(AnimationTrack.EulerAngles("Model/Hips/Torso/ArmR", [(0f, new Vector3(-35f, 0f, 6f)), (0.25f, new Vector3(-70f, 0f, 4f)), (0.5f, new Vector3(-15f, 0f, 4f))], Interpolation.Smooth))
        .Add(AnimationTrack.EulerAngles("Model/Hips/Torso/ArmR/ForearmR", [(0f, new Vector3(-12f, 0f, 0f)), (0.25f, new Vector3(-30f, 0f, 0f)), (0.5f, new Vector3(-5f, 0f, 0f))], Interpolation.Smooth));
}
