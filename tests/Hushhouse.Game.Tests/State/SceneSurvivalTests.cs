/*
 * Checks which objects outlive a scene load and which remove themselves, using a bare simulation
 * with two tiny scenes instead of the real ones. TwoScenes registers a menu at build index 0 and a
 * house at index 1, each filled by the builder passed in. A test loads a scene, keeps a reference
 * to an object, steps the simulation and then asks whether that object still exists.
 */
using Hushhouse.Engine;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Tests.State;

public class SceneSurvivalTests
{
    private static Simulation TwoScenes(Action<Simulation> menu, Action<Simulation> house) =>
        new(new SimulationOptions
        {
            Seed = 1,
            Scenes = new SceneCatalog().Add("Menu", 0, menu).Add("Scene", 1, house),
        });

    [Fact]
    public void DestroyInMainScene_removes_its_object_in_the_menu_only()
    {
        static void Build(Simulation s) => s.CreateObject("adHolder").AddComponent<DestroyInMainScene>();
        var sim = TwoScenes(Build, Build);

        sim.SceneManager.LoadImmediately("Menu");
        var inMenu = sim.FindIncludingInactive("adHolder");
        sim.Step(0.02f);
        Assert.False(SceneObject.Exists(inMenu));

        sim.SceneManager.LoadImmediately("Scene");
        // The menu's object is already destroyed, so this lookup finds the one built by the house.
        var inHouse = sim.FindIncludingInactive("adHolder");
        sim.Step(0.02f);
        sim.Step(0.02f);
        Assert.True(SceneObject.Exists(inHouse));
    }

    [Fact]
    public void BetweenScenesValues_and_gameOverScenes_keep_their_objects_across_loads()
    {
        var sim = TwoScenes(
            s => s.CreateObject("plain"),
            s =>
            {
                s.CreateObject("values").AddComponent<BetweenScenesValues>();
                s.CreateObject("gameOver").AddComponent<gameOverScenes>();
                s.CreateObject("plain");
            });
        sim.SceneManager.LoadImmediately("Scene");
        var values = sim.Find("values");
        var gameOver = sim.Find("gameOver");
        // The component-free object is the control: without its removal, the survival of the other
        // two would prove nothing.
        var plain = sim.Find("plain");

        // Load takes effect during the next step, unlike LoadImmediately, so the step has to come
        // before the checks.
        sim.SceneManager.Load("Menu");
        sim.Step(0.02f);
        Assert.True(SceneObject.Exists(values));
        Assert.True(SceneObject.Exists(gameOver));
        Assert.False(SceneObject.Exists(plain));
        Assert.Equal(0, sim.SceneManager.CurrentBuildIndex);
    }
}
