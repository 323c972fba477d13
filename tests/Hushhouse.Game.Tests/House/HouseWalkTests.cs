using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.Scenes.House;
using Hushhouse.Game.Tests.Days;

namespace Hushhouse.Game.Tests.House;

/// <summary>A standing-sized mover walks the real house: out of the start bedroom, down the stairs, into the hall.</summary>
public class HouseWalkTests
{
    private const float StandingHeight = 2.76f;

    /// <summary>Walks a mover towards each point in turn at walking pace, falling under gravity.</summary>
    private sealed class PathWalker : Component
    {
        public readonly List<Vector3> Path = [];
        public int Next;
        public float Speed = 4f;
        private float fall;

        protected override void PhysicsUpdate()
        {
            var mover = GetComponent<CharacterMover>()!;
            float dt = Simulation.Clock.DeltaTime;
            fall = mover.IsGrounded ? 2f : fall + 9.81f * dt;
            var step = new Vector3(0f, -fall * dt, 0f);
            if (Next < Path.Count)
            {
                var to = Path[Next] - Transform.Position;
                to.Y = 0f;
                if (to.Length() < 0.25f)
                    Next++;
                else
                    step += Vector3.Normalize(to) * MathF.Min(Speed * dt, to.Length());
            }
            mover.Move(step);
        }
    }

    [Fact]
    public void The_player_walks_from_the_start_bed_down_the_stairs_to_the_hall()
    {
        var sim = new Simulation(new SimulationOptions { Seed = 1, Scenes = GameScenes.CreateCatalog() });
        sim.SceneManager.LoadImmediately(GameScenes.House);
        var start = HouseLayout.Place("PlayerStartPos").Position;
        var walker = sim.CreateObject("TestWalker");
        walker.Transform.Position = start + new Vector3(0f, StandingHeight / 2f + 0.05f, 0f);
        var mover = walker.AddComponent<CharacterMover>();
        mover.Height = StandingHeight;
        mover.Radius = 0.4f;
        var walk = walker.AddComponent<PathWalker>();
        // The start bedroom's door stands open; its leaf swings clear of the doorway's middle.
        sim.Find("door1")!.GetComponent<Animation>()!.Play("InnerdoorOpen");
        // Through door1, along the corridor, round the stairwell's rail, down the main stairs, back to the hall.
        walk.Path.AddRange(
        [
            new(11.25f, 0f, 6.5f), new(11.25f, 0f, 9.3f), new(16f, 0f, 9.3f), new(16f, 0f, 19f), new(14f, 0f, 19f),
            new(14f, 0f, 11.2f), new(16f, 0f, 11.2f), new(16f, 0f, 9.3f), new(13f, 0f, 9.3f), new(13f, 0f, 5f),
        ]);

        // Day 1's intro runs meanwhile; the interstitial it asks for stops the walk until it is closed.
        for (int frame = 0; frame < 60 * 30 && walk.Next < walk.Path.Count; frame++)
            DayPlay.Step(sim, 1f / 60f);

        Assert.Equal(walk.Path.Count, walk.Next);
        var hall = HouseLayout.Room("Hall");
        var feet = walker.Transform.Position - new Vector3(0f, StandingHeight / 2f, 0f);
        Assert.True(hall.Area.Contains(feet.X, feet.Z), $"the walk ended at {feet}");
        Assert.InRange(feet.Y, hall.FloorY - 0.1f, hall.FloorY + 0.2f);
    }
}
