using System.Text.Json;

namespace Hushhouse.Engine;

/// <summary>
/// Settings kept in settings.json, written through on every change. A write goes to a temporary
/// file that is flushed and then renamed over the old one, so a crash mid-write leaves the last good
/// file. A file that cannot be read is moved aside as settings.json.bad and the game starts on defaults.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    public const string FileName = "settings.json";

    private readonly SortedDictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly ILogSink log;
    private bool saveFailureLogged;

    public FileSettingsStore(string directory, ILogSink log)
    {
        Directory = directory;
        this.log = log;
        Load();
    }

    public string Directory { get; }
    public string FilePath => Path.Combine(Directory, FileName);

    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) ? v : fallback;

    public bool HasKey(string key) => values.ContainsKey(key);

    public IReadOnlyDictionary<string, int> Snapshot() => new SortedDictionary<string, int>(values, StringComparer.Ordinal);

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == value && File.Exists(FilePath))
            return;
        values[key] = value;
        Save();
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
            return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the top level is not an object");
            foreach (var prop in doc.RootElement.EnumerateObject())
            {
                // A value that is not a whole number in range reads as absent.
                if (prop.Value.ValueKind == JsonValueKind.Number && prop.Value.TryGetInt32(out var v))
                    values[prop.Name] = v;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            var bad = FilePath + ".bad";
            try
            {
                File.Move(FilePath, bad, overwrite: true);
                log.Write($"Settings file {FilePath} could not be read ({e.Message}); moved to {bad}, starting with defaults.");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                log.Write($"Settings file {FilePath} could not be read ({e.Message}) nor moved aside ({moveError.Message}); starting with defaults.");
            }
        }
    }

    private void Save()
    {
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            var temp = FilePath + ".tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    writer.WriteStartObject();
                    foreach (var (k, v) in values)
                        writer.WriteNumber(k, v);
                    writer.WriteEndObject();
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The value stays in memory for this run; losing a write must never stop the game, and
            // a folder that cannot be written says so once, not on every change.
            if (!saveFailureLogged)
                log.Write($"Settings could not be saved to {FilePath}: {e.Message}. They are kept for this run only.");
            saveFailureLogged = true;
        }
    }
}
