using System.Text.Json;

namespace Hushhouse.Engine;

/// <summary>
/// Settings kept in settings.json, written through on every change. A write goes to a temporary
/// file of its own that is flushed and then renamed over the old one, so neither a crash mid-write
/// nor a second game writing to the same folder at the same moment can leave a cut-off or empty file.
/// A file that cannot be read, or that holds values which are not whole numbers, is kept aside as
/// settings.json.bad (the last three are kept) and what could not be used is logged.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    public const string FileName = "settings.json";
    public const string BadSuffix = ".bad";
    public const int BadFilesKept = 3;

    private const string TempSuffix = ".tmp";
    // A temporary file older than this belongs to a writer that was killed, not to one still writing.
    private static readonly TimeSpan AbandonedTempAge = TimeSpan.FromMinutes(1);

    private readonly SortedDictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly ILogSink log;
    private bool saveFailureLogged;

    public FileSettingsStore(string directory, ILogSink log)
    {
        Directory = directory;
        this.log = log;
        RemoveAbandonedTempFiles();
        Load();
    }

    public string Directory { get; }
    public string FilePath => Path.Combine(Directory, FileName);

    /// <summary>The n-th newest file kept aside: settings.json.bad, then settings.json.bad.1, ...</summary>
    public string BadFilePath(int age) => FilePath + BadSuffix + (age == 0 ? "" : "." + age);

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
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath))
                return;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside($"could not be read ({e.Message})");
            return;
        }

        var dropped = new List<string>();
        try
        {
            using var doc = JsonDocument.Parse(WithoutByteOrderMark(bytes));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the top level is not an object");
            foreach (var prop in doc.RootElement.EnumerateObject())
            {
                if (prop.Value.ValueKind == JsonValueKind.Number && prop.Value.TryGetInt32(out var v))
                    values[prop.Name] = v;
                else
                    dropped.Add(prop.Name);
            }
        }
        catch (JsonException e)
        {
            values.Clear();
            SetAside($"could not be read ({e.Message})");
            return;
        }

        // The next write leaves these keys out, so the file as it was is kept for whoever wants them back.
        if (dropped.Count == 0)
            return;
        var problem = $"has values that are not whole numbers, which read as absent: {string.Join(", ", dropped)}";
        if (SameAsNewestBad(bytes))
            log.Write($"Settings file {FilePath} {problem}; the file as it was is kept as {BadFilePath(0)}.");
        else
            SetAside(problem, keep: bytes);
    }

    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsMemory(3) : bytes;

    // A game started again before anything was written finds the same file; one copy of it is enough.
    private bool SameAsNewestBad(byte[] bytes)
    {
        try
        {
            return File.Exists(BadFilePath(0)) && File.ReadAllBytes(BadFilePath(0)).AsSpan().SequenceEqual(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Moves the file to settings.json.bad, or with <paramref name="keep"/> writes what was read there
    /// and leaves the file in place (another game may have replaced it since); the older ones move
    /// one place down and the oldest is dropped.
    /// </summary>
    private void SetAside(string problem, byte[]? keep = null)
    {
        var bad = BadFilePath(0);
        try
        {
            for (int age = BadFilesKept - 1; age > 0; age--)
                if (File.Exists(BadFilePath(age - 1)))
                    File.Move(BadFilePath(age - 1), BadFilePath(age), overwrite: true);
            if (keep == null)
                File.Move(FilePath, bad, overwrite: true);
            else
                File.WriteAllBytes(bad, keep);
            log.Write(keep == null
                ? $"Settings file {FilePath} {problem}; moved to {bad}, starting with defaults."
                : $"Settings file {FilePath} {problem}; the file as it was is kept as {bad}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Settings file {FilePath} {problem}; it could not be kept aside ({e.Message}).");
        }
    }

    private void Save()
    {
        // A name no other writer uses: two games sharing the folder must never write into one file.
        var temp = $"{FilePath}.{Environment.ProcessId}-{Guid.NewGuid():N}{TempSuffix}";
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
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
            TryDelete(temp);
            // The value stays in memory for this run; losing a write must never stop the game, and
            // a folder that cannot be written says so once, not on every change.
            if (!saveFailureLogged)
                log.Write($"Settings could not be saved to {FilePath}: {e.Message}. They are kept for this run only.");
            saveFailureLogged = true;
        }
    }

    private void RemoveAbandonedTempFiles()
    {
        try
        {
            if (!System.IO.Directory.Exists(Directory))
                return;
            foreach (var temp in System.IO.Directory.EnumerateFiles(Directory, FileName + "*" + TempSuffix))
                if (DateTime.UtcNow - File.GetLastWriteTimeUtc(temp) > AbandonedTempAge)
                    TryDelete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left-over temporary files only take space; the settings are unaffected.
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left-over temporary files only take space; the settings are unaffected.
        }
    }
}
