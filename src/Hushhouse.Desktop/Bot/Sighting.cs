using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.House;

namespace Hushhouse.Desktop.Bot;

/// <summary>A floor spot to stand on and what the aim meets first from there toward the thing sought.</summary>
public readonly record struct Sight(Vector3 Spot, Vector3 Point, SceneObject Hit, bool Clear, bool Low);

/// <summary>
/// Finds where to stand to aim at something: floor spots round it within the aim's reach, the eye at
/// the standing (or, where the body must crouch, the crouched) height, the ray from the eye to the
/// thing's middle. A spot where the ray meets the thing itself is clear; else the first thing met in
/// front of it is told, so the plan can open the drawer or the safe that covers it.
/// </summary>
public static class Sighting
{
    private const float StandingEye = 2.166f;
    private const float CrouchedEye = 0.916f;
    private const float Reach = 4.3f;
    private const int AimMask = ~256;

    public static Vector3 Middle(SceneObject target) => Bounds(target)?.Center ?? target.Transform.Position;

    /// <summary>The box round the object's enabled colliders, if it has any.</summary>
    public static BoundingBox? Bounds(SceneObject target)
    {
        BoundingBox? all = null;
        foreach (var c in target.GetComponents<Collider>())
            if (c.Enabled)
                all = all is { } b ? new BoundingBox(Vector3.Min(b.Min, c.Bounds.Min), Vector3.Max(b.Max, c.Bounds.Max)) : c.Bounds;
        return all;
    }

    /// <summary>The aim from an eye: what it meets first toward the point.</summary>
    public static SceneObject? FirstHit(Simulation simulation, Vector3 eye, Vector3 point)
    {
        var d = point - eye;
        float length = d.Length();
        return simulation.Physics.Raycast(eye, d / length, out var hit, length + 0.3f, AimMask) ? hit.SceneObject : null;
    }

    public static bool IsTarget(SceneObject hit, SceneObject target) =>
        hit == target || hit.Tag == target.Tag && target.Tag != DoorKind.Untagged;

    /// <summary>The spots round the target, clear ones first, each group nearest the player first.</summary>
    public static List<Sight> Spots(Simulation simulation, PlayerPaths paths, SceneObject target, Vector3 player)
    {
        var point = Middle(target);
        var sights = new List<Sight>();
        var seen = new HashSet<(int, int, int)>();
        for (float radius = 0.6f; radius <= Reach; radius += 0.4f)
        {
            int steps = Math.Max(8, (int)(radius * 8f));
            for (int i = 0; i < steps; i++)
            {
                float angle = i * MathF.Tau / steps;
                var probe = new Vector3(point.X + radius * MathF.Sin(angle), point.Y - 1f, point.Z + radius * MathF.Cos(angle));
                if (paths.NearestFloor(probe) is not { } floor || BotView.Flat(floor, probe) > 0.2f)
                    continue;
                if (!seen.Add(((int)(floor.X * 4f), (int)(floor.Y * 4f), (int)(floor.Z * 4f))))
                    continue;
                // Standing where he can, else crouched; crouched too where standing the thing is hidden (inside a safe).
                bool mustCrouch = paths.MustCrouch(floor);
                foreach (bool low in mustCrouch ? [true] : new[] { false, true })
                {
                    var eye = floor + new Vector3(0f, low ? CrouchedEye : StandingEye, 0f);
                    if (Vector3.Distance(eye, point) > Reach || point.Y - eye.Y > 2.5f || eye.Y - point.Y > 3.2f)
                        continue;
                    if (FirstHit(simulation, eye, point) is not { } hit)
                        continue;
                    bool clear = IsTarget(hit, target);
                    if (clear || low || mustCrouch)
                    {
                        sights.Add(new Sight(floor, point, hit, clear, low));
                        break;
                    }
                }
            }
        }
        // Standing is quicker than crouching, so a low spot counts as a little further.
        return [.. sights.OrderBy(s => s.Clear ? 0 : 1).ThenBy(s => Vector3.Distance(s.Spot, player) + 0.5f * Vector3.Distance(s.Spot, point) + (s.Low ? 2f : 0f))];
    }
}
