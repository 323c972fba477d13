using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Audio.Library;
using Hushhouse.Game.Days;
using Hushhouse.Game.Scenes.Ending;
using Hushhouse.Game.Scenes.Player;

namespace Hushhouse.Game.Scenes.Days;

/// <summary>
/// The two lost games' staging in the house. The cellar: the player's eyes slumped against the
/// south wall of the cellar hall, looking up at the enemy at "VorklaEndPos" ("cam1"), then lying on
/// the floor further in, looking up at empty air where the enemy bends over him ("cam2",
/// "vorklaOverPlayer"). The guillotine ("endScene2"): the player's eyes with his neck on the block,
/// turned to the enemy standing at the lever. The black screen, a heavy blood stain and the
/// game-over title go on the day screen.
/// </summary>
internal static class GameOverStage
{
    /// <summary>Cut-scene cameras stand in front of the player's and the bed's.</summary>
    private const float CutDepth = 10f;
    private const float FirstFadeSpeed = 2f;
    private static readonly Vector3 EnemyHead = new(0f, 2.7f, 0f);
    private static readonly Vector3 LeaningHead = new(0f, 2.1f, 0f);
    private static readonly Color Candle = new(1f, 0.62f, 0.32f);

    public static void Build(Simulation sim, SceneObject controller, PlayerRig rig, HouseSoundObjects sound, DayScreen screen, SceneObject inBed)
    {
        var dead = controller.AddComponent<playerDead>();
        dead.fadeBlackSpeed = FirstFadeSpeed;
        dead.blackScreen = screen.Black;
        dead.blackScreenTexture = screen.Black.SceneObject;
        dead.player = rig.Player;
        dead.vorkla = rig.Vorkla;
        dead.gameController = controller;
        dead.playerInBed = inBed;
        dead.musicHolder = sound.Music;
        dead.BGnoiceHolder = sound.Ambience;
        dead.cellarDoor = sim.Find("cellarDoor");
        dead.bloodscreenEnd = screen.AddBlood("bloodscreenEnd", 0.4f).SceneObject;
        var (title, titleObject) = screen.AddTitle("gameOverText", "GAME OVER", "You never left the house.");
        title.Alpha = FadeConvention.FullyShown;
        titleObject.SetActive(false);
        (dead.gameOverTexture, dead.gameOverText) = (title, titleObject);

        Cellar(sim, dead);
        Guillotine(sim, dead);
    }

    private static void Cellar(Simulation sim, playerDead dead)
    {
        var end = sim.Find("VorklaEndPos")!.Transform;
        dead.VorklaEndPos = end;

        var over = sim.Find("vorklaOverPlayer")!;
        var holder = sim.CreateObject("vorklaOverPlayerAnim", over.Transform);
        EndFigure.Build(holder, playerDead.EndAnimation);
        over.SetActive(false);
        (dead.vorklaOverPlayer, dead.vorklaOverPlayerAnim) = (over, holder);

        dead.cam1 = CutCamera(sim.Find("cam1")!, end.Position + EnemyHead);
        dead.cam2 = CutCamera(sim.Find("cam2")!, over.Transform.Position + LeaningHead);

        // Heard where the player lies: the heartbeat is his own.
        var ears = sim.CreateObject("endSoundHolder");
        ears.Transform.Position = dead.cam1.Transform.Position;
        ears.AddComponent<endSound>().playerEnd = SoundLibrary.Get("playerEnd");
        ears.SetActive(false);
        dead.soundHolder = ears;
    }

    private static void Guillotine(Simulation sim, playerDead dead)
    {
        var guillotine = sim.Find("giljotin")!;
        var lever = sim.Find("giljotinSpak")!.Transform.Position;
        var stage = sim.Find("endScene2")!;

        // The player's head lies out over the front of the block; the enemy stands before the
        // lever's wall, turned half to the lever and half to him, clear of the posts.
        var figure = sim.CreateObject("vorklaGuillotine", stage.Transform);
        var block = guillotine.Transform.TransformPoint(new Vector3(0f, 0.95f, 0.6f));
        var standAt = new Vector3(lever.X + 0.2f, guillotine.Transform.Position.Y, block.Z - 0.1f);
        figure.Transform.Position = standAt;
        var toLever = Vector3.Normalize((lever - standAt) with { Y = 0f });
        var toPlayer = Vector3.Normalize((block - standAt) with { Y = 0f });
        figure.Transform.Rotation = Rotations.LookRotation(toLever + toPlayer);
        EndFigure.Build(figure);
        dead.vorklaAnimHolder = figure;

        var eyes = sim.CreateObject("guillotineView", stage.Transform);
        eyes.Transform.Position = block;
        CutCamera(eyes, standAt + EnemyHead);
        eyes.SetActive(true);

        var blade = sim.CreateObject("giljoSoundHolder", stage.Transform);
        blade.Transform.Position = guillotine.Transform.Position + Vector3.UnitY * 2f;
        blade.AddComponent(new AudioSource { Clip = SoundLibrary.Get("giljotinLjud"), PlayOnAwake = true, SpatialBlend = 1f });
        blade.SetActive(false);

        stage.SetActive(false);
        (dead.endScene2, dead.giljoAnimHolder, dead.giljoSoundHolder) = (stage, guillotine, blade);
    }

    /// <summary>A hidden camera on a place, aimed at a point, with the player's ears and a faint candle beside it.</summary>
    private static SceneObject CutCamera(SceneObject place, Vector3 lookAt)
    {
        // The place keeps its facing; the lens under it tilts to the point.
        var lens = place.Simulation.CreateObject("Lens", place.Transform);
        lens.Transform.Rotation = Rotations.LookRotation(lookAt - place.Transform.Position);
        var camera = RigParts.Camera(lens);
        camera.Depth = CutDepth;
        camera.FarClip = 40f;
        lens.AddComponent<AudioListener>();
        var light = place.Simulation.CreateObject("CutLight", lens.Transform);
        light.Transform.LocalPosition = new Vector3(0.8f, 0.6f, 0.4f);
        var candle = light.AddComponent<PointLight>();
        (candle.Color, candle.Range, candle.Intensity) = (Candle, 7f, 0.9f);
        place.SetActive(false);
        return place;
    }
}
