using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Days;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Enemies.Hearing;
using Hushhouse.Game.Items;
using Hushhouse.Game.Scenes.House;
using Hushhouse.Game.Scenes.Items;
using Hushhouse.Game.Scenes.Player;

namespace Hushhouse.Game.Tests.Items;

/// <summary>
/// The player with the house's hand on a bare floor, looking north: items are laid in the aim, the
/// hand's buttons are pressed with a finger, and the sounds it started are on record.
/// </summary>
internal sealed class HandFixture
{
    public const float Frame = 0.02f;

    public HandFixture()
    {
        var floor = Sim.CreateObject("Golv");
        floor.Tag = "golv";
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        var enemy = Sim.CreateObject(NoiseMarker.EnemyName);
        Enemy = enemy.AddComponent<EnemyAIVorkla>();
        var bank = Sim.CreateObject("SoundEffects");
        Bank = SoundBanks.AddPlayerBank(bank);
        Rig = PlayerRig.Build(Sim, Vector3.Zero, 0f, enemy, bank);
        var controller = Sim.CreateObject("GameController");
        Days = controller.AddComponent<startNewDay>();
        Exit = controller.AddComponent<CheckExitDoor>();
        Hand = HouseItems.Hand(Sim, Rig, controller);
        Exit.seeHolder = Hand.SceneObject;
        Exit.CantopenDoorYetText = Hand.CantopenDoorYetText;
        Hand.highlightedPlanka = Sim.CreateObject("highlightedPlanka");
        Hand.highlightedPlankaTrigger = Sim.CreateObject("placePlanka");
        Hand.plankaHole = Sim.CreateObject("plankaHole");
        Hand.plankaHole.SetActive(false);
        Step();
    }

    public Simulation Sim { get; } = new(new SimulationOptions { Seed = 3, Log = new CapturedLog() });
    public HeadlessSoundOutput Sounds => (HeadlessSoundOutput)Sim.Audio.Output;
    public PlayerRig Rig { get; }
    public pickUp Hand { get; }
    public EnemyAIVorkla Enemy { get; }
    public soundEffects Bank { get; }
    public startNewDay Days { get; }
    public CheckExitDoor Exit { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Sim.Step(Frame);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>An item lying in the aim, <paramref name="distance"/> ahead of the view.</summary>
    public SceneObject Lay(string tag, float distance = 1.5f)
    {
        var aim = Hand.SeeRay!.Transform;
        var at = aim.Position + aim.Forward * distance - new Vector3(0f, ItemModels.Size(tag).Y / 2f, 0f);
        var item = ItemTemplates.Place(Sim, "Lying " + tag, tag, at, 0f);
        Step();
        return item;
    }

    /// <summary>Lays the item in the aim and presses the pick-up button.</summary>
    public SceneObject Take(string tag)
    {
        var item = Lay(tag);
        Press(Hand.pickUpButton!);
        return item;
    }

    public void Drop() => Press(Hand.dropObjectButton!);

    /// <summary>A finger down on the button for a frame and lifted the next, and a frame for the hand to act.</summary>
    public void Press(SceneObject button)
    {
        Assert.True(button.ActiveInHierarchy, $"{button.Name} is not shown");
        var at = button.GetComponent<UiImage>()!.GetRect(Sim.Input.ScreenSize).Center;
        Sim.Input.SetTouches([new Touch(0, at, TouchPhase.Began)]);
        Step();
        Sim.Input.SetTouches([new Touch(0, at, TouchPhase.Ended)]);
        Step();
        Sim.Input.ClearTouches();
        Step();
    }

    /// <summary>The copies of a drop template lying in the scene.</summary>
    public IReadOnlyList<SceneObject> Copies(string tag) =>
        Sim.AllObjects.Where(o => !o.IsDestroyed && o.Name == $"new{tag}(Clone)").ToList();

    public T Field<T>(string name) => (T)typeof(pickUp).GetField(name)!.GetValue(Hand)!;
}
