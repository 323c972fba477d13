namespace Hushhouse.Engine.Tests.Core;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string directory = Path.Combine(Path.GetTempPath(), "hushhouse-settings-" + Guid.NewGuid().ToString("N"));
    private readonly CapturedLog log = new();

    private string FilePath => Path.Combine(directory, FileSettingsStore.FileName);

    public void Dispose()
    {
        if (Directory.Exists(directory))
            Directory.Delete(directory, recursive: true);
    }

    private FileSettingsStore Open() => new(directory, log);

    private void WriteFile(string text)
    {
        Directory.CreateDirectory(directory);
        File.WriteAllText(FilePath, text);
    }

    [Fact]
    public void Values_are_written_through_at_once_and_read_back_by_a_new_store()
    {
        var store = Open();
        Assert.False(File.Exists(FilePath)); // a missing file means every key is absent
        Assert.Equal(0, store.GetInt("DiffData"));
        Assert.Equal(7, store.GetInt("DiffData", 7));

        store.SetInt("DiffData", 2);
        store.SetInt("slideData", -40);
        store.SetInt("DiffData", 3);

        var again = Open();
        Assert.Equal(3, again.GetInt("DiffData"));
        Assert.Equal(-40, again.GetInt("slideData"));
        Assert.True(again.HasKey("slideData"));
        Assert.False(again.HasKey("randomNR"));
        Assert.Equal(new Dictionary<string, int> { ["DiffData"] = 3, ["slideData"] = -40 }, again.Snapshot());
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"DiffData\": 2, \"slideData\": ")] // cut off mid-write
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    public void An_unreadable_file_is_moved_aside_logged_and_the_game_starts_on_defaults(string content)
    {
        WriteFile(content);
        var store = Open();

        Assert.Empty(store.Snapshot());
        Assert.Equal(0, store.GetInt("DiffData"));
        Assert.False(File.Exists(FilePath));
        Assert.Equal(content, File.ReadAllText(FilePath + ".bad"));
        Assert.Contains(log.Lines, l => l.Contains("settings.json.bad", StringComparison.Ordinal));

        store.SetInt("DiffData", 1);
        Assert.Equal(1, Open().GetInt("DiffData"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_mid_write_does_not_replace_the_last_good_settings()
    {
        WriteFile("{\"DiffData\": 2}");
        File.WriteAllText(FilePath + ".tmp", "{\"DiffData\": 3, \"sl");
        var store = Open();
        Assert.Equal(2, store.GetInt("DiffData"));

        store.SetInt("slideData", 5);
        var again = Open();
        Assert.Equal(2, again.GetInt("DiffData"));
        Assert.Equal(5, again.GetInt("slideData"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void Values_that_are_not_whole_numbers_read_as_absent_and_the_others_survive()
    {
        WriteFile("""
            {"good": 4, "fraction": 1.5, "text": "3", "flag": true, "nothing": null,
             "huge": 99999999999, "list": [1], "negative": -2}
            """);
        var store = Open();
        Assert.Equal(new Dictionary<string, int> { ["good"] = 4, ["negative"] = -2 }, store.Snapshot());
        Assert.Equal(9, store.GetInt("fraction", 9));
        Assert.False(store.HasKey("text"));
        Assert.True(File.Exists(FilePath)); // a readable file with odd values is not moved aside
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_the_values_for_this_run_and_logs_once()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(directory)!);
        File.WriteAllText(directory, "a file where the folder should be");
        try
        {
            var store = Open();
            store.SetInt("DiffData", 2);
            store.SetInt("slideData", 300);
            Assert.Equal(2, store.GetInt("DiffData"));
            Assert.Equal(300, store.GetInt("slideData"));
            Assert.Single(log.Lines);
        }
        finally
        {
            File.Delete(directory);
        }
    }

    [Fact]
    public void The_memory_store_behaves_like_the_file_store()
    {
        var store = new MemorySettingsStore();
        Assert.Equal(0, store.GetInt("a"));
        Assert.Equal(5, store.GetInt("a", 5));
        store.SetInt("b", 2);
        store.SetInt("a", 1);
        Assert.Equal(["a", "b"], store.Snapshot().Keys);
        Assert.True(store.HasKey("b"));
    }
}
