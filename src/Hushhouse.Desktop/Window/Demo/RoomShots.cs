using System.Globalization;
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Scenes.House;

namespace Hushhouse.Desktop.Window.Demo;

/// <summary>
/// Walks the house view camera through the middle of every room under a roof, facing north, east, south and west
/// in turn, and saves each view: the check that no room is too dark to find one's way in. Where
/// furniture stands in a room's middle the camera takes the nearest free spot instead.
/// </summary>
internal sealed class RoomShots(string directory)
{
    /// <summary>Frames the house runs before the first view: the lamps, doors and day start settle.</summary>
    private const int SettleFrames = 30;

    /// <summary>Frames drawn at each pose before it is saved, so the picture shows the new pose only.</summary>
    private const int FramesPerShot = 2;

    private static readonly (string Name, float Yaw)[] Directions = [("n", 0f), ("e", 90f), ("s", 180f), ("w", 270f)];

    /// <summary>Clear space the camera wants before it in each direction it faces, in metres.</summary>
    private const float Clearance = 1.5f;

    /// <summary>How close the camera may come to a drawn part, in metres.</summary>
    private const float NearestPart = 0.5f;

    private List<(string File, Vector3 Eye, float Yaw)>? shots;
    private List<BoundingBox> smallParts = [];
    private int frame;

    public bool Done => shots != null && Current >= shots.Count;

    private int Current => (frame - SettleFrames - 1) / FramesPerShot;

    private List<(string, Vector3, float)> Plan(Simulation sim)
    {
        smallParts = SmallParts(sim);
        var list = new List<(string, Vector3, float)>();
        foreach (var room in HouseLayout.Rooms.Where(r => !r.Outdoor))
        {
            // Eye height for a standing player, lower in the crawl spaces.
            float eye = room.FloorY + MathF.Min(1.7f, room.Height - 0.6f);
            var spot = FreeSpot(sim, room, eye);
            foreach (var (name, yaw) in Directions)
                list.Add((Path.Combine(directory, $"{room.Id}-{name}.png"), spot, yaw));
        }
        return list;
    }

    /// <summary>The middle of the room, or the nearest point on rings round it with nothing between eye and floor and nothing close by.</summary>
    private Vector3 FreeSpot(Simulation sim, HouseRoom room, float eye)
    {
        var centre = new Vector3(room.Area.Centre.X, eye, room.Area.Centre.Y);
        for (float ring = 0f; ring <= 3f; ring += 0.25f)
            for (int k = 0; k < (ring == 0f ? 1 : 8); k++)
            {
                float angle = k * MathF.PI / 4f;
                var at = centre + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * ring;
                if (room.Area.Contains(at.X, at.Z) && IsFree(sim, at, room))
                    return at;
            }
        return centre;
    }

    /// <summary>The world bounds of every drawn part smaller than a room: a lid or a panel has no collider to meet.</summary>
    private static List<BoundingBox> SmallParts(Simulation sim)
    {
        var parts = new List<BoundingBox>();
        foreach (var r in sim.FindComponents<MeshRenderer>())
        {
            if (r.Mesh is not { } mesh || !r.IsActiveAndEnabled)
                continue;
            var world = r.Transform.LocalToWorld;
            var a = Vector3.Transform(mesh.Bounds.Min, world);
            var b = Vector3.Transform(mesh.Bounds.Max, world);
            var box = new BoundingBox(Vector3.Min(a, b), Vector3.Max(a, b));
            if (box.Size.Length() < 4f)
                parts.Add(box);
        }
        return parts;
    }

    /// <summary>Nothing under the eye but the floor, no part close by, and each way it looks clear for a stride or to the room's wall.</summary>
    private bool IsFree(Simulation sim, Vector3 at, HouseRoom room)
    {
        foreach (var part in smallParts)
            if (Vector3.Distance(Vector3.Clamp(at, part.Min, part.Max), at) < NearestPart)
                return false;
        if (sim.Physics.Raycast(at, -Vector3.UnitY, out var below, at.Y - room.FloorY + 0.1f) && below.Point.Y > room.FloorY + 0.05f)
            return false;
        var a = room.Area;
        foreach (var (d, toWall) in new[] { (Vector3.UnitX, a.MaxX - at.X), (-Vector3.UnitX, at.X - a.MinX), (Vector3.UnitZ, a.MaxZ - at.Z), (-Vector3.UnitZ, at.Z - a.MinZ) })
            if (sim.Physics.Raycast(at, d, out _, MathF.Min(Clearance, toWall - 0.2f)))
                return false;
        return true;
    }

    /// <summary>Before the frame's step: puts the camera at the pose this frame shows.</summary>
    public void BeforeFrame(Simulation sim)
    {
        frame++;
        if (frame <= SettleFrames)
            return;
        shots ??= Plan(sim);
        if (Done)
            return;
        var (_, eye, yaw) = shots[Current];
        HouseViews.Place(sim, new HouseView("room", eye, yaw, 0f));
    }

    /// <summary>While the frame is still being drawn: saves it when it is the last one of its pose.</summary>
    public bool AfterDraw()
    {
        if (frame <= SettleFrames || Done || (frame - SettleFrames) % FramesPerShot != 0)
            return true;
        var (file, eye, yaw) = shots![Current];
        if (Screenshot.Save(file) is not { } brightness)
            return false;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"room-shot {file} mean {brightness.Mean:0.0} spread {brightness.Spread:0.0} from {eye.X:0.##} {eye.Y:0.##} {eye.Z:0.##} yaw {yaw:0}"));
        return true;
    }
}
