using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Enemies.Hearing;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.Scenes.Player;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Tests.Enemies;

/// <summary>A fresh house at a level, stepped a frame so every component has started.</summary>
public sealed class HearingHouse
{
    public const float Frame = 1f / 60f;

    public HearingHouse(Difficulty level = Difficulty.Normal)
    {
        var settings = new MemorySettingsStore();
        settings.ChooseDifficulty(level);
        Sim = new Simulation(new SimulationOptions { Seed = 5, Settings = settings, Scenes = GameScenes.CreateCatalog() });
        Sim.SceneManager.LoadImmediately(GameScenes.House);
        // The second enemy starts its round once the player is up, so its tests begin where it begins.
        var pursuer = Sim.FindIncludingInactive("NOS")!.GetComponent<AIfollow>()!;
        pursuer.Enabled = false;
        Tests.Days.DayPlay.ThroughTheIntro(Sim);
        pursuer.Enabled = true;
        Sim.Step(Frame);
    }

    public Simulation Sim { get; }

    public SceneObject EnemyObject => Sim.FindIncludingInactive(NoiseMarker.EnemyName)!;
    public EnemyAIVorkla Enemy => EnemyObject.GetComponent<EnemyAIVorkla>()!;
    public HeadlessSoundOutput Sounds => (HeadlessSoundOutput)Sim.Audio.Output;

    public SceneObject? Current => NoiseMarker.Find(Sim, NoiseMarker.CurrentName);
    public int OldCount => Sim.AllObjects.Count(o => o.Name == NoiseMarker.OldName && !o.IsDestroyed);

    public void Run(float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += Frame)
            Sim.Step(Frame);
    }

    /// <summary>Steps until the enemy has heard something, at most the given time; the seconds it took.</summary>
    public float RunUntilHeard(float seconds)
    {
        float t = 0;
        for (; t < seconds && !Enemy.vorklaHearObject; t += Frame)
            Sim.Step(Frame);
        return t;
    }

    /// <summary>Puts the standing player with his feet on a point (his mover follows the move).</summary>
    public void PlacePlayer(Vector3 feet) =>
        Sim.Find("Player")!.Transform.Position = feet + new Vector3(0f, PlayerRig.StandingOriginHeight, 0f);
}
