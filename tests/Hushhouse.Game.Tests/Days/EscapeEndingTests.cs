/*
 * Runs the ending scene alone on an in-memory settings store and times it by stepping fixed frames
 * of 1/60 s. Escape builds and starts the scene for a given stored teddy value; Run then moves it
 * on until a condition holds or a limit passes. Each test keeps one simulation from start to
 * finish, so the order of its steps matters: a wait begins where the last one stopped.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Days;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.Scenes.Ending;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Tests.Days;

/// <summary>The escape ending scene: which ending plays, the fog closing in, the ghost's fade and the way back to the menu.</summary>
public class EscapeEndingTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// A value of 0 is not written, so that case covers a store without the key. The one frame
    /// after loading lets the scene act on the stored value before a test looks at it.
    /// </summary>
    private static (Simulation Sim, MemorySettingsStore Settings) Escape(int teddyInPlace)
    {
        var settings = new MemorySettingsStore();
        if (teddyInPlace != 0)
            settings.SetInt(SettingsKeys.TeddyInPlace, teddyInPlace);
        var sim = new Simulation(new SimulationOptions { Seed = 1, Settings = settings, Scenes = GameScenes.CreateCatalog() });
        sim.SceneManager.LoadImmediately(GameScenes.Ending);
        sim.Step(Frame);
        return (sim, settings);
    }

    /// <summary>
    /// The condition is tested before each frame, so one that already holds returns 0. Reaching the
    /// limit does not fail: the result is then about the limit, and callers must check the time or
    /// the state themselves. A condition of false just lets time pass.
    /// </summary>
    private static float Run(Simulation sim, Func<bool> until, float seconds)
    {
        float t = 0f;
        for (; t < seconds && !until(); t += Frame)
            sim.Step(Frame);
        return t;
    }

    /// <summary>
    /// Only the value 1 gives ending 2; 2 plays ending 1 just as 0 does.
    /// </summary>
    [Theory]
    [InlineData(0, "cam1", "vorkla1", "cam2", "vorkla2")]
    [InlineData(2, "cam1", "vorkla1", "cam2", "vorkla2")]
    [InlineData(1, "cam2", "vorkla2", "cam1", "vorkla1")]
    public void The_teddy_ever_put_into_the_wall_chooses_ending_2_and_the_escape_never_clears_it(
        int teddyInPlace, string camera, string enemy, string otherCamera, string otherEnemy)
    {
        var (sim, settings) = Escape(teddyInPlace);
        Assert.True(sim.FindIncludingInactive(camera)!.ActiveSelf);
        Assert.True(sim.FindIncludingInactive(enemy)!.ActiveSelf);
        Assert.False(sim.FindIncludingInactive(otherCamera)!.ActiveSelf);
        Assert.False(sim.FindIncludingInactive(otherEnemy)!.ActiveSelf);
        Assert.Same(sim.FindIncludingInactive(camera)!.GetComponent<Camera>(), Camera.Active(sim));
        // The camera's drift starts the ending's music half a second in.
        Run(sim, () => false, 0.6f);
        Assert.True(sim.FindIncludingInactive(camera)!.GetComponent<AudioSource>()!.IsPlaying);
        Assert.False(sim.FindIncludingInactive(otherCamera)!.GetComponent<AudioSource>()!.IsPlaying);

        Run(sim, () => sim.SceneManager.CurrentName == GameScenes.Menu, 20f);
        Assert.Equal(GameScenes.Menu, sim.SceneManager.CurrentName);
        Assert.Equal(teddyInPlace, settings.GetInt(SettingsKeys.TeddyInPlace));
    }

    [Fact]
    public void Ending_1_closes_the_fog_sends_the_enemy_at_the_player_and_takes_15_s_to_the_menu()
    {
        var (sim, _) = Escape(0);
        var end = sim.Find("EndSceneController")!.GetComponent<startEndScene>()!;
        float fogStarts = Run(sim, () => end.fog, 10f);
        // The black lifts in 2 s, then 5 s of the view.
        Assert.InRange(fogStarts, 6.9f, 7.1f);
        // The 0.2 leaves room for fog that has already moved: at 9 units a second, one frame takes
        // off 0.15.
        Assert.Equal(EndingGrounds.FogEnd, sim.Rendering.FogEndDistance, 0.2f);
        Run(sim, () => false, 1f);
        Assert.Equal(EndingGrounds.FogEnd - 9f, sim.Rendering.FogEndDistance, 0.2f);
        var rush = sim.Find("vorkla1Anim")!.GetComponent<Animation>()!;
        Assert.False(rush.IsPlaying(startEndScene.RushAnimation));
        float rushes = Run(sim, () => rush.IsPlaying(startEndScene.RushAnimation), 2f);
        Assert.InRange(rushes, 0.9f, 1.1f);
        Assert.False(sim.FindIncludingInactive("soundEffects")!.ActiveSelf);
        Run(sim, () => false, 1.05f);
        Assert.True(sim.FindIncludingInactive("soundEffects")!.ActiveSelf);
        // The waits add up to about 15 s: some 7 to the fog, 1 and 1 to the rush, 1.05 to the
        // sounds and 4.7 here.
        float left = Run(sim, () => sim.SceneManager.CurrentName == GameScenes.Menu, 10f);
        Assert.InRange(left, 4.5f, 4.9f);
    }

    [Fact]
    public void Ending_2_fades_the_ghost_as_the_fog_closes_to_nothing()
    {
        var (sim, _) = Escape(1);
        var end = sim.Find("EndSceneController")!.GetComponent<startEndScene>()!;
        var ghost = end.kastorvelTexture!.GetComponent<MeshRenderer>()!.Material;
        float start = ghost.Color.A;
        float fades = Run(sim, () => end.kastorvelFade, 10f);
        Assert.InRange(fades, 6.9f, 7.1f);
        Assert.True(end.fog);
        Run(sim, () => false, 1f);
        // In one second the ghost loses 0.3 times fadeSpeed of its alpha, measured from what it
        // had after the first frame.
        Assert.Equal(start - 0.3f * end.fadeSpeed, ghost.Color.A, 0.02f);
        Run(sim, () => !end.fog, 8f);
        Assert.Equal(0f, sim.Rendering.FogEndDistance);
        Assert.False(end.fog);
    }
}
