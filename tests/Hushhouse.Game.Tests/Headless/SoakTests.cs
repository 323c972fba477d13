/*
 * Checks the bounds of the soak run in two ways. Hand-built census minutes go straight to
 * SoakBounds.Check, once with growth that must give a single fault and once as a level run that
 * must give none. The last test parses a real command line, plays one minute through SoakRunner
 * and reads the JSON lines it wrote.
 */
using System.Text.Json.Nodes;
using Hushhouse.Desktop;
using Hushhouse.Desktop.Headless;
using Hushhouse.Desktop.Headless.Soak;

namespace Hushhouse.Game.Tests.Headless;

public class SoakTests
{
    private const long MB = 1024 * 1024;

    /// <summary>
    /// A census within the bounds unless an argument says otherwise. The first value is 1 in each,
    /// so the "minute 3" in an expected fault can only come from the place in the array.
    /// </summary>
    private static SoakCensus Minute(int objects = 2100, int traps = 2, int oldMarkers = 0, int limp = 0, long heapMB = 65) =>
        new(1, null, objects, 0, oldMarkers, traps, limp, traps, "bearTrap(Clone)", traps, heapMB * MB);

    /// <summary>
    /// Each key is the start of the expected message. For the traps, 2, 10, 21, 30 first passes 20
    /// at the third entry and peaks at 30, hence "from minute 3, at most 30".
    /// </summary>
    public static TheoryData<string, SoakCensus[]> Growths => new()
    {
        { "bear traps over 20 from minute 3, at most 30", [Minute(), Minute(traps: 10), Minute(traps: 21), Minute(traps: 30)] },
        { "heap bytes over", [Minute(), Minute(heapMB: 70), Minute(heapMB: 90), Minute(heapMB: 120)] },
        { "objects over", [Minute(), Minute(objects: 2200), Minute(objects: 2700), Minute(objects: 3000)] },
        { "old noise markers over 40", [Minute(), Minute(oldMarkers: 41)] },
        { "limp bodies over 2", [Minute(limp: 3)] },
    };

    [Theory]
    [MemberData(nameof(Growths))]
    public void Growth_beyond_the_bounds_is_named_once_with_its_first_minute_and_worst(string fault, SoakCensus[] minutes)
    {
        var faults = SoakBounds.Check(minutes);
        Assert.Single(faults);
        Assert.StartsWith(fault, faults[0]);
    }

    [Fact]
    public void A_flat_run_with_a_house_reloaded_after_the_warm_up_is_within_bounds()
    {
        // A reload after the warm-up costs a few MB once (the fresh scene's caches), not every time.
        var minutes = Enumerable.Range(0, 20).Select(m => Minute(objects: 2096 + m % 3 * 4, heapMB: m < 8 ? 65 : 73)).ToArray();
        Assert.Empty(SoakBounds.Check(minutes));
    }

    [Fact]
    public void A_minute_of_mixed_play_in_the_house_prints_its_census_and_a_clean_summary()
    {
        var options = CommandLine.Parse(["--headless", "--soak-minutes", "1", "--soak-level", "1", "--seed", "3"], out _)!;
        var output = new StringWriter();
        var error = new StringWriter();

        Assert.Equal(HeadlessRunner.Success, SoakRunner.Run(options, output, error));

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonNode.Parse(l)!).ToArray();
        // One census line for the single minute, then the summary.
        Assert.Equal(2, lines.Length);
        Assert.Equal("Scene", (string?)lines[0]["scene"]);
        Assert.True((int)lines[0]["objects"]! > 1000);
        Assert.True((double)lines[0]["heapMB"]! > 0);
        var summary = lines[1];
        Assert.Equal((0, 1), ((int)summary["exceptions"]!, (int)summary["level"]!));
        // The bot goes out to the house at once and may be caught in its first minute.
        Assert.InRange((int)summary["daysStarted"]!, 1, 2);
        Assert.Empty(summary["faults"]!.AsArray());
        // The bot's span and then the random one both came round within the minute.
        double bot = (double)summary["botMinutes"]!, random = (double)summary["randomMinutes"]!;
        Assert.True(bot > 0 && random > 0, $"bot {bot}, random {random}");
        // The two shares must add up to the minute played, give or take 0.11.
        Assert.Equal(1.0, bot + random, 0.11);
    }
}
