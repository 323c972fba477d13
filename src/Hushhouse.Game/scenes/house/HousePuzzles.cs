/*
 * Adds the puzzle components to objects that already stand in the house and fills in the
 * references between them. The player's rig must be built first, since the pickUp on its hand
 * supplies the carried pieces and the buttons the puzzles share. Standing objects are looked up by
 * name, and a missing one stops the build at once; the rope, the bucket, the winding button and
 * the rim of the tile board are created here. What is to appear during play gets its shape first
 * and is then switched off, while the components keep references to it.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio.Library;
using Hushhouse.Game.Days;
using Hushhouse.Game.House;
using Hushhouse.Game.Items;
using Hushhouse.Game.Scenes.Items;
using Hushhouse.Game.Scenes.Player;
using static Hushhouse.Game.Scenes.House.TargetLooks;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// The puzzles: the picture's frame pieces, the cradle with the apparition and the dropped teddy,
/// the well's rope, bucket, crank button and winding sound, the gun table, the pressure plate, the
/// sliding tiles on the study desk, the generator's sound and the moving water of the well and the
/// cellar pipe.
/// </summary>
internal static class HousePuzzles
{
    private static readonly Color Rope = new(0.6f, 0.5f, 0.32f);
    private static readonly Color Water = new(0.1f, 0.22f, 0.3f);
    private static readonly Color TileWood = new(0.62f, 0.5f, 0.32f);

    /// <summary>The tile board's places: 3 by 3 at 0.5 units, the ninth free.</summary>
    private const int TileCount = 8;
    /// <summary>
    /// Taken from the tile's own component, so the side volumes and the rim stay in step with how
    /// far a tile moves.
    /// </summary>
    private const float TileStep = plattaflyttas.Step;

    /// <summary>The places built here rather than as markers: the rope hangs with its backward axis up.</summary>
    public static readonly IReadOnlyList<string> Places = ["rope"];

    /// <summary>
    /// Besides the named objects this needs a pickUp and a playerVevar on the hand and a
    /// startNewDay in the simulation; an endDay may be absent.
    /// </summary>
    public static void Build(Simulation sim, PlayerRig rig)
    {
        var hand = rig.HandHolder.GetComponent<pickUp>()!;
        Picture(sim, rig, hand);
        Cradle(sim, hand);
        Well(sim, rig, hand);
        GunTable(sim, rig, hand);
        PressurePlate(sim, rig);
        Tiles(sim);
        var generator = Find(sim, "generator");
        var engine = generator.AddComponent<AudioSource>();
        engine.Clip = SoundLibrary.Get("generatorRun");
        engine.Loop = true;
        // The component gets the very clip that the looping source holds, next to the one for
        // starting up.
        generator.AddComponent(new generatorSound { generatorStart = SoundLibrary.Get("generatorStart"), generatorRun = engine.Clip });
    }

    /// <summary>
    /// Pairs the four pieces in the frame with the four in the hand by number, so tb1Ram must stay
    /// matched with tb1 and quarter 0.
    /// </summary>
    private static void Picture(Simulation sim, PlayerRig rig, pickUp hand)
    {
        var frame = Find(sim, "tavelbitTrigger").AddComponent<tavelbitTrigger>();
        (frame.checkTavelbitar, frame.checkTavla) = (rig.HandHolder, sim.FindComponent<startNewDay>()!.SceneObject);
        (frame.tb1Ram, frame.tb2Ram, frame.tb3Ram, frame.tb4Ram) = (Piece(sim, "tb1Ram", 0), Piece(sim, "tb2Ram", 1), Piece(sim, "tb3Ram", 2), Piece(sim, "tb4Ram", 3));
        (frame.tb1Hand, frame.tb2Hand, frame.tb3Hand, frame.tb4Hand) = (hand.tb1, hand.tb2, hand.tb3, hand.tb4);
        (frame.dropObjectButton, frame.mittenRing, frame.soundHolder) = (hand.dropObjectButton, hand.mittenRing, rig.SoundEffects);
    }

    /// <summary>A quarter of the painting, in the frame in front of the hole it fills.</summary>
    private static SceneObject Piece(Simulation sim, string name, int quarter)
    {
        var piece = Find(sim, name);
        // The tint shifts with the quarter so the pieces can be told apart: red goes from 0.25 for
        // quarter 0 to 0.49 for quarter 3.
        var sky = new Color(0.25f + 0.08f * quarter, 0.3f, 0.22f + 0.05f * quarter);
        Box(piece, new Vector3(0.44f, 0.29f, 0.02f), new Vector3(0f, 0f, 0.03f), sky);
        // Even quarters have the patch to the right, odd ones to the left. The sky ends at z 0.04
        // and the patch at 0.0445, so the patch shows in front of it.
        Box(piece, new Vector3(0.2f, 0.1f, 0.005f), new Vector3(0.06f * (quarter % 2 == 0 ? 1 : -1), -0.05f, 0.042f), new Color(0.6f, 0.45f, 0.2f));
        piece.SetActive(false);
        return piece;
    }

    private static void Cradle(Simulation sim, pickUp hand)
    {
        // A body up to 1.4 and a head from 1.45 to 1.75, both part transparent. It is switched off
        // once built, and the cradle below keeps the reference through which it can be shown.
        var apparition = Find(sim, "kastorvel");
        var pale = new Color(0.85f, 0.85f, 0.8f, 0.55f);
        Box(apparition, new Vector3(0.45f, 1.4f, 0.3f), new Vector3(0f, 0.7f, 0f), pale, new Color(0.3f, 0.3f, 0.3f));
        Box(apparition, new Vector3(0.25f, 0.3f, 0.25f), new Vector3(0f, 1.6f, 0f), pale, new Color(0.3f, 0.3f, 0.3f));
        apparition.SetActive(false);

        var cradle = Find(sim, "teddyInVagga").AddComponent<teddyInVagga>();
        cradle.kastorvel = apparition;
        cradle.gameController = sim.FindComponent<startNewDay>()!.SceneObject;
        cradle.vorkla = Find(sim, "VorklaParent");
        cradle.VorklaStartPos = Find(sim, "VorklaStartPos").Transform;
        // The hand gets a recipe and not an object: DroppedTeddy sets up the copy it is handed.
        hand.newteddy = new Template("Teddy", DroppedTeddy);
    }

    /// <summary>The teddy let go: as any dropped item, with a volume of its own that meets the player and the reset floor.</summary>
    private static void DroppedTeddy(SceneObject copy)
    {
        ItemTemplates.SetUpDroppedCopy(copy, ItemRows.Teddy);
        var volume = copy.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        // The volume is 0.1 larger than the model along each axis and is raised by half its
        // height, so it starts at the teddy's origin: a model 0.3 high gives a volume from 0 to
        // 0.4.
        volume.Size = ItemModels.Size(ItemRows.Teddy) + new Vector3(0.1f);
        volume.Center = new Vector3(0f, volume.Size.Y / 2f, 0f);
        // Keeps this extra volume out of the navigation.
        volume.Navigation = NavigationRole.Ignored;
        copy.AddComponent<teddyFalls>();
    }

    /// <summary>
    /// Builds the rope with everything that hangs on it, then the sound and the button, and wires
    /// them up last, because playerVevar and stopRopeTrigger need all of these to exist.
    /// </summary>
    private static void Well(Simulation sim, PlayerRig rig, pickUp hand)
    {
        var crankModel = Find(sim, "brunnsvevInPlace");
        Solid(crankModel, new Vector3(0.4f, 0.2f, 0.4f), new Vector3(0f, 0.05f, 0.1f));

        // The rope's backward axis points up: winding moves it along that axis.
        var place = HouseLayout.Place("rope");
        var rope = sim.CreateObject(place.Name);
        rope.Transform.Position = place.Position;
        rope.Transform.EulerAngles = new Vector3(90f, place.Yaw, 0f);
        var bucket = sim.CreateObject("Bucket", rope.Transform);
        // Sets the world rotation, which cancels the quarter turn inherited from the rope. The
        // bucket hangs upright, and the heights given below it are true heights.
        bucket.Transform.Rotation = Quaternion.Identity;
        Box(bucket, new Vector3(0.3f, 0.28f, 0.3f), new Vector3(0f, 0.14f, 0f), new Color(0.35f, 0.3f, 0.25f));
        // Runs from 0.275 to 0.625, so it dips just into the bucket's top at 0.28 and leaves no
        // gap.
        Box(bucket, new Vector3(0.02f, 0.35f, 0.02f), new Vector3(0f, 0.45f, 0f), Rope);
        var end = sim.CreateObject("RopeEnd", bucket.Transform);
        end.Tag = stopRopeTrigger.RopeEndTag;
        // Its end reaches the stop once the bucket has come up over the curb.
        end.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
        Solid(end, new Vector3(0.06f, 0.06f, 0.06f), Vector3.Zero).IsTrigger = true;
        // The end is carried by the rope's movement and must not fall or be pushed by physics.
        Kinematic(end);
        // As a child of the rope, the item comes up with the bucket when the rope is wound.
        Find(sim, "ItemKugg1").Transform.SetParent(rope.Transform);
        var winch = Find(sim, "winch");
        Box(winch, new Vector3(0.02f, 0.9f, 0.02f), new Vector3(0f, -0.5f, 0f), Rope);

        // One sound object at the winch is shared by the button, the crank and the stop, so
        // whichever of them acts does so on the same source.
        var sound = sim.CreateObject("brunnsLjud");
        sound.Transform.Position = winch.Transform.Position;
        var source = sound.AddComponent<AudioSource>();
        source.Loop = true;
        var winding = sound.AddComponent<vevarBrunnLjud>();
        winding.vevLjud = SoundLibrary.Get("vevLjud");

        var button = sim.CreateObject("brunnsvevButton", rig.Hud.Transform);
        var image = button.AddComponent<UiImage>();
        image.Place(new Vector2(1f, 0f), new Vector2(-110f, 560f), new Vector2(130f, 130f), new Vector2(0.5f, 0.5f));
        image.Texture = ButtonTextures.Knob;
        image.Tint = new Color(0.75f, 0.65f, 0.45f, 0.8f);
        var label = sim.CreateObject("brunnsvevButtonLabel", button.Transform).AddComponent<UiText>();
        label.Place(new Vector2(1f, 0f), new Vector2(-110f, 560f), new Vector2(130f, 40f), new Vector2(0.5f, 0.5f));
        label.Text = "Wind";
        label.FontSize = 26f;
        label.Color = new Color(0.1f, 0.1f, 0.1f);
        // Lets the V key work the button as a press on the screen does.
        button.AddComponent(new KeyBinding { Controls = ["V"], Description = "Hold to wind up the well's rope" });
        var press = button.AddComponent<vevaBrunnsVev>();
        (press.brunnsVevScriptHolder, press.brunnsLjud) = (rig.HandHolder, sound);
        button.SetActive(false);

        // Optional: without an endDay the well is still built. The playerVevar fetched next is
        // required.
        if (sim.FindComponent<endDay>() is { } dayEnd)
            dayEnd.brunnsvevButton = button;
        var crank = rig.HandHolder.GetComponent<playerVevar>()!;
        (crank.brunnsVevButton, crank.doorRay, crank.rope, crank.winch, crank.brunnsLjud) = (button, hand.SeeRay, rope, winch, sound);

        // The stop gets the same button and sound as the crank, along with the hand that carries
        // the winding script. The tag it looks for is the one given to RopeEnd above.
        var stop = Find(sim, "stopRopeTrigger").AddComponent<stopRopeTrigger>();
        (stop.vevaHolder, stop.vev, stop.vevButton, stop.brunnsLjud) = (rig.HandHolder, crankModel, button, sound);

        var water = Find(sim, "waterSurface");
        var moving = water.AddComponent<WaterMovement>();
        moving.waterSurface = WaterPlane(water, new Vector3(1.4f, 0.02f, 1.4f), Vector3.Zero);
        var pipe = Find(sim, "pipeWater");
        Box(pipe, new Vector3(0.16f, 0.16f, 1.2f), new Vector3(0f, 0.3f, 0.1f), new Color(0.3f, 0.3f, 0.3f));
        // The pipe ends at z 0.7 and the water lies between 0.61 and 0.69, so it falls from just
        // inside the mouth. It reaches from 0.2 down to -2.3, starting just under the pipe's lower
        // side at 0.22. The one WaterMovement on the well drives this renderer too.
        moving.pipeWater = WaterPlane(pipe, new Vector3(0.08f, 2.5f, 0.08f), new Vector3(0f, -1.05f, 0.65f));
    }

    /// <summary>
    /// The box is white so that the noise shows in its own colours. The texture is named after the
    /// object, which keeps the well's and the pipe's apart, and the fixed seed gives the same
    /// pattern in each run.
    /// </summary>
    private static MeshRenderer WaterPlane(SceneObject obj, Vector3 size, Vector3 at)
    {
        var part = Box(obj, size, at, Color.White, new Color(0.02f, 0.05f, 0.08f));
        var renderer = part.GetComponent<MeshRenderer>()!;
        renderer.Material.Texture = ProceduralTextures.Noise(obj.Name + "Water", 64, Water, new Color(0.3f, 0.45f, 0.55f), seed: 7);
        return renderer;
    }

    /// <summary>
    /// Like the picture, this pairs what lies on the table with what is held in the hand by number;
    /// the two rows must keep the same order.
    /// </summary>
    private static void GunTable(Simulation sim, PlayerRig rig, pickUp hand)
    {
        var table = Find(sim, "DeliverShotgunParts");
        table.AddComponent<AudioSource>();
        var deliver = table.AddComponent<DeliverShotgunParts>();
        deliver.Player = rig.HandHolder;
        (deliver.shotgunPart1Table, deliver.shotgunPart2Table, deliver.shotgunPart3Table) =
            (TablePart(sim, "shotgunPart1Table", "shotgunp1"), TablePart(sim, "shotgunPart2Table", "shotgunp2"), TablePart(sim, "shotgunPart3Table", "shotgunp3"));
        (deliver.shotgunPart1Hand, deliver.shotgunPart2Hand, deliver.shotgunPart3Hand) = (hand.gunDel1, hand.gunDel2, hand.gunDel3);
        deliver.dropObjectButton = hand.dropObjectButton;
        deliver.Shotgun = Find(sim, "Shotgun");
        deliver.moreAmmo = Find(sim, "moreAmmo");
        // The finished gun and the ammunition start hidden, as the separate parts on the table do.
        deliver.Shotgun.SetActive(false);
        deliver.moreAmmo.SetActive(false);
        deliver.placeObjectSound = SoundLibrary.Get("placeObjectSound");
    }

    /// <summary>
    /// The model is chosen by the item's tag, so the part on the table is built from the same
    /// source as the item of that tag.
    /// </summary>
    private static SceneObject TablePart(Simulation sim, string name, string tag)
    {
        var part = Find(sim, name);
        ItemModels.Build(part, tag);
        part.SetActive(false);
        return part;
    }

    private static void PressurePlate(Simulation sim, PlayerRig rig)
    {
        var plate = Find(sim, "tryckplatta");
        Box(plate, new Vector3(1.2f, 0.03f, 1.2f), new Vector3(0f, 0.015f, 0f), new Color(0.4f, 0.38f, 0.34f));
        // The plate is 3 cm thick, but its volume reaches up to 0.4, so that someone standing on
        // it is well inside.
        var volume = Solid(plate, new Vector3(1.2f, 0.4f, 1.2f), new Vector3(0f, 0.2f, 0f));
        volume.IsTrigger = true;
        var door = Find(sim, "slidingDoor");

        // Pictures nothing shows: they stay off the player's controls.
        var wanted = sim.CreateObject("haveObjects");
        var pictures = wanted.AddComponent<haveObjects>();
        pictures.handleBild = Picture(sim, wanted, "handleBild");
        pictures.ironKlumpBild = Picture(sim, wanted, "ironKlumpBild");
        pictures.crowbarBild = Picture(sim, wanted, "crowbarBild").SceneObject;
        pictures.plankaDoorHolder = Find(sim, "oldDoorBlocked");
        // All five pictures hang under this one object, so switching it off hides them together,
        // the two added further down included.
        wanted.SetActive(false);

        // The door is passed twice: it is what slides and also what holds the sound.
        var press = plate.AddComponent<tryckplatta>();
        (press.slideDoor, press.soundHolder, press.standOnPlatta) = (door, door, wanted);
        press.tryckplattaLjud = SoundLibrary.Get("tryckplattaLjud");
        (press.bildVit, press.bildGreen) = (Picture(sim, wanted, "bildVit").SceneObject, Picture(sim, wanted, "bildGreen").SceneObject);
    }

    /// <summary>
    /// Shares its name with the frame puzzle's method but makes a screen image under the holder.
    /// All of them sit at the same spot and get no texture here.
    /// </summary>
    private static UiImage Picture(Simulation sim, SceneObject holder, string name)
    {
        var image = sim.CreateObject(name, holder.Transform).AddComponent<UiImage>();
        image.Place(new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(80f, 80f), new Vector2(0.5f, 0.5f));
        return image;
    }

    /// <summary>
    /// Each tile carries four trigger volumes, one over each neighbouring place, from which it
    /// learns where it may go. Tiles and rim are children of the board, so they share its local
    /// space.
    /// </summary>
    private static void Tiles(Simulation sim)
    {
        var board = Find(sim, "movePlatta");
        Box(board, new Vector3(1.7f, 0.04f, 1.7f), new Vector3(0f, 0.02f, 0f), new Color(0.25f, 0.18f, 0.12f));
        board.AddComponent<movePlatta>();
        var clip = SoundLibrary.Get("flyttaPlatta");
        for (int i = 1; i <= TileCount; i++)
        {
            var tile = Find(sim, "platta" + i);
            tile.Transform.SetParent(board.Transform);
            // At 0.46 on a step of 0.5, neighbouring tiles keep a gap of 0.04 and do not touch.
            Box(tile, new Vector3(0.46f, 0.05f, 0.46f), Vector3.Zero, TileWood);
            // The strip grows with the number, from 0.14 on the first tile to 0.28 on the eighth,
            // which shows their order. It lies on the tile's top at 0.025.
            Box(tile, new Vector3(0.12f + 0.02f * i, 0.004f, 0.06f), new Vector3(0f, 0.027f, 0f), new Color(0.2f, 0.12f, 0.08f));
            Solid(tile, new Vector3(0.46f, 0.05f, 0.46f), Vector3.Zero);
            Kinematic(tile);
            // Every side starts free; the volumes mark the taken ones in the first physics step.
            tile.AddComponent(new plattaflyttas { Upp = true, H = true, Ner = true, V = true, flyttaPlatta = clip });
            // U is towards -z, H towards -x, N towards +z and V towards +x; these directions must
            // agree with those in which the tile moves.
            Side<TriggerU>(sim, tile, new Vector3(0f, 0f, -TileStep)).plattaU = tile;
            Side<TriggerH>(sim, tile, new Vector3(-TileStep, 0f, 0f)).plattaH = tile;
            Side<TriggerN>(sim, tile, new Vector3(0f, 0f, TileStep)).plattaN = tile;
            Side<TriggerV>(sim, tile, new Vector3(TileStep, 0f, 0f)).plattaV = tile;
        }
        // The board's rim counts as taken places, so no tile slides off it.
        var centre = board.Transform.InverseTransformPoint(Find(sim, "platta5").Transform.Position);
        // Walks the four sides of a 5 by 5 square around the 3 by 3 places. The outer places are
        // one step from the middle and the rim is two, so it lies 1.0 unit out at a step of 0.5.
        for (int k = -2; k <= 2; k++)
            foreach (var (x, z) in new[] { (k, -2), (k, 2), (-2, k), (2, k) })
            {
                // Corners are left out, since no side volume points diagonally. Of the 20
                // positions visited 8 are corners, which leaves 12, three to a side.
                if (Math.Abs(x) == 2 && Math.Abs(z) == 2)
                    continue;
                var rim = sim.CreateObject("TileRim", board.Transform);
                rim.Tag = plattaflyttas.TileTag;
                rim.Transform.LocalPosition = centre + new Vector3(x * TileStep, 0f, z * TileStep);
                Solid(rim, new Vector3(0.3f, 0.05f, 0.3f), Vector3.Zero).IsTrigger = true;
            }
    }

    /// <summary>
    /// At 0.3 wide and one step away, the volume covers 0.35 to 0.65 from the tile's centre: inside
    /// the neighbour's place and clear of its own tile, which ends at 0.23. The caller sets the
    /// owning tile, as that field differs by type.
    /// </summary>
    private static T Side<T>(Simulation sim, SceneObject tile, Vector3 at) where T : TileSide, new()
    {
        var side = sim.CreateObject(typeof(T).Name, tile.Transform);
        side.Transform.LocalPosition = at;
        Solid(side, new Vector3(0.3f, 0.05f, 0.3f), Vector3.Zero).IsTrigger = true;
        return side.AddComponent<T>();
    }

    /// <summary>
    /// Searches inactive objects too, as some are switched off before they are looked up, and names
    /// the missing one in the error instead of failing later on a null.
    /// </summary>
    private static SceneObject Find(Simulation sim, string name) =>
        sim.FindIncludingInactive(name) ?? throw new InvalidOperationException($"The house has no \"{name}\".");
}
