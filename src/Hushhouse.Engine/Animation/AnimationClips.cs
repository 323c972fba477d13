using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// Ready-made clips for the house's moving parts. Keys are absolute local values, so each helper
/// takes the pose the part rests in; <c>path</c> picks a child of the animated object ("" for itself).
/// </summary>
public static class AnimationClips
{
    // Between keys the position moves along a chord while the rotation turns along the arc; a key every
    // two degrees keeps the hinge within a fraction of a millimetre of its line for a door a metre wide.
    private const float DegreesPerArcKey = 2f;
    private const int CycleKeys = 16;

    /// <summary>
    /// A door turning about a vertical hinge line through <paramref name="hinge"/> (a point in the
    /// door's own axes, in parent units: (−width / 2, 0, 0) for a door centred on its origin hinged on
    /// its left edge). Angles are degrees about the door's up axis, positive turning right seen from
    /// above; the swing eases out of and into rest.
    /// </summary>
    public static AnimationClip HingedDoor(string name, Vector3 restPosition, Quaternion restRotation, Vector3 hinge,
        float fromDegrees, float toDegrees, float seconds, string path = "")
    {
        RequirePositive(seconds);
        var hingeInParent = restPosition + Vector3.Transform(hinge, restRotation);
        int segments = Math.Max(8, (int)MathF.Ceiling(MathF.Abs(toDegrees - fromDegrees) / DegreesPerArcKey));
        var positions = new (float, Vector3)[segments + 1];
        var rotations = new (float, Quaternion)[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float u = i / (float)segments;
            float eased = u * u * (3f - 2f * u);
            var turn = restRotation * Rotations.AngleAxis(fromDegrees + (toDegrees - fromDegrees) * eased, Vector3.UnitY);
            positions[i] = (u * seconds, hingeInParent - Vector3.Transform(hinge, turn));
            rotations[i] = (u * seconds, turn);
        }
        return new AnimationClip(name)
            .Add(AnimationTrack.Position(path, positions))
            .Add(AnimationTrack.Rotation(path, rotations));
    }

    /// <summary>A drawer (or any part) sliding from one local position to another, eased at both ends.</summary>
    public static AnimationClip Slide(string name, Vector3 from, Vector3 to, float seconds, string path = "")
    {
        RequirePositive(seconds);
        return new AnimationClip(name)
            .Add(AnimationTrack.Position(path, [(0f, from), (seconds, to)], Interpolation.Smooth));
    }

    /// <summary>
    /// A looping walk bob of a camera holder: two dips per cycle with a side sway, and an event calling
    /// <paramref name="stepMethod"/> at the bottom of each dip, where the foot lands.
    /// </summary>
    public static AnimationClip HeadBob(string name, Vector3 restPosition, float cycleSeconds, float dipHeight, float sway,
        string stepMethod = "step", string path = "")
    {
        RequirePositive(cycleSeconds);
        var keys = new (float, Vector3)[CycleKeys + 1];
        for (int i = 0; i <= CycleKeys; i++)
        {
            float u = i / (float)CycleKeys;
            float dip = dipHeight * 0.5f * (1f - MathF.Cos(4f * MathF.PI * u));
            float side = sway * MathF.Sin(2f * MathF.PI * u);
            keys[i] = (u * cycleSeconds, restPosition + new Vector3(side, -dip, 0f));
        }
        return new AnimationClip(name, WrapMode.Loop)
            .Add(AnimationTrack.Position(path, keys))
            .AddEvent(0.25f * cycleSeconds, stepMethod)
            .AddEvent(0.75f * cycleSeconds, stepMethod);
    }

    /// <summary>
    /// A looping swing of limbs about their rest angles: each limb moves by <see cref="LimbSwing.Amplitude"/>
    /// degrees times a sine of the cycle, shifted by its phase (0.5 swings opposite to 0).
    /// </summary>
    public static AnimationClip LimbCycle(string name, float cycleSeconds, params LimbSwing[] limbs)
    {
        RequirePositive(cycleSeconds);
        var clip = new AnimationClip(name, WrapMode.Loop);
        foreach (var limb in limbs)
        {
            var keys = new (float, Vector3)[CycleKeys + 1];
            for (int i = 0; i <= CycleKeys; i++)
            {
                float u = i / (float)CycleKeys;
                keys[i] = (u * cycleSeconds, limb.RestDegrees + limb.Amplitude * MathF.Sin(2f * MathF.PI * (u + limb.Phase)));
            }
            clip.Add(AnimationTrack.EulerAngles(limb.Path, keys));
        }
        return clip;
    }

    private static void RequirePositive(float seconds)
    {
        if (!(seconds > 0f) || !float.IsFinite(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A clip needs a positive, finite duration.");
    }
}

/// <summary>One limb of a <see cref="AnimationClips.LimbCycle"/>: its child path, rest angles, swing and phase (in cycles).</summary>
public readonly record struct LimbSwing(string Path, Vector3 RestDegrees, Vector3 Amplitude, float Phase = 0f);
