/*
 * Runs the file-backed settings store against a real folder under the temp path, and its in-memory
 * counterpart in one last test. Most tests plant a file with WriteFile or let a store write one,
 * then call Open again on the same folder to see what reached the disk. The stores a test opens
 * share one captured log, so a quiet log is itself part of what is checked. Dispose removes the
 * folder after each test.
 */
namespace Hushhouse.Engine.Tests.Core;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the Guid gives each case its
    /// own folder. The folder is not created here: a test that calls Open first starts from a
    /// missing one.
    /// </summary>
    private readonly string directory = Path.Combine(Path.GetTempPath(), "hushhouse-settings-" + Guid.NewGuid().ToString("N"));
    private readonly CapturedLog log = new();

    private string FilePath => Path.Combine(directory, FileSettingsStore.FileName);

    public void Dispose()
    {
        // Not each test leaves a folder behind (the memory store test creates none), and
        // Directory.Delete throws when the path is missing.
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

        // DiffData is set twice, so the reopened store must show the later 3 and hold one entry
        // for the key. The -40 covers negative numbers.
        store.SetInt("DiffData", 2);
        store.SetInt("slideData", -40);
        store.SetInt("DiffData", 3);

        var again = Open();
        Assert.Equal(3, again.GetInt("DiffData"));
        Assert.Equal(-40, again.GetInt("slideData"));
        Assert.True(again.HasKey("slideData"));
        Assert.False(again.HasKey("randomNR"));
        Assert.Equal(new Dictionary<string, int> { ["DiffData"] = 3, ["slideData"] = -40 }, again.Snapshot());
        Assert.Empty(Directory.GetFiles(directory, "*.tmp"));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Free text, a truncated object and an empty file fail to parse. The array is valid JSON, so
    /// that row requires a check of the root's kind as well as of the syntax.
    /// </summary>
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
        // Nothing has been set yet, so it is opening the store that moves the file away. Its text
        // must survive unchanged under the .bad name.
        Assert.False(File.Exists(FilePath));
        Assert.Equal(content, File.ReadAllText(FilePath + ".bad"));
        Assert.Contains(log.Lines, l => l.Contains("settings.json.bad", StringComparison.Ordinal));

        // Having met a bad file must not stop later writes from reaching the disk under the normal
        // name.
        store.SetInt("DiffData", 1);
        Assert.Equal(1, Open().GetInt("DiffData"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_writer_does_not_replace_the_last_good_settings_and_is_cleared_later()
    {
        WriteFile("{\"DiffData\": 2}");
        // This half-written file holds DiffData 3 while the real one holds 2, so reading 2 below
        // shows that the temporary file was not taken up.
        var abandoned = FilePath + ".4242-0.tmp";
        File.WriteAllText(abandoned, "{\"DiffData\": 3, \"sl");
        var fresh = FilePath + ".4243-0.tmp"; // another game may be writing this one right now
        File.WriteAllText(fresh, "{");
        // Both leftovers have the same form of name; the age of an hour is what marks this one as
        // abandoned and leaves the other alone.
        File.SetLastWriteTimeUtc(abandoned, DateTime.UtcNow.AddHours(-1));
        var store = Open();
        Assert.Equal(2, store.GetInt("DiffData"));

        store.SetInt("slideData", 5);
        var again = Open();
        Assert.Equal(2, again.GetInt("DiffData"));
        Assert.Equal(5, again.GetInt("slideData"));
        Assert.False(File.Exists(abandoned));
        Assert.True(File.Exists(fresh));
    }

    [Fact]
    public void A_byte_order_mark_before_the_json_is_read_as_a_good_file()
    {
        Directory.CreateDirectory(directory);
        // The bytes EF BB BF are the UTF-8 byte order mark. They are written by hand because
        // File.WriteAllText with no encoding given adds no mark.
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. "{\"DiffData\": 3, \"slideData\": 200}"u8]);
        var store = Open();
        Assert.Equal(3, store.GetInt("DiffData"));
        Assert.Equal(200, store.GetInt("slideData"));
        Assert.True(File.Exists(FilePath));
        Assert.False(File.Exists(FilePath + ".bad"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Values_that_are_not_whole_numbers_read_as_absent_and_the_file_as_it_was_is_kept_aside_and_logged()
    {
        // The fraction must not be rounded, nor the text "2" converted, and 99999999999 is beyond
        // the int maximum of 2147483647. Only good and negative are left.
        const string content = """
            {"good": 4, "fraction": 300.5, "text": "2", "flag": true, "nothing": null,
             "huge": 99999999999, "list": [1], "negative": -2}
            """;
        WriteFile(content);
        var store = Open();
        Assert.Equal(new Dictionary<string, int> { ["good"] = 4, ["negative"] = -2 }, store.Snapshot());
        // Getting the caller's 9 back shows that the key counts as absent, not as 300 or 0.
        Assert.Equal(9, store.GetInt("fraction", 9));
        Assert.Equal(content, File.ReadAllText(FilePath + ".bad"));
        // All six dropped keys share one log line, rather than one line for each.
        var line = Assert.Single(log.Lines);
        foreach (var key in new[] { "fraction", "text", "flag", "nothing", "huge", "list" })
            Assert.Contains(key, line, StringComparison.Ordinal);
        Assert.DoesNotContain("good", line, StringComparison.Ordinal);

        // The next write leaves the dropped keys out; the kept copy still has them.
        store.SetInt("good", 5);
        Assert.Equal(new Dictionary<string, int> { ["good"] = 5, ["negative"] = -2 }, Open().Snapshot());
        Assert.Equal(content, File.ReadAllText(FilePath + ".bad"));
    }

    [Fact]
    public void The_last_three_files_kept_aside_are_kept_newest_first()
    {
        for (int i = 1; i <= 5; i++)
        {
            // Each Open moves the broken file away, so every round plants a new one. After five
            // rounds the copies left are 5, 4 and 3, at indexes 0 to 2.
            WriteFile($"broken {i}");
            Open();
        }
        var store = Open();
        Assert.Equal("broken 5", File.ReadAllText(store.BadFilePath(0)));
        Assert.Equal("broken 4", File.ReadAllText(store.BadFilePath(1)));
        Assert.Equal("broken 3", File.ReadAllText(store.BadFilePath(2)));
        Assert.Equal(3, Directory.GetFiles(directory, "*.bad*").Length);

        // A start that finds the same odd file again keeps no second copy of it.
        WriteFile("{\"a\": true}");
        // The first Open keeps a copy of the new file, which pushes "broken 5" from index 0 to 1.
        // Another copy from the second Open would push it on to 2.
        Open();
        Open();
        Assert.Equal("broken 5", File.ReadAllText(store.BadFilePath(1)));
    }

    [Fact]
    public void Two_games_writing_to_one_folder_while_a_third_reads_never_leave_a_file_that_does_not_parse()
    {
        var first = Open();
        var second = Open();
        // Written before the threads start, so the reader finds a file from its first pass.
        first.SetInt("start", 1);
        const int writes = 400;
        // Problems are collected and asserted on the test's own thread, because an exception that
        // escapes a plain thread ends the whole process.
        var problems = new System.Collections.Concurrent.ConcurrentQueue<string>();
        // Two writers raise writersDone, hence the Interlocked and Volatile calls. Only the reader
        // changes reads, and the test looks at it after Join, so a plain increment is enough.
        int writersDone = 0, reads = 0;

        void Write(FileSettingsStore store, string key)
        {
            for (int i = 0; i < writes; i++)
                store.SetInt(key, i);
            Interlocked.Increment(ref writersDone);
        }

        var reader = new Thread(() =>
        {
            while (Volatile.Read(ref writersDone) < 2)
            {
                try
                {
                    using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(FilePath));
                    if (doc.RootElement.ValueKind != System.Text.Json.JsonValueKind.Object)
                        problems.Enqueue("not an object");
                }
                catch (System.Text.Json.JsonException e)
                {
                    problems.Enqueue(e.Message);
                }
                catch (IOException)
                {
                    // Only a platform that cannot rename over an open file gets here; the next read sees the new one.
                }
                reads++;
            }
        });
        var writerA = new Thread(() => Write(first, "a"));
        var writerB = new Thread(() => Write(second, "b"));
        reader.Start();
        writerA.Start();
        writerB.Start();
        writerA.Join();
        writerB.Join();
        reader.Join();

        Assert.True(reads > 0);
        Assert.True(problems.IsEmpty, string.Join("; ", problems.Take(3)) + " of " + problems.Count + " in " + reads);
        Assert.Empty(log.Lines);
        var last = Open();
        // The loops end at 399. Only one key has to be there, since the store that writes last may
        // not hold the other store's final value.
        Assert.True(last.GetInt("a") == writes - 1 || last.GetInt("b") == writes - 1);
        Assert.Empty(Directory.GetFiles(directory, "*.tmp"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_the_values_for_this_run_and_logs_once()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(directory)!);
        // A plain file takes the folder's path, so the folder cannot be created and no write can
        // succeed.
        File.WriteAllText(directory, "a file where the folder should be");
        try
        {
            var store = Open();
            store.SetInt("DiffData", 2);
            store.SetInt("slideData", 300);
            Assert.Equal(2, store.GetInt("DiffData"));
            Assert.Equal(300, store.GetInt("slideData"));
            // One open and two failed writes together leave a single line.
            Assert.Single(log.Lines);
        }
        finally
        {
            // Dispose would miss this, as Directory.Exists is false for a plain file.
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
        // The keys were set as b, then a, so this also requires the snapshot to list them in
        // sorted order.
        Assert.Equal(["a", "b"], store.Snapshot().Keys);
        Assert.True(store.HasKey("b"));
    }
}
