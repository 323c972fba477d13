using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>Scalar and vector helpers behaviours lean on for smoothing and turning.</summary>
public static class GameMath
{
    public static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;

    /// <summary>Linear blend with t clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>Shortest signed difference between two angles in degrees, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        float d = (target - current) % 360f;
        if (d > 180f) d -= 360f;
        if (d <= -180f) d += 360f;
        return d;
    }

    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float delta = DeltaAngle(current, target);
        return -maxDelta < delta && delta < maxDelta ? target : MoveTowards(current, current + delta, maxDelta);
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var d = target - current;
        float len = d.Length();
        return len <= maxDistance || len < 1e-9f ? target : current + d / len * maxDistance;
    }

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Clamp01(t));

    /// <summary>Angle between two directions in degrees, 0 to 180.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float denom = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (denom < 1e-12f)
            return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / denom, -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>Turns a direction towards another by at most maxDegrees, moving its length by at most maxLengthDelta.</summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxDegrees, float maxLengthDelta)
    {
        float curLen = current.Length();
        float tgtLen = target.Length();
        if (curLen < 1e-9f || tgtLen < 1e-9f)
            return MoveTowards(current, target, maxLengthDelta);
        float angle = Angle(current, target);
        var dir = angle <= maxDegrees
            ? target / tgtLen
            : Vector3.Transform(current / curLen, Quaternion.Slerp(Quaternion.Identity,
                Rotations.FromToRotation(current, target), maxDegrees / angle));
        return Vector3.Normalize(dir) * MoveTowards(curLen, tgtLen, maxLengthDelta);
    }

    /// <summary>Runs 0 → <paramref name="length"/> → 0 as <paramref name="t"/> grows, with period 2 × length.</summary>
    public static float PingPong(float t, float length)
    {
        float m = t % (2f * length);
        if (m < 0f)
            m += 2f * length;
        return length - MathF.Abs(m - length);
    }
}
