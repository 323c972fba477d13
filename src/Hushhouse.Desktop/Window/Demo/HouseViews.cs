using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.Enemies;

namespace Hushhouse.Desktop.Window.Demo;

/// <summary>
/// Fixed viewpoints in the house for screenshots and the house's render benchmark: a camera above
/// every other one, at standing eye height. The game itself never creates it.
/// </summary>
internal static class HouseViews
{
    public const string CameraName = "HouseViewCamera";

    /// <summary>Frames the benchmark spends at each view before moving to the next.</summary>
    public const int FramesPerView = 150;

    private const float Eye = 1.7f;

    public static readonly IReadOnlyList<HouseView> All =
    [
        new("bedroom", new Vector3(9.4f, 3.6f + Eye, 6.9f), 140f, 12f),
        new("hall", new Vector3(13f, Eye, 7.2f), 180f, 5f),
        new("cellar", new Vector3(15f, -3.6f + Eye, 24.2f), 165f, 6f),
        new("backyard", new Vector3(3f, Eye, 24f), -60f, 4f),
        // Each of these opens what it looks at as the house loads; the shot waits for the motion.
        new("door", new Vector3(9.9f, 3.6f + Eye, 3.6f), 18f, 6f, "door1", "InnerdoorOpen"),
        new("drawer", new Vector3(19.4f, 1.45f, 2.1f), 215f, 22f, "loda4", "Loda2Open"),
        new("garage", new Vector3(-7.5f, Eye, 6.5f), -70f, 2f, "garagePort", "garageportOpen"),
        new("cell", new Vector3(18.2f, -3.6f + Eye, 18.2f), 110f, 10f, "prisonDoor", "prisondoorClose"),
        new("sliding", new Vector3(19.6f, Eye, 20.8f), 15f, 6f),
        // Where the camera under hiding bed 1 looks out along the floor.
        new("underbed", new Vector3(3.5f, 3.9f, 2.5f), -90f, 0f),
        new("exitdoor", new Vector3(13f, Eye, 2.6f), 180f, 8f),
        new("halltable", new Vector3(12.1f, Eye, 6.2f), -70f, 28f),
        // Staged: each sets up what it shows as the house loads (see TrapViews).
        new("beartrap", new Vector3(13f, Eye, 6.2f), 180f, 38f, Stage: TrapViews.BearTraps),
        new("weakfloor", new Vector3(14.6f, 7.2f + Eye, 18.6f), -90f, 28f, Stage: TrapViews.WeakFloor),
        new("guillotine", new Vector3(25.6f, Eye, 25.2f), -10f, 12f, Stage: TrapViews.Guillotine),
        new("well", new Vector3(1.2f, Eye, 36.2f), -60f, 24f, Stage: TrapViews.Well),
        new("tiles", new Vector3(21.5f, 3.6f + 2.3f, 12.1f), 0f, 58f),
        new("picture", new Vector3(9.25f, 3.6f + Eye, 17.6f), 0f, -4f, Stage: TrapViews.Picture),
        new("guntable", new Vector3(16f, Eye, 26.2f), 0f, 32f, Stage: TrapViews.GunTable),
        new("cradle", new Vector3(15.3f, 3.6f + Eye, 6.8f), 140f, 18f, Stage: TrapViews.Cradle),
        new("crossbow", new Vector3(20.5f, Eye, 9.3f), 90f, 2f, Stage: TrapViews.Crossbow),
        new("shotgun", new Vector3(20.5f, Eye, 9.3f), 90f, 2f, Stage: TrapViews.Shotgun),
        // The wing's haunting: the pursuer hunting with its cleaver out, and each apparition shown at once.
        new("pursuer", new Vector3(22.7f, 1.5f, 31.4f), 62f, 6f) { Hunts = true },
        new("kastorvel", new Vector3(19.5f, 1.6f, 25.4f), 0f, -2f) { Shows = "Kastorvel" },
        new("head", new Vector3(23.4f, 1.6f, 30.8f), 88f, -7f) { Shows = "momHead" },
        new("face", new Vector3(24.6f, 1.5f, 32.2f), 110f, -12f) { Shows = "momFaceScare" },
        new("mannequin", new Vector3(24.3f, 1.6f, 32.4f), 68f, 6f),
    ];

    /// <summary>Views of the enemy, posed as the view is placed; not part of the benchmark's tour.</summary>
    public static readonly IReadOnlyList<HouseView> EnemyViews =
    [
        new("enemy-hall", new Vector3(14.2f, Eye + 0.4f, 0.6f), -8f, -6f,
            Enemy: new EnemyPose(new Vector3(13f, 0f, 9.3f), 180f, "Walk", WalkTo: new Vector3(13f, 0f, 5.2f))),
        new("enemy-door", new Vector3(10.5f, 3.6f + Eye + 0.3f, 10.25f), 160f, -14f, "door1", "InnerdoorOpen",
            new EnemyPose(new Vector3(11.2f, 3.6f, 8.0f), 10f, "idle")),
        new("enemy-bed", new Vector3(6.4f, 3.6f + Eye + 0.5f, 0.8f), -42f, 14f,
            Enemy: new EnemyPose(new Vector3(3.5f, 3.6f, 4.4f), 180f, "lookBed")),
    ];

    public static IEnumerable<string> Names => All.Concat(EnemyViews).Select(v => v.Name);

    public static bool TryFind(string name, out HouseView view)
    {
        foreach (var v in All.Concat(EnemyViews))
            if (v.Name == name)
            {
                view = v;
                return true;
            }
        view = default;
        return false;
    }

    public static Engine.Camera Place(Simulation sim, HouseView view)
    {
        var camera = sim.Find(CameraName)?.GetComponent<Engine.Camera>();
        if (camera == null)
        {
            camera = sim.CreateObject(CameraName).AddComponent<Engine.Camera>();
            camera.Depth = 100f;
            camera.FieldOfView = 60f;
            camera.FarClip = 60f;
            // The view hears the house from where it looks, so sounds and their captions match the picture.
            camera.SceneObject.AddComponent<AudioListener>();
        }
        camera.Transform.Position = view.Eye;
        camera.Transform.EulerAngles = new Vector3(view.Pitch, view.Yaw, 0f);
        if (view.Opens != null)
            sim.Find(view.Opens)?.GetComponent<Animation>()?.Play(view.Animation!);
        // The view looks at the house, not at the day's black screen and titles over it.
        sim.Find(HouseScene.DayScreenName)?.SetActive(false);
        if (view.Enemy is { } pose)
            pose.Apply(sim);
        if (view.Shows != null)
            sim.FindIncludingInactive(view.Shows)?.SetActive(true);
        if (view.Hunts && sim.Find("NOS")?.GetComponent<AIfollow>() is { } pursuer)
            (pursuer.seePlayer, pursuer.FollowPlayer) = (true, true);
        view.Stage?.Invoke(sim, camera);
        return camera;
    }
}

/// <param name="Opens">An object whose <paramref name="Animation"/> plays as the view is placed.</param>
/// <param name="Enemy">Where the enemy stands in the view and what it does there.</param>
/// <param name="Stage">Sets the scene up for the shot once the view camera stands.</param>
internal readonly record struct HouseView(string Name, Vector3 Eye, float Yaw, float Pitch, string? Opens = null, string? Animation = null,
    EnemyPose? Enemy = null, Action<Simulation, Engine.Camera>? Stage = null)
{
    /// <summary>An object, off until the play switches it on, shown as the view is placed.</summary>
    public string? Shows { get; init; }

    /// <summary>The second enemy set hunting as the view is placed, as the bats would.</summary>
    public bool Hunts { get; init; }
}

/// <summary>Moves the view camera through every house view in turn, for the benchmark.</summary>
internal sealed class HouseViewTour : Component
{
    private int frames;

    protected override void Update()
    {
        frames++;
        var view = HouseViews.All[frames / HouseViews.FramesPerView % HouseViews.All.Count];
        Transform.Position = view.Eye;
        Transform.EulerAngles = new Vector3(view.Pitch, view.Yaw, 0f);
    }
}
