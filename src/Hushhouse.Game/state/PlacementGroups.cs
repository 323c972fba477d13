using Hushhouse.Engine;

namespace Hushhouse.Game.State;

/// <summary>
/// Which of the five placement groups a new game uses, through "randomNR". The first game on a
/// device draws a group and stores it, so the second game uses it again; after that the groups
/// follow 1, 2, 3, 4, 5, 1.
/// </summary>
public static class PlacementGroups
{
    public const int Count = 5;

    /// <summary>The group to activate for the game starting now (1 to 5), or null for a stored value out of range, which activates and stores nothing.</summary>
    public static int? TakeForNewGame(ISettingsStore store, RandomSource random)
    {
        int stored = store.GetInt(SettingsKeys.RandomNR);
        if (stored == 0)
        {
            int drawn = random.Range(1, Count + 1);
            store.SetInt(SettingsKeys.RandomNR, drawn);
            return drawn;
        }
        if (stored is < 1 or > Count)
            return null;
        store.SetInt(SettingsKeys.RandomNR, stored == Count ? 1 : stored + 1);
        return stored;
    }
}
