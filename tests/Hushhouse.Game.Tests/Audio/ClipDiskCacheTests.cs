/*
 * Writes clips to a cache in a temporary folder and reads them back, checking when TryRead must
 * answer null so that the clip is made again. A clip lies at clips/version/name.f32 under the
 * root, which is why two versions never share files.
 */
using Hushhouse.Game.Audio.Library;

namespace Hushhouse.Game.Tests.Audio;

/// <summary>The clip cache between runs, always in a folder of the test's own.</summary>
public sealed class ClipDiskCacheTests : IDisposable
{
    private const int Rate = 44100;
    private readonly string root = Path.Combine(Path.GetTempPath(), "hushhouse-clips-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Two made-up versions in the form VersionOf returns, 32 lowercase hex digits.
    /// </summary>
    private static readonly string VersionA = new('a', 32), VersionB = new('b', 32);

    public void Dispose()
    {
        // The version test writes nothing, and Directory.Delete throws when the folder doesn't
        // exist.
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void AClipReadsBackBitForBitAndOnlyUnderItsOwnVersion()
    {
        var clip = SoundLibrary.Make("doorLockedLjud").Samples.ToArray();
        new ClipDiskCache(root, VersionA).Write("doorLockedLjud", Rate, clip);

        var again = new ClipDiskCache(root, VersionA).TryRead("doorLockedLjud", Rate);
        Assert.NotNull(again);
        Assert.True(clip.AsSpan().SequenceEqual(again), "the cached samples differ from the synthesized ones");

        // New synthesis code: the old clips are neither read nor kept.
        Assert.Null(new ClipDiskCache(root, VersionB).TryRead("doorLockedLjud", Rate));
        // Using the cache under version B has removed version A's folder.
        Assert.False(Directory.Exists(Path.Combine(root, "clips", VersionA)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(200)]
    public void ATruncatedOrForeignFileIsMadeAgain(int keepBytes)
    {
        var cache = new ClipDiskCache(root, VersionA);
        cache.Write("x", Rate, new float[100]);
        var path = Path.Combine(root, "clips", VersionA, "x.f32");
        // A hundred 32-bit samples need 400 bytes, so even the longest piece kept, 200 bytes, has
        // lost half of them or more.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..keepBytes]);
        Assert.Null(cache.TryRead("x", Rate));
        Assert.Null(cache.TryRead("missing", Rate));
    }

    [Fact]
    public void AnotherSampleRateIsNotTakenForThisOne()
    {
        var cache = new ClipDiskCache(root, VersionA);
        cache.Write("x", 22050, [0.5f]);
        Assert.Null(cache.TryRead("x", Rate));
    }

    [Fact]
    public void TheVersionFollowsTheBuildOfTheSynthesis() =>
        Assert.Matches("^[0-9a-f]{32}$", ClipDiskCache.VersionOf(typeof(SoundLibrary)));
}
