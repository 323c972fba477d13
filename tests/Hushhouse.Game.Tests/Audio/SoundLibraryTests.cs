/*
 * Checks the sound library as a set of files and data: its catalogue, clip format, repeatable
 * synthesis, loop seams, variants and WAV export. The library is prepared once in a static
 * initialiser, and the resulting list of names drives the tests that cover every clip, as well as
 * the rows of the loop theory. Other theories name a few clips or families by hand.
 */
using System.Text.RegularExpressions;
using Hushhouse.Game.Audio.Library;

namespace Hushhouse.Game.Tests.Audio;

public class SoundLibraryTests
{
    private static readonly IReadOnlyList<string> Names = Prepared();

    private static IReadOnlyList<string> Prepared()
    {
        SoundLibrary.Prepare();
        return SoundLibrary.Names;
    }

    /// <summary>
    /// The rows come from the library itself, so a newly added loop is tested without an edit here.
    /// </summary>
    public static TheoryData<string> Loops() => [.. Names.Where(SoundLibrary.IsLoop)];

    private static string RepositoryFile(string relative)
    {
        // Climbs from the folder of the test binaries until one holds the solution file, so the
        // result does not depend on the working directory or build configuration.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Hushhouse.sln")))
                return Path.Combine(dir.FullName, relative);
        throw new FileNotFoundException(relative);
    }

    [Fact]
    public void The_catalogue_lists_exactly_the_clips_of_the_library()
    {
        var text = File.ReadAllText(RepositoryFile("docs/sounds.md"));
        // Takes the first cell of each table row, but only if it is in backticks, which passes
        // over header and divider rows. Repeats are kept, so a clip listed twice fails the
        // comparison.
        var listed = Regex.Matches(text, @"^\| `([^`]+)` \|", RegexOptions.Multiline).Select(m => m.Groups[1].Value).ToList();
        Assert.Equal(Names.Order(StringComparer.Ordinal), listed.Order(StringComparer.Ordinal));
        foreach (var name in listed)
            Assert.Equal(name, SoundLibrary.Get(name).Name);
    }

    [Fact]
    public void Every_clip_is_mono_at_the_mix_rate_sits_on_zero_and_peaks_below_full_scale()
    {
        foreach (var name in Names)
        {
            var clip = SoundLibrary.Get(name);
            Assert.True(clip.Frames > 0, name);
            Assert.Equal((1, 44100), (clip.Channels, clip.SampleRate));
            float peak = SoundMeasure.Peak(clip.Samples);
            Assert.True(peak is > 0.05f and < 0.9f, $"{name} peaks at {peak}");
            Assert.True(MathF.Abs(SoundMeasure.Offset(clip.Samples)) < 0.005f, $"{name} is off centre");
        }
    }

    [Theory]
    [InlineData("footstepConcrete2")]
    [InlineData("doorOpen")]
    [InlineData("vorklaLaugh1")]
    [InlineData("crickets")]
    [InlineData("teddyMusic")]
    public void Synthesis_is_deterministic(string name)
    {
        // Make synthesises the clip afresh, and the comparison is sample for sample with no
        // tolerance, so any unseeded randomness shows up.
        var again = SoundLibrary.Make(name);
        Assert.True(SoundLibrary.Get(name).Samples.SequenceEqual(again.Samples), $"{name} came out differently");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_run_on_from_their_end_into_their_start(string name)
    {
        var s = SoundLibrary.Get(name).Samples;
        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++)
            steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        // With 100,000 steps this is entry 99,000 in rising order, so about 1% of the clip's own
        // steps are larger. Judging the seam against it allows a noisy loop a bigger jump than a
        // smooth one.
        float usual = steps[(int)(steps.Length * 0.99)];
        float seam = MathF.Abs(s[0] - s[^1]);
        Assert.True(seam <= usual, $"{name}: seam step {seam} against 99th-percentile step {usual}");
    }

    [Theory]
    [InlineData("footstepConcrete")]
    [InlineData("footstepGrus")]
    [InlineData("footstepVorkla")]
    [InlineData("footstepGrusVorkla")]
    [InlineData("vorklaLaugh")]
    [InlineData("paintingFall")]
    public void Variants_of_a_clip_differ_from_each_other(string family)
    {
        var variants = SoundLibrary.Variants(family);
        Assert.True(variants.Length >= 3, family);
        for (int a = 0; a < variants.Length; a++)
            for (int b = a + 1; b < variants.Length; b++)
                Assert.True(Correlation(variants[a].Samples, variants[b].Samples) < 0.9f, $"{variants[a].Name} sounds like {variants[b].Name}");
    }

    [Fact]
    public void An_unknown_name_is_a_clear_error()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => SoundLibrary.Get("noSuchSound"));
        Assert.Contains("noSuchSound", e.Message);
    }

    [Fact]
    public void Export_writes_a_playable_16_bit_wav_per_clip_and_the_catalogue()
    {
        var dir = Path.Combine(Path.GetTempPath(), "hushhouse-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            SoundExport.WriteAll(dir);
            Assert.Equal(Names.Count, Directory.GetFiles(dir, "*.wav").Length);
            var bytes = File.ReadAllBytes(Path.Combine(dir, "pipljud.wav"));
            var clip = SoundLibrary.Get("pipljud");
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            // A 44-byte header is followed by two bytes per frame, as the clips are mono; bytes 34
            // and 35 of that header hold the bits per sample.
            Assert.Equal(44 + clip.Frames * 2, bytes.Length);
            Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
            Assert.True(File.Exists(Path.Combine(dir, "catalogue.md")));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Normalised correlation over the length of the shorter clip, with no time shift: 1 means the
    /// same shape and 0 means unrelated. Volume cancels out, so a copy at half level gives 0.5 /
    /// √0.25 = 1 and still counts as the same sound. An all-zero clip gives NaN, which is not below
    /// 0.9, so the variants test fails on it.
    /// </summary>
    private static float Correlation(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        int n = Math.Min(a.Length, b.Length);
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < n; i++)
        {
            ab += a[i] * b[i];
            aa += a[i] * a[i];
            bb += b[i] * b[i];
        }
        return (float)(ab / Math.Sqrt(aa * bb));
    }
}
