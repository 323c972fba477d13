using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Days;

namespace Hushhouse.Game.Scenes.Days;

/// <summary>
/// The view from the start bed as the player wakes, in the frame of the "playerInBed" place: each
/// clip starts lying on the pillow looking up and ends standing beside the bed where the player
/// takes over, eye high and facing the way he will walk. Six seconds each, the time the intro waits.
/// </summary>
internal static class BedAnimations
{
    public const float Seconds = 6f;

    public static readonly Vector3 Pillow = new(0f, -0.12f, 0.4f);
    public static readonly Vector3 LyingLook = new(-80f, 0f, 0f);
    /// <summary>The player's eye at "PlayerStartPos", seen from the place.</summary>
    public static readonly Vector3 Standing = new(-1.5f, 1.17f, 1.5f);

    /// <summary>Day 1 and day 5: a plain waking, sitting up and getting out on the door's side.</summary>
    public static readonly AnimationClip InBed = Clip(DayTable.InBed,
        [(1.2f, new(0f, 0.1f, 0.8f), new(-30f, 0f, 0f)), (2.2f, new(0f, 0.35f, 0.7f), new(10f, 0f, 0f)),
         (3.4f, new(-0.7f, 0.35f, 0.9f), new(15f, -70f, 0f)), (4.8f, new(-1.3f, 0.95f, 1.35f), new(8f, -25f, 0f))]);

    /// <summary>Days 2, 4 and 6: woken with a start, a look round the room, slower to stand.</summary>
    public static readonly AnimationClip InBed2 = Clip(DayTable.InBed2,
        [(0.4f, new(0f, 0.2f, 0.8f), new(-5f, 0f, 0f)), (1.6f, new(0f, 0.35f, 0.75f), new(5f, 50f, 0f)),
         (2.8f, new(0f, 0.35f, 0.75f), new(10f, -60f, 4f)), (4.0f, new(-0.8f, 0.4f, 1.0f), new(20f, -80f, 0f)),
         (5.2f, new(-1.35f, 1.0f, 1.4f), new(6f, -20f, 0f))]);

    /// <summary>Day 3: a long stare at the ceiling, then a weary climb out.</summary>
    public static readonly AnimationClip InBed3 = Clip(DayTable.InBed3,
        [(2.0f, Pillow + new Vector3(0f, 0.05f, 0f), new(-75f, 10f, 6f)), (3.2f, new(0f, 0.3f, 0.75f), new(15f, 0f, 0f)),
         (4.4f, new(-0.8f, 0.35f, 0.95f), new(25f, -75f, 0f)), (5.4f, new(-1.35f, 1.0f, 1.4f), new(6f, -15f, 0f))]);

    private static AnimationClip Clip(string name, (float Time, Vector3 Position, Vector3 Euler)[] between)
    {
        var positions = new List<(float, Vector3)> { (0f, Pillow) };
        var angles = new List<(float, Vector3)> { (0f, LyingLook) };
        foreach (var (time, position, euler) in between)
        {
            positions.Add((time, position));
            angles.Add((time, euler));
        }
        positions.Add((Seconds, Standing));
        angles.Add((Seconds, Vector3.Zero));
        return new AnimationClip(name)
            .Add(AnimationTrack.Position("", [.. positions], Interpolation.Smooth))
            .Add(AnimationTrack.EulerAngles("", [.. angles], Interpolation.Smooth));
    }

    /// <summary>The capture's fall: the view drops and rolls onto the floor.</summary>
    public static readonly AnimationClip PlayerDie = new AnimationClip(playerCaught.DieAnimation)
        .Add(AnimationTrack.Position("", [(0f, Vector3.Zero), (0.35f, new Vector3(0.1f, -0.6f, 0f)), (0.9f, new Vector3(0.3f, -1.85f, 0.2f))]))
        .Add(AnimationTrack.EulerAngles("", [(0f, Vector3.Zero), (0.35f, new Vector3(15f, 0f, 20f)), (0.9f, new Vector3(-10f, 10f, 80f))]));
}
