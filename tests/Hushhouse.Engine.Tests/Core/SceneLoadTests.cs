/*
 * Checks how scenes replace one another through the SceneManager: at once, at the end of a frame,
 * or spread over frames. WithScenes builds a Simulation with a two-scene catalog whose builders
 * attach recorders to a log supplied by the test. A load tears down the old scene's objects,
 * spares those marked to survive, and then runs the new scene's builder. The tests look before and
 * after each Step to pin down when the swap takes place.
 */
using System.Collections;

namespace Hushhouse.Engine.Tests.Core;

public class SceneLoadTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// Ticks rises once inside StartSequence and once per later frame, so a difference between two
    /// readings tells whether the sequence is still alive.
    /// </summary>
    private sealed class Ticker : Component
    {
        public int Ticks;

        public IEnumerator Count()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }

    /// <summary>Leaves something behind as it goes away, as a careless component might.</summary>
    private sealed class LeavesALeftover : Component
    {
        protected internal override void OnDisable() => Simulation.CreateObject("leftover");
    }

    [Fact]
    public void An_object_made_while_the_scene_is_torn_down_goes_with_it()
    {
        var sim = new Simulation(new()
        {
            Seed = 1,
            Scenes = new SceneCatalog()
                .Add("Menu", 0, s => s.CreateObject("menu").AddComponent<LeavesALeftover>())
                .Add("Scene", 1, s => s.CreateObject("house")),
        });
        sim.SceneManager.LoadImmediately("Menu");
        sim.SceneManager.LoadImmediately("Scene");
        // Leaving Menu disables its component, which creates "leftover" in the middle of the
        // teardown. Finding only the house shows that the late arrival was removed too.
        Assert.Equal(["house"], sim.AllObjects.Select(o => o.Name));
    }

    private static Simulation WithScenes(List<string> log) => new(new()
    {
        Seed = 1,
        Scenes = new SceneCatalog()
            .Add("Menu", 0, sim => CallRecorder.On(sim.CreateObject("menu"), log, "menu"))
            .Add("Scene", 1, sim =>
            {
                var house = sim.CreateObject("house");
                sim.CreateObject("room", house.Transform);
                CallRecorder.On(house, log, "house");
            }),
    });

    [Fact]
    public void A_load_replaces_the_scene_at_the_end_of_the_frame_and_keeps_survivors()
    {
        var log = new List<string>();
        var sim = WithScenes(log);
        var loaded = new List<(string, int)>();
        // Subscribed before the first load, so that the list also holds the entry for Menu.
        sim.SceneManager.Loaded += (name, index) => loaded.Add((name, index));
        sim.SceneManager.LoadImmediately("Menu");
        var keeper = sim.CreateObject("keeper");
        keeper.SurvivesSceneLoad = true;
        var ticker = keeper.AddComponent<Ticker>();
        ticker.StartSequence(ticker.Count());
        // Lets the menu's recorder get its start over with, so the load frame below begins with a
        // plain update.
        sim.Step(Frame);

        sim.SceneManager.Load("Scene");
        Assert.NotNull(sim.Find("menu")); // not before the end of the frame
        log.Clear();
        sim.Step(Frame);

        // The old scene gets a full last frame before it is torn down, and the new one wakes only
        // after that. There is no house:start yet, because the starts of this frame are already
        // past.
        Assert.Equal(["menu:update", "menu:late", "menu:disable", "menu:destroy", "house:awake", "house:enable"], log);
        Assert.Null(sim.Find("menu"));
        Assert.NotNull(sim.Find("room"));
        Assert.Same(keeper, sim.Find("keeper"));
        Assert.Equal("Scene", sim.SceneManager.CurrentName);
        Assert.Equal(1, sim.SceneManager.CurrentBuildIndex);
        Assert.Equal([("Menu", 0), ("Scene", 1)], loaded);

        int ticks = ticker.Ticks;
        sim.Step(Frame);
        Assert.Equal(ticks + 1, ticker.Ticks); // the survivor's sequence keeps running
        // Six entries were checked above, so index 6 is the first call of the following frame.
        Assert.Equal("house:start", log[6]);
    }

    [Fact]
    public void An_asynchronous_load_reports_progress_and_swaps_the_scene_a_frame_later()
    {
        var log = new List<string>();
        var sim = WithScenes(log);
        sim.SceneManager.LoadImmediately("Menu");
        var op = sim.SceneManager.LoadAsync("Scene");
        Assert.False(op.IsDone);
        Assert.InRange(op.Progress, 0f, 0.5f);

        // The first Step only brings progress to 0.9 and leaves the old scene in place. The second
        // does the swap, and progress reaches 1 together with IsDone.
        sim.Step(Frame);
        Assert.False(op.IsDone);
        Assert.Equal(0.9f, op.Progress);
        Assert.NotNull(sim.Find("menu"));

        sim.Step(Frame);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Null(sim.Find("menu"));
        Assert.NotNull(sim.Find("house"));
    }

    [Fact]
    public void Loading_an_unknown_scene_is_refused_and_the_current_one_stays()
    {
        var sim = WithScenes([]);
        sim.SceneManager.LoadImmediately("Menu");
        // The refusal comes from Load itself, before anything is queued, so the Step that follows
        // has no swap to carry out.
        Assert.Throws<ArgumentException>(() => sim.SceneManager.Load("Nowhere"));
        sim.Step(Frame);
        Assert.Equal("Menu", sim.SceneManager.CurrentName);
        Assert.NotNull(sim.Find("menu"));
    }
}
