/*
 * Checks the fog amount over distance and that loading another scene resets the fog settings.
 */
namespace Hushhouse.Engine.Tests.Rendering;

public class RenderSettingsTests
{
    /// <summary>
    /// With the end at 18, a distance of 9 gives 9 / 18 = 0.5 and 40 is held at 1. Fog switched off
    /// gives 0 at any distance, even past the end.
    /// </summary>
    [Theory]
    [InlineData(false, 30f, 0f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(true, 9f, 0.5f)]
    [InlineData(true, 18f, 1f)]
    [InlineData(true, 40f, 1f)]
    public void Fog_thickens_linearly_to_its_end_distance(bool on, float distance, float amount)
    {
        var sim = new Simulation(new() { Seed = 1 });
        var settings = sim.Rendering;
        settings.Fog = on;
        settings.FogEndDistance = 18f;
        Assert.Equal(amount, settings.FogAmount(distance), 4);
    }

    [Fact]
    public void Fog_closed_in_to_nothing_hides_everything()
    {
        var settings = new Simulation(new() { Seed = 1 }).Rendering;
        settings.Fog = true;
        // An end distance of zero cannot be divided by in the usual way; the amount must still
        // come out as full fog.
        settings.FogEndDistance = 0f;
        Assert.Equal(1f, settings.FogAmount(0.1f));
    }

    [Fact]
    public void The_next_scene_starts_without_the_last_scene_s_fog()
    {
        var sim = new Simulation(new() { Seed = 1, Scenes = new SceneCatalog().Add("a", 0, _ => { }).Add("b", 1, _ => { }) });
        sim.SceneManager.LoadImmediately("a");
        sim.Rendering.Fog = true;
        sim.Rendering.FogEndDistance = 5f;
        sim.SceneManager.LoadImmediately("b");
        Assert.False(sim.Rendering.Fog);
        // 30 is the default end distance, which replaces the 5 set in scene a.
        Assert.Equal(30f, sim.Rendering.FogEndDistance);
    }
}
