namespace Hushhouse.Engine;

/// <summary>The persistent store of whole numbers under text keys.</summary>
public interface ISettingsStore
{
    /// <summary>The stored value, or <paramref name="fallback"/> when the key is absent.</summary>
    int GetInt(string key, int fallback = 0);

    /// <summary>Stores a value; file-backed stores write it through at once.</summary>
    void SetInt(string key, int value);

    bool HasKey(string key);

    /// <summary>Every stored key and value, sorted by key.</summary>
    IReadOnlyDictionary<string, int> Snapshot();
}
