using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Tests.Enemy;

/// <summary>The real house with its enemy, past the day-1 intro and stepped at a fixed frame; the player stands where a test puts him.</summary>
public sealed class EnemyHouse
{
    public const float Frame = 1f / 50f;

    public EnemyHouse(int seed = 7, Difficulty level = Difficulty.Normal)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.DiffData, (int)level);
        Sim = new Simulation(new SimulationOptions { Seed = seed, Scenes = GameScenes.CreateCatalog(), Settings = settings });
        Sim.SceneManager.LoadImmediately(GameScenes.House);
        Days.DayPlay.ThroughTheIntro(Sim);
        Enemy = Sim.Find("VorklaParent")!;
        Brain = Enemy.GetComponent<EnemyAIVorkla>()!;
        Agent = Enemy.GetComponent<NavAgent>()!;
        Player = Sim.Find("Player")!;
    }

    public Simulation Sim { get; }
    public SceneObject Enemy { get; }
    public EnemyAIVorkla Brain { get; }
    public NavAgent Agent { get; }
    public SceneObject Player { get; }

    public Vector3 Feet => Enemy.Transform.Position;

    public Animation Model => Brain.animationHolder!.GetComponent<Animation>()!;

    public void Step(float seconds = Frame)
    {
        int frames = Math.Max(1, (int)MathF.Round(seconds / Frame));
        for (int i = 0; i < frames; i++)
            Sim.Step(Frame);
    }

    /// <summary>One long frame of several physics steps, for runs of many minutes.</summary>
    public void StepCoarse(float seconds) => Sim.Step(seconds);

    /// <summary>Steps until the condition holds, at most the given seconds; the seconds it took, or null.</summary>
    public float? StepUntil(Func<bool> condition, float maxSeconds)
    {
        for (float t = 0f; t <= maxSeconds; t += Frame)
        {
            if (condition())
                return t;
            Sim.Step(Frame);
        }
        return null;
    }

    /// <summary>Puts the enemy at a point of the floor, facing along the yaw, with nothing on its mind.</summary>
    public void PlaceEnemy(Vector3 feet, float yaw)
    {
        Agent.Warp(feet);
        Enemy.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
    }

    /// <summary>Stands the player with his feet at a point (his body's origin is half his height above them).</summary>
    public void PlacePlayer(Vector3 feet, float yaw = 0f)
    {
        Player.Transform.Position = feet + new Vector3(0f, Hushhouse.Game.Scenes.Player.PlayerRig.StandingOriginHeight + 0.02f, 0f);
        Player.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
    }

    /// <summary>Sends the player far away (the attic store), out of the enemy's sight and reach.</summary>
    public void PutPlayerAway() => PlacePlayer(new Vector3(25f, 7.2f, 17f));

    public Transform Waypoint(int k) => Sim.Find("Nav" + k)!.Transform;

    private readonly DesktopInput keys = new();
    private readonly DesktopInputFrame input = new() { ScreenSize = new Vector2(1280, 720), DeltaTime = Frame };

    /// <summary>
    /// A key pressed for a frame and let go, through the player's own input path; the frame after the
    /// release clears the lifted touch, so the frames stepped afterwards hold nothing.
    /// </summary>
    public void Tap(string key)
    {
        Hold(key);
        Hold();
        Hold();
    }

    private void Hold(params string[] held)
    {
        input.HeldControls.Clear();
        input.HeldControls.AddRange(held);
        keys.Apply(Sim, input);
        Sim.Step(Frame);
    }

    /// <summary>Gives the enemy a waypoint as if it had drawn it.</summary>
    public void SendTo(int waypoint)
    {
        Brain.number = 2 * waypoint;
        Brain.newNav();
    }
}
