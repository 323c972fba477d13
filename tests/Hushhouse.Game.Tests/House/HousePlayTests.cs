using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.Tests.Days;

namespace Hushhouse.Game.Tests.House;

/// <summary>A short play of the real house through the desktop keys: out of the start bedroom and under bed 1.</summary>
public class HousePlayTests
{
    private const float Frame = 1f / 60f;

    private readonly Simulation sim = new(new SimulationOptions { Seed = 3, Scenes = GameScenes.CreateCatalog() });
    private readonly DesktopInput keys = new();
    private readonly DesktopInputFrame frame = new() { ScreenSize = new Vector2(1280, 720), DeltaTime = Frame };

    private Transform Player => sim.Find("Player")!.Transform;

    private void Hold(params string[] held)
    {
        frame.HeldControls.Clear();
        frame.HeldControls.AddRange(held);
        keys.Apply(sim, frame);
        sim.Step(Frame);
    }

    /// <summary>Holds the keys until the player's position passes the test, at most five seconds.</summary>
    private void WalkUntil(Func<Vector3, bool> there, params string[] held)
    {
        for (int i = 0; i < 300 && !there(Player.Position); i++)
            Hold(held);
        Assert.True(there(Player.Position), $"the walk stopped at {Player.Position}");
    }

    /// <summary>A key pressed for a frame and let go: the on-screen button under it acts on the lift.</summary>
    private void Tap(string key)
    {
        Hold(key);
        Hold();
        Hold();
    }

    [Fact]
    public void The_player_opens_door1_with_F_and_hides_under_bed_1_with_H()
    {
        sim.SceneManager.LoadImmediately(GameScenes.House);
        DayPlay.ThroughTheIntro(sim);
        Hold();
        var door = sim.Find("door1")!;
        Assert.Equal("innerdoorClosed", door.Tag);

        // From beside the start bed: up to the door, then sidestep to the doorway's middle.
        WalkUntil(p => p.Z > 4.5f, "W");
        WalkUntil(p => p.X > 11.0f, "D");
        WalkUntil(p => p.Z > 6.2f, "W");
        for (int i = 0; i < 30; i++)
            Hold();
        Assert.True(sim.Find("openDoorButton") != null, "the open-door button is not shown before the door");

        Tap("F");
        Assert.True(door.GetComponent<Animation>()!.IsPlaying("InnerdoorOpen"));
        for (int i = 0; i < 70; i++)
            Hold();
        Assert.Equal("innerdoorOpen", door.Tag);

        // Through the door, west along the corridor, into bedroom 1 beside its bed.
        WalkUntil(p => p.Z > 9.3f, "W");
        WalkUntil(p => p.X < 3.6f, "A");
        WalkUntil(p => p.Z < 4.6f, "S");
        Hold();
        var button = sim.Find("BedButton1");
        Assert.True(button != null, "the hide button of bed 1 is not shown beside it");

        var enemy = sim.Find("VorklaParent")!.GetComponent<EnemyAIVorkla>()!;
        Tap("H");
        Assert.True(enemy.hidingUnderBed1 && enemy.playerHidingUnderBed);
        Assert.False(sim.FindIncludingInactive("Player")!.ActiveSelf);
        Assert.Same(sim.FindIncludingInactive("BedCam1Lens")!.GetComponent<Camera>(), Camera.Active(sim));

        Tap("H");
        Assert.False(enemy.hidingUnderBed1 || enemy.playerHidingUnderBed);
        Assert.True(sim.Find("Player") != null);
        Assert.True(sim.FindIncludingInactive("underBed1")!.ActiveSelf == false);
    }
}
