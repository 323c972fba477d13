using System.Numerics;
using System.Reflection;
using Hushhouse.Engine;
using Hushhouse.Game.House;
using Hushhouse.Game.Scenes;

namespace Hushhouse.Game.Tests.House;

/// <summary>The furnished house: its rigs wired, the doors the day reset closes, and a short play through the keys.</summary>
public class HouseFurnishingTests(HouseSceneFixture house) : IClassFixture<HouseSceneFixture>
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The references the house leaves empty: the second pad that turns the view, which the look area
    /// replaces, the volume after the wing's last bats volume, and the lists of traps removed at a
    /// day end, empty until a day has ended with armed traps. The drop button and the enemy's eye mesh
    /// come with the hand slot and the enemy's body. The enemy's noise objects stay empty until it has
    /// cleared some, and the cradle finds the dropped teddy only while it fades.
    /// </summary>
    private static readonly string[] Unused =
    [
        "Player: FPSControllerNEW.rotateTouchPad", "batsNextTrigger: batsTrigger.nextTrigger",
        "GameController: endDay.beartraps", "GameController: playerCaughtUnderBed.beartraps",
        "GameController: playerCaughtUnderBed.dropButton", "GameController: startNewDay.VorklaEyeColor",
        "teddyInVagga: teddyInVagga.teddyTexture", "teddyInVagga: teddyInVagga.rend",
        "VorklaParent: EnemyAIVorkla.NPoints",
    ];

    private Simulation Sim => house.Simulation;

    [Fact]
    public void Every_component_reference_of_the_house_is_set()
    {
        var missing = SceneReferences.Unset(Sim, ObstacleNotNeeded);
        Assert.True(Unused.Order().SequenceEqual(missing.Order()), string.Join("\n", missing));
    }

    /// <summary>Only the doors that carve while open hold an obstacle of their own.</summary>
    private static bool ObstacleNotNeeded(Component component, FieldInfo field) =>
        component is DoorComponent door && field.Name == nameof(DoorComponent.Innerdoor) && door.Kind.Carving != DoorCarving.WhileOpen;

    /// <summary>
    /// The named animations the open-door button, the mechanisms and the enemies play on the one-off
    /// rigs: one missing plays nothing, and the thing never leaves its state.
    /// </summary>
    [Theory]
    [InlineData("prisonDoor", "prisondoorOpen", "prisondoorClose", "prisondoorLocked")]
    [InlineData("Sprint1", "sprintAnim")]
    [InlineData("Sprint2", "sprintAnim")]
    [InlineData("garderobDoorV", "VgarderobDoorOpen", "VgarderobDoorClose")]
    [InlineData("garderobDoorH", "HgarderobDoorOpen", "HgarderobDoorClose")]
    [InlineData("secretDoor", "SecretDoorOpenLittle", "SecretDoorOpen")]
    [InlineData("giljotin", "giljotinOn")]
    [InlineData("microwave", "MicroDoorOpen")]
    [InlineData("moveTunnellock", "TunnelLock")]
    [InlineData("handskfack", "handskfackOpen")]
    [InlineData("lockerDoor", "LockerDoorOpen", "LockerDoorClose")]
    [InlineData("garagePort", "garageportOpen")]
    public void A_mechanism_carries_every_animation_played_on_it(string name, params string[] animations)
    {
        var animation = Sim.FindIncludingInactive(name)!.GetComponent<Animation>()!;
        Assert.All(animations, a => Assert.True(animation[a] != null, $"{name} has no \"{a}\""));
    }

    public static TheoryData<string> ResetDoors()
    {
        var names = new TheoryData<string>();
        foreach (var (prefix, count) in new[] { ("door", 10), ("loda", 12), ("kitchenDoor", 6), ("vitrinDoor", 4) })
            for (int i = 1; i <= count; i++)
                names.Add(prefix + i);
        names.Add("kylDoor");
        return names;
    }

    [Theory]
    [MemberData(nameof(ResetDoors))]
    public void A_door_the_day_reset_closes_rests_closed_opens_and_closes_again(string name)
    {
        var obj = Sim.Find(name)!;
        var door = obj.GetComponent<DoorComponent>()!;
        var kind = door.Kind;
        Assert.Equal(kind.ClosedTag, obj.Tag);
        var leaf = obj.GetComponentInChildren<MeshRenderer>()!.Transform;
        var shut = (leaf.Position, leaf.Rotation);

        obj.GetComponent<Animation>()!.Play(kind.OpenAnimation);
        Sim.Step(Frame);
        Assert.Equal(DoorKind.Untagged, obj.Tag);
        Step(kind.OpenSeconds + 0.1f);
        Assert.Equal(kind.OpenTag, obj.Tag);
        bool moved = Vector3.Distance(shut.Position, leaf.Position) > 0.2f || Quaternion.Dot(shut.Rotation, leaf.Rotation) < 0.9f;
        Assert.True(moved, $"{name} did not move");

        obj.GetComponent<Animation>()!.Play(kind.CloseAnimation);
        Step(kind.CloseSeconds + 0.1f);
        Assert.Equal(kind.ClosedTag, obj.Tag);
        Assert.True(Vector3.Distance(shut.Position, leaf.Position) < 0.01f, $"{name} did not close");
    }

    private void Step(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame)
            Sim.Step(Frame);
    }

    /// <summary>
    /// The kitchen counter's drawers and base cupboards are aimed at from the room, standing and
    /// crouched, near and across it: the aim meets their fronts, never the counter's unseen body.
    /// </summary>
    [Theory]
    [InlineData("loda3")]
    [InlineData("loda4")]
    [InlineData("loda5")]
    [InlineData("loda6")]
    [InlineData("kitchenDoor5")]
    [InlineData("kitchenDoor6")]
    public void A_counter_front_meets_the_aim_from_across_the_kitchen(string front)
    {
        var door = Sim.FindIncludingInactive(front)!;
        var at = door.Transform.Position;
        var misses = new List<string>();
        foreach (float metres in new[] { 1f, 2.5f, 3.6f })
        foreach (float side in new[] { -1f, 0f, 1f })
        foreach (float eye in new[] { 0.916f, 2.166f })
        {
            var from = new Vector3(at.X + side, eye, at.Z + metres);
            var towards = Vector3.Normalize(at - from);
            if (!Sim.Physics.Raycast(from, towards, out var hit, 6f, ~256) || hit.SceneObject.Transform.Root != door.Transform.Root)
                misses.Add($"from {from}: {(hit.Collider == null ? "nothing" : hit.SceneObject.Name)}");
        }
        Assert.True(misses.Count == 0, string.Join("\n", misses));
    }
}
