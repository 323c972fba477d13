using Hushhouse.Engine;

namespace Hushhouse.Game.State;

public enum GameOverSequence
{
    First,
    Second,
}

/// <summary>Lost games alternate between the two game-over sequences through "DiffGOsceneData".</summary>
public static class GameOverAlternation
{
    /// <summary>The sequence for the game just lost; the other one is stored for next time.</summary>
    public static GameOverSequence TakeNext(ISettingsStore store)
    {
        if (store.GetInt(SettingsKeys.DiffGOsceneData) == 1)
        {
            store.SetInt(SettingsKeys.DiffGOsceneData, 0);
            return GameOverSequence.Second;
        }
        // 0 and any stray value both play the first.
        store.SetInt(SettingsKeys.DiffGOsceneData, 1);
        return GameOverSequence.First;
    }
}
