using System.Numerics;
using Hushhouse.Game.Audio.Captions;

namespace Hushhouse.Game.Scenes.House;

/// <summary>The house plan as captions read it: storeys by floor height, rooms by their plan rectangles.</summary>
public sealed class HouseCaptionPlaces : ICaptionPlaces
{
    /// <summary>A sound just under a floor's level (a thing lying on it) still belongs to that floor.</summary>
    private const float FloorSlack = 0.3f;

    public static readonly HouseCaptionPlaces Instance = new();

    // Captions ask for the room of every shown line every frame: the plan is walked as an array (no
    // call through the list's interface per room) and each room's name is lowered once.
    private static readonly HouseRoom[] Rooms = [.. HouseLayout.Rooms];
    private static readonly string[] SpokenNames = [.. Rooms.Select(r => r.Name.ToLowerInvariant())];

    public int StoreyAt(Vector3 point) =>
        Math.Clamp((int)MathF.Floor((point.Y - HouseLayout.CellarY + FloorSlack) / HouseLayout.StoreyHeight), (int)Storey.Cellar, (int)Storey.Attic);

    public string? RoomAt(Vector3 point)
    {
        var storey = (Storey)StoreyAt(point);
        int found = -1;
        for (int i = 0; i < Rooms.Length; i++)
        {
            var room = Rooms[i];
            if (!room.Area.Contains(point.X, point.Z) || point.Y < room.FloorY - FloorSlack || point.Y > room.CeilingY)
                continue;
            // A shaft through several floors gives way to the room of the storey the point is on.
            if (found < 0 || room.Storey == storey)
                found = i;
        }
        return found < 0 ? null : SpokenNames[found];
    }
}
