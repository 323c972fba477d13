using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio.Captions;
using Hushhouse.Game.Scenes.House;

namespace Hushhouse.Game.Tests.Audio.Captions;

public class CaptionBearingTests
{
    /// <summary>The ears of a standing player on the ground floor of the kitchen.</summary>
    private static readonly Vector3 KitchenEars = new(20f, 2.6f, 4f);

    private static Quaternion Facing(float yawDegrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);

    [Theory]
    // Facing north (+Z): east is right.
    [InlineData(0f, 0f, 0f, 3f, "ahead, near")]
    [InlineData(0f, 2f, 0f, 2f, "ahead, right, near")]
    [InlineData(0f, 3f, 0f, 0f, "right, near")]
    [InlineData(0f, -3f, 0f, 0f, "left, near")]
    [InlineData(0f, -2f, 0f, -2f, "behind, left, near")]
    [InlineData(0f, 0f, 0f, -3f, "behind, near")]
    // Turned to face east, a sound to the north is on the left.
    [InlineData(90f, 0f, 0f, 3f, "left, near")]
    // Turned round to face south, the same sound is behind.
    [InlineData(180f, 0f, 0f, 3f, "behind, near")]
    // On the floor at the player's feet, still the same storey.
    [InlineData(0f, 0f, -2.6f, 2f, "ahead, near")]
    // Beyond six metres in the same room.
    [InlineData(0f, 3.9f, -2.6f, 3.9f, "ahead, right, far")]
    // Another room on the same floor: its name instead of the distance.
    [InlineData(0f, -7f, 0f, 0f, "left, hall")]
    [InlineData(0f, 8f, -2.6f, 0f, "right, small bedroom 3")]
    // The floor above and the cellar below: by storey, with the room there.
    [InlineData(0f, 0f, 3.6f, 0f, "above you, bedroom 2")]
    [InlineData(0f, -2f, -5f, 10f, "below you, cellar hall")]
    public void A_sound_is_placed_by_storey_direction_and_room_or_distance(float yaw, float east, float up, float north, string expected)
    {
        string where = CaptionBearing.Describe(KitchenEars, Facing(yaw), KitchenEars + new Vector3(east, up, north), positional: true, HouseCaptionPlaces.Instance);
        Assert.Equal(expected, where);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, "ahead, far")]
    [InlineData(0f, 8f, 0f, "above you, far")]
    [InlineData(0f, -4f, 0f, "below you, near")]
    [InlineData(0f, 0f, 4f, "ahead, near")]
    public void Without_a_plan_distance_and_height_alone_place_the_sound(float east, float up, float north, string expected) =>
        Assert.Equal(expected, CaptionBearing.Describe(Vector3.Zero, Quaternion.Identity, new Vector3(east, up, north), positional: true));

    [Fact]
    public void Looking_down_does_not_turn_a_sound_ahead_into_one_behind()
    {
        var lookingDown = Facing(0f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 80f * MathF.PI / 180f);
        Assert.Equal("ahead, near", CaptionBearing.Describe(KitchenEars, lookingDown, KitchenEars + new Vector3(0f, 0f, 3f), positional: true, HouseCaptionPlaces.Instance));
    }

    [Fact]
    public void Flat_sounds_and_the_players_own_carry_no_bearing()
    {
        Assert.Equal("", CaptionBearing.Describe(KitchenEars, Quaternion.Identity, KitchenEars + new Vector3(20f, 0f, 0f), positional: false, HouseCaptionPlaces.Instance));
        Assert.Equal("", CaptionBearing.Describe(KitchenEars, Quaternion.Identity, KitchenEars + new Vector3(0.2f, 0f, 0.3f), positional: true, HouseCaptionPlaces.Instance));
    }
}
