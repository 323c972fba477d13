using Hushhouse.Engine;

namespace Hushhouse.Game.Flow;

/// <summary>Every arrival in the menu undoes a pause left behind by an ad or the in-game options.</summary>
public sealed class PlayVideoAds : Component
{
    private Action<string, int>? onSceneLoaded;

    protected override void OnEnable()
    {
        onSceneLoaded ??= SceneLoaded;
        Simulation.SceneManager.Loaded += onSceneLoaded;
    }

    protected override void OnDisable() => Simulation.SceneManager.Loaded -= onSceneLoaded;

    private void SceneLoaded(string name, int buildIndex)
    {
        if (buildIndex != 0)
            return;
        Time.TimeScale = 1f;
        Simulation.Audio.Volume = 1f;
        Simulation.Audio.Paused = false;
    }
}
