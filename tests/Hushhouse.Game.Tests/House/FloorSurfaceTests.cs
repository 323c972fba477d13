/*
 * Loads the house and casts short rays down over a half-metre grid in each indoor room. Any
 * collider hit within 1 cm of the floor height must carry the "golv" tag. Offending points are
 * gathered rather than failing at the first, so one run shows how widely a fault spreads.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.Scenes.House;

namespace Hushhouse.Game.Tests.House;

/// <summary>Every indoor floor reads "golv" from above: nothing else shares its plane.</summary>
public class FloorSurfaceTests
{
    [Fact]
    public void A_ray_down_onto_any_indoor_floor_meets_only_the_floor_at_its_height()
    {
        var sim = new Simulation(new SimulationOptions { Seed = 1, Scenes = GameScenes.CreateCatalog() });
        sim.SceneManager.LoadImmediately(GameScenes.House);
        var hits = new List<RaycastHit>();
        var wrong = new List<string>();
        foreach (var room in HouseLayout.Rooms.Where(r => !r.Outdoor))
        {
            // Floor cutouts and the footprints of stairs that start or end in this room are
            // skipped, as the floor is open there.
            var open = room.FloorCutouts.Concat(HouseLayout.Stairs.Where(s => s.LowerRoom == room.Id || s.UpperRoom == room.Id).Select(s => s.Footprint)).ToList();
            // Along the room's walls too: a wall top below the floor shows there.
            for (float x = room.Area.MinX + 0.05f; x < room.Area.MaxX; x += 0.5f)
                for (float z = room.Area.MinZ + 0.05f; z < room.Area.MaxZ; z += 0.5f)
                {
                    if (open.Any(r => r.Contains(x, z)))
                        continue;
                    // Starts half a metre above the floor and reaches as far below it, taking all
                    // hits so that a surface hidden just under the floor is found too.
                    sim.Physics.RaycastAll(new Vector3(x, room.FloorY + 0.5f, z), -Vector3.UnitY, hits, 1f);
                    foreach (var hit in hits.Where(h => MathF.Abs(h.Point.Y - room.FloorY) < 0.01f && !h.SceneObject.CompareTag("golv")))
                        wrong.Add($"{room.Id} ({x:F2}, {z:F2}): {hit.SceneObject.Name}");
                }
        }
        Assert.True(wrong.Count == 0, $"{wrong.Count} points share the floor's plane, e.g.\n" + string.Join("\n", wrong.Take(20)));
    }
}
