using System.Numerics;

namespace Hushhouse.Game.Audio.Captions;

/// <summary>
/// Where a caption says a sound comes from, seen from the listener: above or below by storey, else
/// ahead, behind, left or right of the view (turned by the view's heading only, so looking down does
/// not make a sound ahead come from above); then a rough distance, or the room when it lies in another.
/// </summary>
public static class CaptionBearing
{
    /// <summary>Closer than this the sound is the player's own (his bank rides at his ears): no bearing.</summary>
    public const float OwnRadius = 1f;

    /// <summary>Up to this many metres a sound is "near", beyond it "far".</summary>
    public const float NearDistance = 6f;

    /// <summary>
    /// The words after the dash, or "" for a flat sound (music, ambience) or one at the listener.
    /// Without a plan, a sound more than a storey's height above or below counts as on another floor.
    /// </summary>
    public static string Describe(Vector3 ears, Quaternion view, Vector3 sound, bool positional, ICaptionPlaces? places = null)
    {
        var (direction, how) = Parts(ears, view, sound, positional, places);
        return Join(direction, how);
    }

    public static string Join(string direction, string how) => direction.Length == 0 ? how : direction + ", " + how;

    /// <summary>The two halves of <see cref="Describe"/>, each a fixed word or a room's name, so a caller can tell a change without building the text.</summary>
    public static (string Direction, string How) Parts(Vector3 ears, Quaternion view, Vector3 sound, bool positional, ICaptionPlaces? places = null)
    {
        var offset = sound - ears;
        float distance = offset.Length();
        if (!positional || distance < OwnRadius)
            return ("", "");

        int storeys = places != null
            ? places.StoreyAt(sound) - places.StoreyAt(ears)
            : (int)MathF.Truncate(offset.Y / Scenes.House.HouseLayout.StoreyHeight);
        string direction = storeys > 0 ? "above you" : storeys < 0 ? "below you" : Heading(view, offset);

        string? room = places?.RoomAt(sound);
        string how = room != null && room != places!.RoomAt(ears)
            ? room
            : distance <= NearDistance ? "near" : "far";
        return (direction, how);
    }

    /// <summary>One of eight sectors round the view's heading; "" for a sound straight over or under the ears.</summary>
    private static string Heading(Quaternion view, Vector3 offset)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, view);
        var flat = new Vector2(forward.X, forward.Z);
        var across = new Vector2(offset.X, offset.Z);
        if (flat.LengthSquared() < 1e-8f || across.LengthSquared() < 1e-4f)
            return "";
        flat = Vector2.Normalize(flat);
        // Facing +Z the right hand points to +X.
        float ahead = Vector2.Dot(across, flat);
        float right = Vector2.Dot(across, new Vector2(flat.Y, -flat.X));
        float degrees = MathF.Atan2(right, ahead) * 180f / MathF.PI;
        float side = MathF.Abs(degrees);
        bool toRight = degrees > 0f;
        return side switch
        {
            <= 30f => "ahead",
            <= 60f => toRight ? "ahead, right" : "ahead, left",
            <= 120f => toRight ? "right" : "left",
            <= 150f => toRight ? "behind, right" : "behind, left",
            _ => "behind",
        };
    }
}
