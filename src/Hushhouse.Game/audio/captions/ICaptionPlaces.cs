using System.Numerics;

namespace Hushhouse.Game.Audio.Captions;

/// <summary>What the scene's plan tells a caption about a point: its storey and the room it lies in.</summary>
public interface ICaptionPlaces
{
    int StoreyAt(Vector3 point);

    /// <summary>The room's name as a caption says it ("kitchen"), or null outside every room.</summary>
    string? RoomAt(Vector3 point);
}
