using System.Numerics;
using Hushhouse.Game.Audio.Captions;

namespace Hushhouse.Game.Scenes.House;

/// <summary>The house plan as captions read it: storeys by floor height, rooms by their plan rectangles.</summary>
public sealed class HouseCaptionPlaces : ICaptionPlaces
{
    /// <summary>A sound just under a floor's level (a thing lying on it) still belongs to that floor.</summary>
    private const float FloorSlack = 0.3f;

    public static readonly HouseCaptionPlaces Instance = new();

    // Lowered once: captions ask for the room of every shown line every frame.
    private static readonly Dictionary<string, string> SpokenNames =
        HouseLayout.Rooms.Select(r => r.Name).Distinct().ToDictionary(n => n, n => n.ToLowerInvariant());

    public int StoreyAt(Vector3 point) =>
        Math.Clamp((int)MathF.Floor((point.Y - HouseLayout.CellarY + FloorSlack) / HouseLayout.StoreyHeight), (int)Storey.Cellar, (int)Storey.Attic);

    public string? RoomAt(Vector3 point)
    {
        var storey = (Storey)StoreyAt(point);
        HouseRoom? found = null;
        // By index: a foreach over the read-only list would allocate its enumerator on every look-up.
        var rooms = HouseLayout.Rooms;
        for (int i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            if (!room.Area.Contains(point.X, point.Z) || point.Y < room.FloorY - FloorSlack || point.Y > room.CeilingY)
                continue;
            // A shaft through several floors gives way to the room of the storey the point is on.
            if (found == null || room.Storey == storey)
                found = room;
        }
        return found == null ? null : SpokenNames[found.Name];
    }
}
