/*
 * Sets up the enemy in two passes over one scene object. Build creates it at its start place with
 * body, volumes, brain, figure and voice, and puts up the planks; it needs only the simulation and
 * the house plan. Wire runs later on the object Build returned, when the player rig, the sound
 * objects and the named house objects exist, and fills in the references the brain could not have
 * before. Wire ends in Volumes, which hangs trigger components on objects made elsewhere and hands
 * them the enemy and the planks. The passes share no fields here: everything passes through the
 * returned object, its brain component and lookups by object name.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Audio.Library;
using Hushhouse.Game.Days;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Enemies.Hearing;
using Hushhouse.Game.House;
using Hushhouse.Game.Scenes.Enemy;
using Hushhouse.Game.Scenes.Player;
using Hushhouse.Game.Scenes.Props;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// The enemy: "VorklaParent" at its start place with its navigation agent, body, near volume,
/// close-range sight volume, door and ground rays and the figure under "animationHolder"; then, once
/// the player, the hiding places and the game controller exist, its references, the knock-out
/// messages and templates, and the components of the volumes that act on it (sauna, prison cell,
/// wardrobes, attic), with the three attic planks nailed across the passage.
/// </summary>
internal static class HouseEnemy
{
    /// <summary>
    /// Taken from NoiseMarker rather than written again, so the name the enemy is created under and
    /// the one held there cannot drift apart.
    /// </summary>
    public const string EnemyName = NoiseMarker.EnemyName;

    /// <summary>The places built here rather than as markers.</summary>
    public static readonly IReadOnlyList<string> Places = stopVorkla.PlankNames;

    /// <summary>Radians per second the enemy turns towards the player at close range.</summary>
    private const float TurnRate = 3f;

    /// <summary>
    /// Also sets how far ahead the door ray starts, so a wider body pushes that ray's origin out
    /// with it.
    /// </summary>
    private const float BodyRadius = 0.35f;
    /// <summary>
    /// Full width, height and depth. Build centres the box at half its height, 1.3, so it spans 0
    /// to 2.6 above the enemy's feet.
    /// </summary>
    private static readonly Vector3 NearVolume = new(1.8f, 2.6f, 1.8f);
    /// <summary>
    /// The depth of 2.2 lies wholly in front: the child that carries the box is moved forward by
    /// half of it, 1.1, so the volume runs from the enemy's own position to 2.2 ahead.
    /// </summary>
    private static readonly Vector3 CloseSightVolume = new(1.6f, 2.6f, 2.2f);

    /// <summary>
    /// Returns the enemy with its own parts linked but without the player, hiding places, templates
    /// or messages; the brain holds those only after Wire has run on this same object.
    /// </summary>
    public static SceneObject Build(Simulation sim)
    {
        var start = HouseLayout.Place("VorklaStartPos");
        var enemy = sim.CreateObject(EnemyName);
        enemy.Tag = EnemyAIVorkla.EnemyTag;
        enemy.Transform.Position = start.Position;
        enemy.Transform.EulerAngles = new Vector3(0f, start.Yaw, 0f);

        var agent = enemy.AddComponent<NavAgent>();
        // Walking pace lives on the agent; the brain's own speed field, set further down, is the
        // turn rate at close range.
        agent.Speed = EnemyAIVorkla.PatrolSpeed;
        agent.AngularSpeed = 240f;
        enemy.AddComponent<PhysicsBody>().IsKinematic = true;
        // The body the shotgun's ray and the arrows strike; kept out of the graph, it moves with the agent.
        var body = enemy.AddComponent<CapsuleCollider>();
        body.Radius = BodyRadius;
        body.Height = VorklaRig.Height;
        body.Center = new Vector3(0f, VorklaRig.Height / 2f, 0f);
        body.Navigation = NavigationRole.Ignored;
        var near = enemy.AddComponent<BoxCollider>();
        near.IsTrigger = true;
        // A trigger only reports what enters it, so it must not carve the navigation graph round
        // the enemy that carries it.
        near.Navigation = NavigationRole.Ignored;
        near.Size = NearVolume;
        near.Center = new Vector3(0f, NearVolume.Y / 2f, 0f);
        var brain = enemy.AddComponent<EnemyAIVorkla>();
        brain.speed = TurnRate;
        brain.attackDistance = EnemyAIVorkla.FloorAttackDistance;
        // The sauna's countdowns as every day start leaves them.
        brain.bastuTimer = EnemyAIVorkla.BastuHeatSeconds;
        brain.bastuDoorTimer = EnemyAIVorkla.BastuDoorSeconds;

        // The figure hangs on a child of its own, apart from the agent, body and brain on the
        // root. Named through nameof, so the object's name follows the brain's field if that is
        // renamed.
        var holder = sim.CreateObject(nameof(EnemyAIVorkla.animationHolder), enemy.Transform);
        var parts = VorklaRig.Build(holder);
        // Heard from where he is, so his steps tell the player how near he has come and from where.
        holder.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 3f });
        // Both sets of steps hold the same number of clips, so a variant picked by index exists in
        // either.
        var steps = holder.AddComponent<VorklaFootstep>();
        steps.footstepVorkla = Clips("footstepVorkla", FootstepSounds.EnemyVariants);
        steps.footstepGrusVorkla = Clips("footstepGrusVorkla", FootstepSounds.EnemyVariants);
        brain.animationHolder = holder;
        // The same object as animationHolder: switching it off takes the figure, the step sounds
        // and their audio source with it, while the root with its agent and brain stays.
        brain.vorklaDisaper = holder;
        brain.vorklaEyeColor = parts.EyeColour;
        // Wire finds its way back to the eyes through this transform, so it has to be set here.
        brain.vorklaEye = parts.Eyes.Transform;

        var camera = parts.Eyes.AddComponent<Camera>();
        // Never the view shown: every other camera stands in front of it.
        camera.Depth = -100f;
        camera.FieldOfView = 60f;
        camera.FarClip = 40f;
        // Only the link to the enemy is made here; the eye's target and the crouch button come
        // from the player rig in Wire.
        parts.Eyes.AddComponent<EnemyEye>().vorkla = enemy;

        // Starts at 0.35 + 0.05 = 0.40 ahead of the centre, just outside the capsule, so a ray
        // cast forward from it does not begin inside the enemy's own body.
        brain.doorRay = Child(sim, enemy, nameof(EnemyAIVorkla.doorRay), new Vector3(0f, 1.2f, BodyRadius + 0.05f));
        // Set a metre up, so a ray cast down from it starts above the floor and not in it.
        brain.checkGround = Child(sim, enemy, nameof(EnemyAIVorkla.checkGround), new Vector3(0f, 1f, 0f));
        // Just over the floor and 0.7 ahead, clear of the body's radius of 0.35.
        brain.bearTrapSP = Child(sim, enemy, nameof(EnemyAIVorkla.bearTrapSP), new Vector3(0f, 0.02f, 0.7f)).Transform;

        var sight = Child(sim, enemy, "VorklaSeePlayerTrigger", new Vector3(0f, 0f, CloseSightVolume.Z / 2f));
        var sightVolume = sight.AddComponent<BoxCollider>();
        sightVolume.IsTrigger = true;
        sightVolume.Navigation = NavigationRole.Ignored;
        sightVolume.Size = CloseSightVolume;
        sightVolume.Center = new Vector3(0f, CloseSightVolume.Y / 2f, 0f);
        sight.AddComponent<vorklaSeePlayerTrigger>().vorkla = enemy;

        var voice = Child(sim, enemy, nameof(EnemyAIVorkla.vorklaSounds), new Vector3(0f, 2.7f, 0f));
        voice.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 3f });
        var sounds = voice.AddComponent<VorklaSounds>();
        sounds.vorklaLaughs = Clips("vorklaLaugh", EnemySounds.LaughVariants);
        sounds.skratt = SoundLibrary.Get("skratt");
        brain.vorklaSounds = voice;

        // Made in this pass because Volumes later looks the planks up by name.
        Planks(sim);
        return enemy;
    }

    /// <summary>The references to the player, the hiding places and the house, and the volumes that act on the enemy.</summary>
    public static void Wire(Simulation sim, SceneObject enemy, PlayerRig rig, HouseSoundObjects sound)
    {
        // Present because Build added it; calling this with any other object fails here or at the
        // first assignment.
        var brain = enemy.GetComponent<EnemyAIVorkla>()!;
        // Both lookups see switched-off objects too, as a plain Find may not. The exclamation mark
        // checks nothing at run time: At fails at once on a missing name because it reads the
        // transform, while Obj hands the null on to the field.
        Transform At(string name) => sim.FindIncludingInactive(name)!.Transform;
        SceneObject Obj(string name) => sim.FindIncludingInactive(name)!;

        (brain.bedtargetTemp1, brain.bedtargetTemp2, brain.bedtargetTemp3) = (At("bedtargetTemp1"), At("bedtargetTemp2"), At("bedtargetTemp3"));
        (brain.coffintargetTemp4, brain.coffintargetTempBY, brain.cartargetTemp) = (At("coffintargetTemp4"), At("coffintargetTempBY"), At("cartargetTemp"));
        (brain.bedCam1, brain.bedCam2, brain.bedCam3) = (Obj("BedCam1"), Obj("BedCam2"), Obj("BedCam3"));
        (brain.coffinHead1, brain.coffinHead2, brain.carHead) = (Obj("coffinHead1"), Obj("coffinHead2"), Obj("carHead"));
        (brain.PlayerCoffinPos, brain.PlayerCoffinBYPos, brain.PlayerCarPos) = (At("PlayerCoffinPos"), At("PlayerCoffinBYPos"), At("PlayerCarPos"));
        (brain.coffinLock, brain.coffinLockBY) = (Obj("coffinLock"), Obj("coffinLockBY"));
        (brain.soundHolder1, brain.soundHolder2, brain.soundHolder3) = (Obj("bedSounds1"), Obj("bedSounds2"), Obj("bedSounds3"));
        brain.bastuDoor = Obj("bastuDoor");
        // The inner door comes from the door's component, so the doors must be built before this
        // runs. HouseDoors gives the open-door button the same object.
        brain.bastuDoorCarv = brain.bastuDoor.GetComponent<DoorComponent>()!.Innerdoor;
        brain.Player = rig.Player;
        brain.allBedButtons = rig.AllBedButtons;
        brain.playerHukaKnapp = rig.CrouchButton;
        brain.playerHukaKnappParent = rig.CrouchButtonParent;
        brain.optionButton = Obj("optionButton");
        brain.playerSounds = sound.PlayerBank;
        brain.teddyMusicHolder = sound.TeddyMusic;

        // The day end's components on it come with the day cycle, built after the enemy.
        brain.gameController = Obj("GameController");

        // The brain keeps whatever these three templates hold at this moment; they are read once,
        // not looked up again when used.
        brain.bearTrap = BearTrapRig.Template;
        brain.vorklaRagdoll = LimpBodies.Fading;
        brain.vorklaForceRagdoll = LimpBodies.Thrown;
        // Position carries the meaning: text 1 is Normal, 2 Easy, 3 Hard and 4 Extreme, as
        // GoneTexts orders them.
        var gone = GoneTexts(sim, rig);
        (brain.vorklaGoneText1, brain.vorklaGoneText2, brain.vorklaGoneText3, brain.vorklaGoneText4) = (gone[0], gone[1], gone[2], gone[3]);

        // Completes the eye component that Build put on the figure's eyes.
        var eye = brain.vorklaEye!.SceneObject.GetComponent<EnemyEye>()!;
        eye.myTransform = brain.vorklaEye;
        eye.target = rig.Player.Transform;
        eye.playerCrouch = rig.CrouchButton;

        // Comes after the planks, doors and markers exist, since it finds them all by name.
        Volumes(sim, enemy, rig);
    }

    /// <summary>
    /// Gives behaviour to volumes and props that already stand in the house. The camera trigger,
    /// the cell trigger and the attic trigger share the same three planks, and the prison door is
    /// likewise shared by three components, so a change to either object touches each of them.
    /// </summary>
    private static void Volumes(Simulation sim, SceneObject enemy, PlayerRig rig)
    {
        SceneObject Obj(string name) => sim.FindIncludingInactive(name)!;
        // Keeps the order of PlankNames, so planka1 to planka3 mean the same plank in each
        // component; the list needs at least three names.
        var planks = stopVorkla.PlankNames.Select(Obj).ToArray();

        Obj("BastuTrigger").AddComponent<BastuTrigger>().vorkla = enemy;
        // The on and off triggers work the one steam object, whose emitter HouseDoors adds with
        // emission switched off.
        Obj("TriggerBastuOn").AddComponent<TriggerBastuOn>().bastuSteam = Obj("bastuSteam");
        Obj("TriggerBastuOff").AddComponent<TriggerBastuOff>().bastuSteam = Obj("bastuSteam");
        var bar = Obj("bastuBom");
        // Kinematic, so the bar stays in its place instead of falling while it still takes part in
        // contacts.
        bar.AddComponent<PhysicsBody>().IsKinematic = true;
        var breaking = bar.AddComponent<bomDestroyTrigger>();
        breaking.vorkla = enemy;
        breaking.taBortPlanka = SoundLibrary.Get("taBortPlanka");
        var barVolume = bar.AddComponent<BoxCollider>();
        // A volume that reports contact without blocking, added beside whatever the bar's rig
        // already carries.
        barVolume.IsTrigger = true;
        barVolume.Size = new Vector3(0.5f, 0.7f, 0.3f);

        for (int i = 1; i <= 4; i++)
            Obj("GardeTrigger" + i).AddComponent<gardeTrigger>().vorkla = enemy;
        var corner = Obj("ClosePrisonDoorSimple").AddComponent<closePrisonDoorSimple>();
        corner.vorkla = enemy;
        corner.prisonDoor = Obj("prisonDoor");
        Obj("TurnOffGeyes").AddComponent<turnOffGeyes>();

        var camera = Obj("kameraSeeTrigger").AddComponent<cameraSeeTrigger>();
        (camera.noiceObject1, camera.noiceObject2, camera.noiceObject3, camera.noiceObject4) =
            (Obj("noiceObject1"), Obj("noiceObject2"), Obj("noiceObject3"), Obj("noiceObject4"));
        // The noise objects start switched off; the camera component already holds them, so it can
        // switch them on without searching.
        foreach (var noise in (ReadOnlySpan<SceneObject>)[camera.noiceObject1, camera.noiceObject2, camera.noiceObject3, camera.noiceObject4])
            noise.SetActive(false);
        camera.Vorkla = enemy;
        camera.player = rig.Player;
        camera.doorTrigger = Obj("prisonDoorTrigger");
        (camera.planka1, camera.planka2, camera.planka3) = (planks[0], planks[1], planks[2]);
        camera.cameraAlarm = Obj("Kameralampa");
        camera.galler = Obj("galler");
        camera.gallerColliders = Obj("gallerColliders");
        camera.prisonDoor = Obj("prisonDoor");

        var cell = Obj("VorklaClosePrisondoor").AddComponent<vorklaClosePrisondoor>();
        cell.prisonDoor = Obj("prisonDoor");
        cell.vorkla = enemy;
        cell.noiceObjects = Obj("noiceObjects");
        (cell.planka1, cell.planka2, cell.planka3) = (planks[0], planks[1], planks[2]);
        // The same lamp object the camera trigger uses as its alarm.
        cell.camSound = Obj("Kameralampa");

        var attic = Obj("stopVorkla");
        attic.AddComponent<AudioSource>();
        var breakLoose = attic.AddComponent<stopVorkla>();
        (breakLoose.planka1, breakLoose.planka2, breakLoose.planka3) = (planks[0], planks[1], planks[2]);
        breakLoose.taBortPlanka = SoundLibrary.Get("taBortPlanka");
    }

    private const float PlankMass = 2f;

    /// <summary>The planks nailed across the attic passage: solid, until the enemy walks into them or the hammer strikes them.</summary>
    private static void Planks(Simulation sim)
    {
        // One material serves all the planks, so changing it on one changes the look of the
        // others.
        var wood = new Material(new Color(0.45f, 0.33f, 0.2f));
        foreach (var name in stopVorkla.PlankNames)
        {
            var place = HouseLayout.Place(name);
            var plank = sim.CreateObject(name);
            // The layout must give each plank a tag, as the one from its place is used as it
            // stands.
            plank.Tag = place.Tag!;
            plank.Transform.Position = place.Position;
            plank.Transform.EulerAngles = new Vector3(0f, place.Yaw, 0f);
            // Used for both collider and mesh, so what is struck is exactly what is seen.
            var size = new Vector3(2.5f, 0.25f, 0.06f);
            // Kinematic until the enemy or the hammer knocks it loose; then it falls with this weight.
            var body = plank.AddComponent<PhysicsBody>();
            (body.IsKinematic, body.Mass) = (true, PlankMass);
            plank.AddComponent<BoxCollider>().Size = size;
            var renderer = plank.AddComponent<MeshRenderer>();
            renderer.Mesh = Primitives.Box(size);
            renderer.Material = wood;
        }
    }

    /// <summary>One message object per level, in the order Normal, Easy, Hard, Extreme, shown by <see cref="VorklaGoneText"/>.</summary>
    private static SceneObject[] GoneTexts(Simulation sim, PlayerRig rig)
    {
        // Wire assigns the results by index, so a new order here would show a level the wrong
        // message.
        var levels = new[] { DifficultyLevels.Normal, DifficultyLevels.Easy, DifficultyLevels.Hard, DifficultyLevels.Extreme };
        var messages = new SceneObject[levels.Length];
        for (int i = 0; i < levels.Length; i++)
        {
            var level = levels[i];
            var holder = sim.CreateObject(level.GoneTextObject, rig.Hud.Transform);
            var label = sim.CreateObject("Text", holder.Transform).AddComponent<UiText>();
            label.Place(new Vector2(0.5f, 1f), new Vector2(0f, -180f), new Vector2(1000f, 60f), new Vector2(0.5f, 0.5f));
            // A knock-out of 90 seconds reads "back in 90 seconds", shown without decimals; zero
            // or less takes the other sentence, as there is no wait to announce.
            label.Text = level.KnockOutSeconds > 0f
                ? $"Vorkla is down. He will be back in {level.KnockOutSeconds:0} seconds."
                : "Vorkla is down. He is already getting up.";
            label.FontSize = 30f;
            // Only the label is switched off. The holder stays active with the VorklaGoneText
            // component, which keeps a reference to the label it shows.
            label.SceneObject.SetActive(false);
            holder.AddComponent<VorklaGoneText>().text = label.SceneObject;
            messages[i] = holder;
        }
        return messages;
    }

    /// <summary>
    /// The offset is in the parent's own frame, so the child moves and turns with the enemy:
    /// positive Z stays in front of him whichever way he faces.
    /// </summary>
    private static SceneObject Child(Simulation sim, SceneObject parent, string name, Vector3 at)
    {
        var child = sim.CreateObject(name, parent.Transform);
        child.Transform.LocalPosition = at;
        return child;
    }

    /// <summary>
    /// Clip names count from 1 while the array counts from 0: with the prefix "vorklaLaugh" and 3
    /// variants, index 0 holds "vorklaLaugh1" and index 2 "vorklaLaugh3". Each numbered name up to
    /// the count is asked of the library, and a count of zero gives an empty array.
    /// </summary>
    private static AudioClip[] Clips(string prefix, int variants)
    {
        var clips = new AudioClip[variants];
        for (int i = 0; i < variants; i++)
            clips[i] = SoundLibrary.Get(prefix + (i + 1));
        return clips;
    }
}
