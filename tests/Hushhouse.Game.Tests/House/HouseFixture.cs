using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Player;
using Hushhouse.Game.Scenes;

namespace Hushhouse.Game.Tests.House;

/// <summary>
/// The real house with its real player, driven by the movement axes and screen touches at 50 physics
/// steps a second. The enemy's brain is switched off so it never walks into a measurement.
/// </summary>
internal sealed class HouseFixture
{
    public const float Frame = 0.02f;

    public HouseFixture()
    {
        Sim = new Simulation(new SimulationOptions { Seed = 3, Scenes = GameScenes.CreateCatalog() });
        Sim.SceneManager.LoadImmediately(GameScenes.House);
        Days.DayPlay.ThroughTheIntro(Sim);
        Sim.FindIncludingInactive(Scenes.House.HouseEnemy.EnemyName)!.GetComponent<EnemyAIVorkla>()!.Enabled = false;
    }

    public Simulation Sim { get; }
    public SceneObject Player => Sim.FindIncludingInactive("Player")!;
    public CharacterMover Mover => Player.GetComponent<CharacterMover>()!;

    /// <summary>The player's feet: the bottom of his capsule.</summary>
    public Vector3 Feet => Player.Transform.Position - new Vector3(0f, Mover.Height / 2f, 0f);

    public void Wait(int frames)
    {
        for (int i = 0; i < frames; i++)
            Sim.Step(Frame);
    }

    /// <summary>A finger put down on a screen image and lifted on it the next frame.</summary>
    public void Tap(UiElement image)
    {
        var at = image.PixelRect.Center;
        Sim.Input.SetTouches([new Touch(0, at, TouchPhase.Began)]);
        Sim.Step(Frame);
        Sim.Input.SetTouches([new Touch(0, at, TouchPhase.Ended)]);
        Sim.Step(Frame);
        Sim.Input.ClearTouches();
        Sim.Step(Frame);
    }

    public void Crouch()
    {
        var crawl = Sim.FindComponent<playerCrawl>()!;
        Tap(crawl.button);
        Assert.True(crawl.PlayerHukarSig);
    }

    /// <summary>Puts the player's feet at a point, facing a yaw (0 north, 90 east), and lets him settle.</summary>
    public void Stand(Vector3 feet, float yaw)
    {
        Player.Transform.Position = feet + new Vector3(0f, Mover.Height / 2f + 0.02f, 0f);
        Player.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        Wait(10);
    }

    /// <summary>Holds the stick forward until the feet pass the test or the time runs out; true when they passed.</summary>
    public bool WalkUntil(Func<Vector3, bool> there, float seconds)
    {
        Sim.Input.SetAxis(InputState.Vertical, 1f);
        for (int i = 0; i < seconds / Frame && !there(Feet); i++)
            Sim.Step(Frame);
        Sim.Input.SetAxis(InputState.Vertical, 0f);
        return there(Feet);
    }
}
