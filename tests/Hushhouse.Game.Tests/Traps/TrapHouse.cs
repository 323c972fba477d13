using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Enemies.Hearing;
using Hushhouse.Game.Items;
using Hushhouse.Game.Player;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.Scenes.Props;

namespace Hushhouse.Game.Tests.Traps;

/// <summary>
/// The real house for the traps, puzzles and weapons, past the day-1 intro: the player is put where a
/// test needs him, items are put in his hand, screen buttons are touched with a finger, and the sounds
/// played are on record. The enemy stands still unless a test lets its brain run.
/// </summary>
internal sealed class TrapHouse
{
    public const float Frame = 0.02f;

    public TrapHouse(bool enemyThinks = false)
    {
        Sim.SceneManager.LoadImmediately(GameScenes.House);
        Days.DayPlay.ThroughTheIntro(Sim);
        Hand = Sim.FindComponent<pickUp>()!;
        Enemy = Sim.FindComponent<EnemyAIVorkla>()!;
        Enemy.Enabled = enemyThinks;
        Sounds.Clear();
        Player = Sim.Find(PlayerBody.Tag)!;
        Controller = Player.GetComponent<FPSControllerNEW>()!;
    }

    public Simulation Sim { get; } = new(new SimulationOptions { Seed = 1, Scenes = GameScenes.CreateCatalog() });
    public HeadlessSoundOutput Sounds => (HeadlessSoundOutput)Sim.Audio.Output;
    public pickUp Hand { get; }
    public EnemyAIVorkla Enemy { get; }
    public SceneObject Player { get; }
    public FPSControllerNEW Controller { get; }
    public CharacterMover Mover => Player.GetComponent<CharacterMover>()!;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Sim.Step(Frame);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    public SceneObject Obj(string name) => Sim.FindIncludingInactive(name) ?? throw new InvalidOperationException($"no {name}");

    /// <summary>The player's feet on <paramref name="at"/>, looking along <paramref name="yaw"/> and down by <paramref name="pitch"/> degrees.</summary>
    public void Stand(Vector3 at, float yaw = 0f, float pitch = 0f)
    {
        Player.Transform.Position = at + new Vector3(0f, Mover.Height / 2f, 0f);
        Player.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        Obj("Main Camera").Transform.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
    }

    /// <summary>The hand's aim (and every ray that starts at it) from <paramref name="from"/> towards <paramref name="to"/>.</summary>
    public void Aim(Vector3 from, Vector3 to)
    {
        foreach (var ray in new[] { Hand.SeeRay!, Hand.shootArrowRay!, Hand.shootRay! })
        {
            ray.Transform.Position = from;
            ray.Transform.LookAt(to);
        }
    }

    /// <summary>Only this item in the hand, by its held flag and its hand model.</summary>
    public void Hold(string tag)
    {
        foreach (var row in ItemRows.All)
        {
            row.Held(Hand) = row.Tag == tag;
            row.HandModel(Hand)!.SetActive(row.Tag == tag);
        }
    }

    /// <summary>A bear trap as the enemy drops it, standing on the floor at <paramref name="at"/>.</summary>
    public SceneObject DropTrap(Vector3 at)
    {
        var trap = Sim.CreateCopy(BearTrapRig.Template, at + new Vector3(0f, 0.05f, 0f), Quaternion.Identity);
        Step(20);
        return trap;
    }

    public void Touch(SceneObject button, TouchPhase phase)
    {
        var at = button.GetComponent<UiImage>()!.GetRect(Sim.Input.ScreenSize).Center;
        Sim.Input.SetTouches([new Touch(0, at, phase)]);
        Step();
    }

    public void Lift()
    {
        Sim.Input.ClearTouches();
        Step();
    }

    public SceneObject? Marker => NoiseMarker.Find(Sim, NoiseMarker.CurrentName);

    public IReadOnlyList<SceneObject> Named(string name) => Sim.AllObjects.Where(o => !o.IsDestroyed && o.Name == name).ToList();
}
