using Hushhouse.Engine;

namespace Hushhouse.Game.Tests.State;

/// <summary>Counts writes, so an action done twice shows even when it writes the same value.</summary>
internal sealed class CountingStore : ISettingsStore
{
    private readonly MemorySettingsStore inner = new();
    public readonly List<string> Writes = [];
    public int GetInt(string key, int fallback = 0) => inner.GetInt(key, fallback);
    public void SetInt(string key, int value) { Writes.Add(key); inner.SetInt(key, value); }
    public bool HasKey(string key) => inner.HasKey(key);
    public IReadOnlyDictionary<string, int> Snapshot() => inner.Snapshot();
    public int WritesOf(string key) => Writes.Count(k => k == key);
}
