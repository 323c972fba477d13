/*
 * Scatters trees over a jittered grid covering the bounds of all rooms plus a border, and drops
 * those that land in or near a room. The survivors are baked into one trunk mesh and one crown
 * mesh, each shown by a single static renderer. Room areas come from HouseLayout, so moving a room
 * reshapes the wood.
 */
using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.House;

/// <summary>The dark wood round the yards: trunks and crowns beyond the fences, merged into two static meshes.</summary>
internal static class HouseGrounds
{
    private const float Spacing = 4.5f;
    private const float Margin = 3f;

    public static void Build(Simulation sim, Transform parent)
    {
        var trunks = new MeshBuilder();
        var crowns = new MeshBuilder();
        var trunk = Primitives.Cylinder(0.5f, 2f, 8);
        var crown = Primitives.Sphere(0.5f, 8, 6);
        // The fixed seed repeats the same wood every run. A skipped point uses two draws and a
        // planted one five, so a changed room or draw order alters the later trees.
        var random = new Random(7);
        var bounds = YardBounds();
        var outer = new PlanRect(bounds.MinX - Margin - 8f, bounds.MinZ - Margin - 8f, bounds.MaxX + Margin + 8f, bounds.MaxZ + Margin + 8f);
        for (float x = outer.MinX; x <= outer.MaxX; x += Spacing)
            for (float z = outer.MinZ; z <= outer.MaxZ; z += Spacing)
            {
                var p = new Vector3(x + (float)random.NextDouble() * 3f - 1.5f, 0f, z + (float)random.NextDouble() * 3f - 1.5f);
                // Crowns reach under 2.5 from the trunk, so this margin of 3 keeps them clear of
                // rooms too.
                if (InsideAnyRoom(p, Margin))
                    continue;
                float height = 7f + (float)random.NextDouble() * 5f;
                float girth = 0.35f + (float)random.NextDouble() * 0.25f;
                trunks.AddMesh(trunk, p + new Vector3(0f, height / 2f, 0f), Quaternion.Identity, new Vector3(girth, height / 2f, girth));
                float spread = 3f + (float)random.NextDouble() * 2f;
                // A tree 10 high has its crown centred at 8 and 6 tall, from 5 to 11, hiding the
                // trunk's top.
                crowns.AddMesh(crown, p + new Vector3(0f, height * 0.8f, 0f), Quaternion.Identity, new Vector3(spread, height * 0.6f, spread));
            }
        Static(sim, parent, "ForestTrunks", trunks.Build("ForestTrunks"), new Material(new Color(0.16f, 0.12f, 0.1f)));
        Static(sim, parent, "ForestCrowns", crowns.Build("ForestCrowns"), new Material(new Color(0.06f, 0.1f, 0.07f)));
    }

    private static void Static(Simulation sim, Transform parent, string name, Mesh mesh, Material material)
    {
        var renderer = sim.CreateObject(name, parent).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.IsStatic = true;
    }

    private static PlanRect YardBounds()
    {
        // Inverted extremes let the first room set all four sides.
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var room in HouseLayout.Rooms)
        {
            minX = MathF.Min(minX, room.Area.MinX);
            minZ = MathF.Min(minZ, room.Area.MinZ);
            maxX = MathF.Max(maxX, room.Area.MaxX);
            maxZ = MathF.Max(maxZ, room.Area.MaxZ);
        }
        return new PlanRect(minX, minZ, maxX, maxZ);
    }

    private static bool InsideAnyRoom(Vector3 p, float margin)
    {
        foreach (var room in HouseLayout.Rooms)
        {
            var a = room.Area;
            // Height is ignored, so rooms on every floor count.
            if (p.X > a.MinX - margin && p.X < a.MaxX + margin && p.Z > a.MinZ - margin && p.Z < a.MaxZ + margin)
                return true;
        }
        return false;
    }
}
