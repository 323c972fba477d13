using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Scenes.House;

namespace Hushhouse.Desktop.Bot;

/// <summary>
/// A way the player climbs instead of walking: the floor spots on its two sides and the thing to aim
/// at and open there. Climbing puts him on the other side.
/// </summary>
public sealed record Passage(Vector3 Inside, Vector3 Outside, SceneObject Aim)
{
    /// <summary>The window of an opening of the house, with the spots the climb starts and lands on.</summary>
    public static Passage? Window(Simulation simulation, PlayerPaths paths, HouseOpening opening)
    {
        var window = simulation.FindAllWithTag(opening.Door ?? "window")
            .OrderBy(w => Vector3.Distance(w.Transform.Position, opening.Centre)).FirstOrDefault();
        if (window?.Transform.Parent is not { } root)
            return null;
        Vector3? Side(string name) =>
            root.SceneObject.FindChild(name) is { } spot ? paths.NearestFloor(spot.Transform.Position - new Vector3(0f, 1.3f, 0f)) : null;
        return Side("PlayerInPos") is { } inside && Side("PlayerOutPos") is { } outside ? new Passage(inside, outside, window) : null;
    }

    /// <summary>The side nearer a point, and the other one.</summary>
    public (Vector3 From, Vector3 To) Toward(Vector3 start) =>
        Vector3.Distance(start, Inside) <= Vector3.Distance(start, Outside) ? (Inside, Outside) : (Outside, Inside);
}
