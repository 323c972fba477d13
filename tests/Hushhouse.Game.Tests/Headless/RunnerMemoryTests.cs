/*
 * Checks that a house can be garbage collected after another scene has replaced it. FirstHouse
 * plays two seconds and returns weak references; the test then loads the menu and a second house,
 * collects, and expects the references to be dead.
 */
using System.Runtime.CompilerServices;
using Hushhouse.Engine;
using Hushhouse.Game.Scenes;

namespace Hushhouse.Game.Tests.Headless;

public class RunnerMemoryTests
{
    /// <summary>
    /// Inlined, this method could leave its strong references in the caller's frame and keep the
    /// house alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] FirstHouse(Simulation sim)
    {
        sim.SceneManager.LoadImmediately(GameScenes.House);
        for (int i = 0; i < 120; i++)
            sim.Step(1f / 60f);
        var played = ((HeadlessSoundOutput)sim.Audio.Output).Played;
        Assert.NotEmpty(played);
        // An object that made a sound, and one that did not.
        return [new WeakReference(played[0].Source), new WeakReference(sim.Find("Main Camera"))];
    }

    [Fact]
    public void Nothing_keeps_a_house_alive_once_the_next_one_has_loaded()
    {
        var sim = GameBootstrap.Create(1, new MemorySettingsStore(), new CapturedLog(), new HeadlessHostActions());
        var firstHouse = FirstHouse(sim);
        sim.SceneManager.LoadImmediately(GameScenes.Menu);
        sim.Step(1f / 60f);
        sim.SceneManager.LoadImmediately(GameScenes.House);
        sim.Step(1f / 60f);

        // The second collection takes what the finalizers released after the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.All(firstHouse, o => Assert.False(o.IsAlive));
    }
}
