using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// Each flight is one smooth ramp collider named "StairColliderC" (the mover and the agents walk it)
/// under drawn steps, with a railing round the stairwell on every side but the one the flight arrives on.
/// </summary>
internal static class StairFlights
{
    private const float RampThickness = 0.2f;
    private const float StepRise = 0.2f;
    private const float RailHeight = 1.0f;
    /// <summary>The ramp runs on this far below its lower floor so its end never stands proud of it.</summary>
    private const float Overrun = 0.3f;

    public static void Build(Simulation sim, Transform parent)
    {
        var wood = HouseSurfaces.For(Surface.Planks);
        var steps = new ZonedGeometry();
        var rails = new ZonedGeometry();
        foreach (var stairs in HouseLayout.Stairs)
        {
            Ramp(sim, parent, stairs);
            Steps(steps, stairs, wood.TileMetres);
            Railing(rails, stairs);
        }
        steps.Build(sim, "StairSteps", wood.Material, parent);
        rails.Build(sim, "StairRailings", HouseSurfaces.FurnitureWood.Material, parent);
    }

    private static void Ramp(Simulation sim, Transform parent, HouseStairs stairs)
    {
        var run = new Vector2(stairs.Top.X - stairs.Bottom.X, stairs.Top.Z - stairs.Bottom.Z);
        float rise = stairs.Top.Y - stairs.Bottom.Y;
        float length = MathF.Sqrt(run.LengthSquared() + rise * rise);
        float yaw = MathF.Atan2(run.X, run.Y) * 180f / MathF.PI;
        float pitch = -MathF.Atan2(rise, run.Length()) * 180f / MathF.PI;

        var ramp = sim.CreateObject(HouseLayout.StairColliderName, parent);
        ramp.Tag = Enemies.Hearing.FallingObject.FloorTag;
        ramp.Transform.EulerAngles = new Vector3(pitch, yaw, 0f);
        var forward = ramp.Transform.Forward;
        var up = ramp.Transform.Up;
        // The top face runs through both landings' edges; the overrun lengthens it at the bottom only.
        var middle = (stairs.Bottom + stairs.Top) / 2f - forward * (Overrun / 2f) - up * (RampThickness / 2f);
        ramp.Transform.Position = middle;
        var box = ramp.AddComponent<BoxCollider>();
        box.Size = new Vector3(stairs.Width, RampThickness, length + Overrun);
        box.Navigation = NavigationRole.Walkable;
    }

    private static void Steps(ZonedGeometry geometry, HouseStairs stairs, float tile)
    {
        float rise = stairs.Top.Y - stairs.Bottom.Y;
        int count = (int)MathF.Round(rise / StepRise);
        var runStep = (stairs.Top - stairs.Bottom) with { Y = 0f };
        runStep /= count;
        var across = Vector3.Normalize(new Vector3(runStep.Z, 0f, -runStep.X)) * (stairs.Width / 2f);
        for (int i = 0; i < count; i++)
        {
            // Step i covers the i-th slice of the run; its tread is at the ramp's height at the slice's far end.
            var near = stairs.Bottom + runStep * i;
            var far = near + runStep;
            float top = stairs.Bottom.Y + rise * (i + 1) / count;
            var min = Vector3.Min(Vector3.Min(near - across, near + across), Vector3.Min(far - across, far + across));
            var max = Vector3.Max(Vector3.Max(near - across, near + across), Vector3.Max(far - across, far + across));
            geometry.Box(min with { Y = top - StepRise - 0.05f }, max with { Y = top }, tile, solid: false);
        }
    }

    /// <summary>Rails on the stairwell's open edges: not where the flight arrives, not against a wall.</summary>
    private static void Railing(ZonedGeometry geometry, HouseStairs stairs)
    {
        var upper = HouseLayout.Room(stairs.UpperRoom);
        PlanRect? well = null;
        foreach (var cut in upper.FloorCutouts)
            if (cut.Contains(stairs.Footprint))
                well = cut;
        if (well is not { } w)
            return;
        float y = upper.FloorY;
        const float t = 0.08f;
        const float nearWall = 0.3f;
        var room = upper.Area;
        bool arrivesNorth = stairs.Top.Z >= w.MaxZ - 0.01f && stairs.Bottom.X == stairs.Top.X;
        bool arrivesSouth = stairs.Top.Z <= w.MinZ + 0.01f && stairs.Bottom.X == stairs.Top.X;
        if (!arrivesSouth && w.MinZ - room.MinZ > nearWall)
            Rail(geometry, new Vector3(w.MinX, y, w.MinZ - t), new Vector3(w.MaxX, y, w.MinZ));
        if (!arrivesNorth && room.MaxZ - w.MaxZ > nearWall)
            Rail(geometry, new Vector3(w.MinX, y, w.MaxZ), new Vector3(w.MaxX, y, w.MaxZ + t));
        if (w.MinX - room.MinX > nearWall)
            Rail(geometry, new Vector3(w.MinX - t, y, w.MinZ), new Vector3(w.MinX, y, w.MaxZ));
        if (room.MaxX - w.MaxX > nearWall)
            Rail(geometry, new Vector3(w.MaxX, y, w.MinZ), new Vector3(w.MaxX + t, y, w.MaxZ));
    }

    private static void Rail(ZonedGeometry geometry, Vector3 min, Vector3 max)
    {
        // A solid rail with balusters under it; only the rail's box stops the player.
        geometry.Box(min with { Y = min.Y + RailHeight - 0.08f }, max with { Y = min.Y + RailHeight }, 1.2f, solid: false);
        geometry.Box(min, max with { Y = min.Y + RailHeight }, 1.2f, BoxFaces.None, solid: true);
        var span = max - min;
        bool alongX = span.X > span.Z;
        float length = alongX ? span.X : span.Z;
        for (float a = 0f; a <= length; a += 0.3f)
        {
            var at = alongX ? min + new Vector3(a, 0f, 0f) : min + new Vector3(0f, 0f, a);
            geometry.Box(at, at + new Vector3(0.05f, RailHeight, 0.05f), 1.2f, solid: false);
        }
    }
}
