using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// Boxes spread over the whole house, kept in one <see cref="BoxGeometry"/> per zone of the plan and
/// storey: the renderer lights each static object by the lamps nearest to its middle, so one object
/// spanning the house would be lit by lamps in the wrong rooms.
/// </summary>
internal sealed class ZonedGeometry
{
    private const float ZoneSize = 8f;

    private readonly Dictionary<(int X, int Y, int Z), BoxGeometry> zones = [];

    public void Box(Vector3 min, Vector3 max, float tileMetres, BoxFaces faces = BoxFaces.All, bool solid = true) =>
        Zone((min + max) / 2f).Box(min, max, tileMetres, faces, solid);

    public void Build(Simulation sim, string name, Material material, Transform parent)
    {
        foreach (var ((x, y, z), geometry) in zones)
            geometry.Build(sim, $"{name}{x}_{y}_{z}", material, parent);
    }

    private BoxGeometry Zone(Vector3 at)
    {
        var key = ((int)MathF.Floor(at.X / ZoneSize), (int)MathF.Floor(at.Y / HouseLayout.StoreyHeight), (int)MathF.Floor(at.Z / ZoneSize));
        if (!zones.TryGetValue(key, out var geometry))
            zones[key] = geometry = new BoxGeometry();
        return geometry;
    }
}
