/*
 * Checks the house's puzzles by setting up the state just before the decisive step and running
 * frames until the result shows. Carried items are given through the hand's flags, and fingers
 * through the simulated touch input, which takes effect when a frame is stepped. The well tests
 * share AtTheWell and AimAt, which must run before the crank button can be touched. Progress is
 * read from the day component, from object activity and tags, and from the record of sounds.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Days;
using Hushhouse.Game.House;
using Hushhouse.Game.Items;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Tests.Traps;

/// <summary>The puzzles of the real house, each along its main path and the edges that matter in play.</summary>
public class PuzzleTests
{
    private readonly TrapHouse house = new();

    private startNewDay Days => house.Sim.FindComponent<startNewDay>()!;

    [Fact]
    public void At_the_frame_each_physics_step_puts_in_one_carried_piece_and_all_four_earn_the_extra_day()
    {
        house.Stand(new Vector3(9.25f, 3.6f, 18.5f), yaw: 180f);
        house.Step(3);
        Assert.False(Days.tavelbit1 || house.Obj("tb1Ram").ActiveSelf, "nothing in hand, nothing placed");

        // Held returns a reference to the hand's own flag, so it can be assigned to. Hold would
        // not do here, because it leaves a single item in the hand.
        foreach (var piece in new[] { "tb1", "tb2", "tb3", "tb4" })
            ItemRows.ByTag[piece].Held(house.Hand) = true;
        // The step is as long as the clock's fixed step, so one physics step runs and one piece
        // goes in. The five frames after it leave room for the other three.
        house.Sim.Step(house.Sim.Clock.FixedDeltaTime);
        Assert.True(Days.tavelbit1);
        Assert.False(Days.tavelbit2, "one piece per physics step");
        house.Step(5);
        Assert.True(Days.tavelbit1 && Days.tavelbit2 && Days.tavelbit3 && Days.tavelbit4);
        foreach (var frame in new[] { "tb1Ram", "tb2Ram", "tb3Ram", "tb4Ram" })
            Assert.True(house.Obj(frame).ActiveSelf);
        Assert.False(house.Hand.havetb1 || house.Hand.havetb4);
        Assert.Equal(4, house.Sounds.CountOf("placeTavelbit"));
    }

    [Fact]
    public void The_teddy_dropped_into_the_cradle_sends_the_enemy_home_fades_and_lets_the_apparition_appear()
    {
        // The enemy's brain is switched off in this house, so it cannot walk from here to its
        // start position by itself.
        house.Enemy.Transform.Position = new Vector3(13f, 0f, 5f);
        var teddy = house.Sim.CreateCopy(house.Hand.newteddy!, new Vector3(17f, 4.9f, 2f), Quaternion.Identity);
        // CreateCopy adds "(Clone)" to the template's name, and the constant has to match the
        // result.
        Assert.Equal(teddyInVagga.DroppedTeddyName, teddy.Name);
        house.Step(30);
        Assert.Equal("Untagged", teddy.Tag);
        Assert.True(Vector3.Distance(house.Obj("VorklaStartPos").Transform.Position, house.Enemy.Transform.Position) < 0.5f);
        Assert.True(Days.kastorvelAppeard);

        // The teddy loses its tag within the first 30 frames but is destroyed later. After 175
        // more, 4.1 s in all, it must be gone.
        house.StepSeconds(3.5f);
        Assert.False(SceneObject.Exists(teddy));
        Assert.True(house.Obj("kastorvel").ActiveSelf);
        // The fallback is 0, so reading 1 shows that the setting was really written.
        Assert.Equal(1, house.Sim.Settings.GetInt(SettingsKeys.TeddyInPlace, 0));
    }

    [Fact]
    public void A_teddy_dropped_while_the_enemy_catches_the_player_is_ignored()
    {
        // The flag is up before the teddy exists, so there is no frame in which the drop could
        // count. Place and waiting time match the test above, where the tag was gone by then.
        house.Enemy.playerGetCaught = true;
        var teddy = house.Sim.CreateCopy(house.Hand.newteddy!, new Vector3(17f, 4.9f, 2f), Quaternion.Identity);
        house.Step(30);
        Assert.Equal(ItemRows.Teddy, teddy.Tag);
        Assert.False(Days.kastorvelAppeard);
        Assert.False(house.Obj("kastorvel").ActiveSelf);
    }

    /// <summary>
    /// Puts the crank on the well without carrying it there. The visible object and the player's
    /// flag are set together, since one without the other would be a half-placed crank.
    /// </summary>
    private void AtTheWell()
    {
        house.Obj("brunnsvevInPlace").SetActive(true);
        house.Hand.SceneObject.GetComponent<playerVevar>()!.vevInPlace = true;
        house.Stand(new Vector3(0.8f, 0f, 38f), yaw: -90f);
        house.Step(2);
        AimAt("brunnsvevInPlace");
    }

    /// <summary>
    /// The ray starts 1.6 along x and 0.6 above the target and points slightly off its origin. The
    /// frame at the end lets the game react to the new aim before a test reads the button.
    /// </summary>
    private void AimAt(string name)
    {
        var target = house.Obj(name).Transform.Position;
        house.Aim(target + new Vector3(1.6f, 0.6f, 0f), target + new Vector3(0f, 0.05f, 0.1f));
        house.Step();
    }

    [Fact]
    public void A_finger_resting_on_the_crank_button_winds_the_rope_up_to_its_stop_and_the_well_is_done()
    {
        AtTheWell();
        var button = house.Obj("brunnsvevButton");
        var rope = house.Obj("rope");
        var crank = house.Hand.SceneObject.GetComponent<playerVevar>()!;
        Assert.True(button.ActiveSelf);
        float start = rope.Transform.Position.Y;

        // A finger that has just landed or is moving does not start the winding; the rope must not
        // have moved after these six frames.
        house.Touch(button, TouchPhase.Began);
        for (int i = 0; i < 5; i++)
            house.Touch(button, TouchPhase.Moved);
        Assert.Equal(start, rope.Transform.Position.Y, 3);

        // One resting frame takes hold, and from then on a moving finger keeps winding. The 51
        // frames last 1.02 s and lift the rope by about 0.5, so roughly 0.01 a frame.
        house.Touch(button, TouchPhase.Stationary);
        for (int i = 0; i < 50; i++)
            house.Touch(button, TouchPhase.Moved);
        Assert.InRange(rope.Transform.Position.Y - start, 0.45f, 0.55f);
        Assert.True(house.Obj("brunnsLjud").GetComponent<AudioSource>()!.IsPlaying);

        house.Touch(button, TouchPhase.Ended);
        float stopped = rope.Transform.Position.Y;
        house.Step(10);
        Assert.Equal(stopped, rope.Transform.Position.Y, 3);

        house.Touch(button, TouchPhase.Began);
        // The limit of 400 frames, or 8 s, ends the loop even if the rope never reaches its stop,
        // and the test then fails on noMoreVev instead of hanging.
        for (int i = 0; i < 400 && !crank.noMoreVev; i++)
            house.Touch(button, TouchPhase.Stationary);
        house.Lift();
        Assert.True(crank.noMoreVev);
        Assert.Equal("Untagged", house.Obj("brunnsvevInPlace").Tag);
        Assert.False(button.ActiveSelf);
        Assert.True(house.Obj("ItemKugg1").Transform.Position.Y > 0.8f, "the cogwheel comes up in the bucket");
    }

    [Fact]
    public void Gravel_in_the_aim_lets_go_of_the_crank()
    {
        AtTheWell();
        var button = house.Obj("brunnsvevButton");
        house.Touch(button, TouchPhase.Began);
        house.Touch(button, TouchPhase.Stationary);
        var crank = house.Hand.SceneObject.GetComponent<playerVevar>()!;
        Assert.True(crank.playerHoldButton);
        // The rays now point down at (3, 0, 38) instead of at the crank. Lift runs the frame in
        // which the hold is dropped and the button hidden.
        house.Aim(new Vector3(2f, 1.5f, 38f), new Vector3(3f, 0f, 38f));
        house.Lift();
        Assert.False(crank.playerHoldButton);
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void The_three_shotgun_parts_brought_to_the_table_make_the_gun_and_its_shells_appear()
    {
        house.Stand(new Vector3(16f, 0f, 26.8f));
        house.Hold("shotgunp1");
        house.Step(3);
        Assert.True(house.Obj("shotgunPart1Table").ActiveSelf);
        Assert.False(house.Hand.havegunDel1);
        Assert.False(house.Obj("Shotgun").ActiveSelf);
        // The last two parts are given together by their flags, and three frames are enough to
        // place both. The parts on the table then give way to the whole gun.
        house.Hand.havegunDel2 = true;
        house.Hand.havegunDel3 = true;
        house.Step(3);
        Assert.True(house.Obj("Shotgun").ActiveSelf && house.Obj("moreAmmo").ActiveSelf);
        Assert.False(house.Obj("shotgunPart2Table").ActiveSelf);
        Assert.Equal(3, house.Sounds.CountOf("placeObjectSound"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pressure_plate_holds_the_sliding_door_open_while_stood_on_or_while_the_iron_lump_lies_on_it(bool lump)
    {
        var door = house.Obj("slidingDoor").GetComponent<doorSlide>()!;
        house.Obj("tryckplatta").GetComponent<tryckplatta>()!.ironKlumpOnPlace = lump;
        house.Stand(new Vector3(20.6f, 0f, 20f));
        house.Step(3);
        // At z 20 he is off the plate and at z 22.6 on it. Without the lump the door flag goes
        // false, true, false; with it the flag stays true throughout and his step makes no sound.
        Assert.Equal(lump, door.plattaTryck);
        house.Stand(new Vector3(20.6f, 0f, 22.6f));
        house.Step(3);
        Assert.True(door.plattaTryck);
        Assert.Equal(!lump, house.Sounds.HasPlayed("tryckplattaLjud"));
        house.Stand(new Vector3(20.6f, 0f, 20f));
        house.Step(3);
        Assert.Equal(lump, door.plattaTryck);
    }

    [Fact]
    public void A_tapped_tile_slides_into_the_free_place_and_the_side_volumes_follow()
    {
        // The side flags are filled in while frames run, so they are read after two of them.
        house.Step(2);
        var eight = house.Obj("platta8").GetComponent<plattaflyttas>()!;
        var five = house.Obj("platta5").GetComponent<plattaflyttas>()!;
        Assert.Equal((false, false, false, true), (eight.Upp, eight.H, eight.Ner, eight.V));
        Assert.False(five.Upp || five.H || five.Ner || five.V);

        var camera = house.Obj("Main Camera");
        var tile = eight.SceneObject.Transform.Position;
        // The camera looks straight at the tile, so a touch in the middle of the screen lands on
        // it. The touch is built by hand because TrapHouse.Touch needs a UiImage to aim at.
        camera.Transform.Position = tile + new Vector3(0f, 1.2f, -0.6f);
        camera.Transform.LookAt(tile);
        house.Sim.Input.SetTouches([new Touch(0, house.Sim.Input.ScreenSize / 2f, TouchPhase.Began)]);
        house.Step();
        house.Lift();
        Assert.Equal(tile.X + 0.5f, eight.SceneObject.Transform.Position.X, 3);
        Assert.True(house.Sounds.HasPlayed("flyttaPlatta"));
        // Tile 8 has moved 0.5 along x and left its old place free. Two frames later the flags of
        // both tiles must show that gap.
        house.Step(2);
        Assert.True(five.Ner);
        Assert.True(eight.H);
        Assert.False(eight.V);
    }

    /// <summary>
    /// The first flag that is set decides and the rest are ignored: the first row has all four set,
    /// yet the tile moves by -0.5 along z alone. With none set it stays where it is.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, 0f, -0.5f)]
    [InlineData(false, true, true, false, -0.5f, 0f)]
    [InlineData(false, false, true, true, 0f, 0.5f)]
    [InlineData(false, false, false, true, 0.5f, 0f)]
    [InlineData(false, false, false, false, 0f, 0f)]
    public void A_tile_takes_the_first_free_side_in_the_order_up_left_down_right(bool upp, bool h, bool ner, bool v, float dx, float dz)
    {
        var tile = house.Obj("platta1").GetComponent<plattaflyttas>()!;
        var before = tile.Transform.LocalPosition;
        (tile.Upp, tile.H, tile.Ner, tile.V) = (upp, h, ner, v);
        // No frame runs between setting the flags and this call, so the side volumes cannot
        // overwrite them.
        tile.MovePlatta();
        Assert.Equal(before + new Vector3(dx, 0f, dz), tile.Transform.LocalPosition);
    }

    [Fact]
    public void The_generator_coughs_and_runs_two_seconds_later_and_the_well_water_sways()
    {
        var generator = house.Obj("generator");
        generator.GetComponent<generatorSound>()!.startGen();
        house.Step();
        Assert.True(house.Sounds.HasPlayed("generatorStart"));
        var engine = generator.GetComponent<AudioSource>()!;
        // A source that already reports playing still passes, as long as it is no more than 0.1 s
        // into its clip.
        Assert.False(engine.IsPlaying && engine.PlaybackTime > 0.1f);
        // 105 frames, just past the two seconds.
        house.StepSeconds(2.1f);
        Assert.True(engine.IsPlaying);

        var water = house.Obj("waterSurface").GetComponentInChildren<MeshRenderer>()!.Material.TextureOffset;
        Assert.True(water.X > 0f && water.X == water.Y);
    }
}
