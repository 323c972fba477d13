using Hushhouse.Desktop.Audio;
using Hushhouse.Engine;

namespace Hushhouse.Game.Tests.Audio.Output;

/// <summary>
/// The window's sound stream in simulated time: the game mixes one frame at a time at uneven frame
/// times while the card pulls 10 ms periods at its own steady pace.
/// </summary>
public class StreamFeedTests
{
    private const int Rate = SoundMixer.DefaultSampleRate;
    private const int Period = Rate / 100;

    private sealed record Run(int Underruns, float LongestQueueSeconds, int SoundedPeriods);

    /// <summary>Plays <paramref name="seconds"/> of frames drawn between the two frame times; the mix is a steady 0.5.</summary>
    private static Run Play(float shortestFrame, float longestFrame, float seconds, int seed)
    {
        var feed = new StreamFeed(Rate);
        var random = new Random(seed);
        var pulled = new float[Period * 2];
        double nextFrame = 0, nextPull = 0, due = 0;
        float longest = 0;
        int sounded = 0;
        while (nextFrame < seconds || nextPull < seconds)
        {
            if (nextFrame <= nextPull)
            {
                double dt = shortestFrame + (longestFrame - shortestFrame) * random.NextDouble();
                due += dt * Rate;
                int frames = (int)due;
                due -= frames;
                feed.Write(Enumerable.Repeat(0.5f, frames * 2).ToArray());
                longest = MathF.Max(longest, feed.Queued / 2f / Rate);
                nextFrame += dt;
            }
            else
            {
                RaylibSoundOutput.Fill(feed, pulled);
                if (pulled[0] != 0f)
                    sounded++;
                nextPull += Period / (double)Rate;
            }
        }
        return new Run(feed.Underruns, longest, sounded);
    }

    [Theory]
    [InlineData(1f / 60f, 1f / 60f)]
    [InlineData(0.033f, 0.05f)]
    [InlineData(0.045f, 0.05f)]
    public void The_card_never_runs_dry_at_20_fps_or_more_and_hears_the_game_within_a_tenth_of_a_second(float shortest, float longest)
    {
        var run = Play(shortest, longest, seconds: 60f, seed: 7);
        Assert.Equal(0, run.Underruns);
        Assert.True(run.LongestQueueSeconds + Period / (float)Rate < 0.1f, $"{run.LongestQueueSeconds * 1000:F0} ms queued");
        Assert.True(run.SoundedPeriods > 5900, $"{run.SoundedPeriods} of 6000 periods sounded");
    }

    [Fact]
    public void On_a_machine_that_keeps_stalling_the_cushion_deepens_and_the_card_stops_running_dry()
    {
        // Frames of 50–75 ms, below 20 fps: a few gaps while the cushion grows, then none, at a little more delay.
        var run = Play(0.05f, 0.075f, seconds: 60f, seed: 11);
        Assert.True(run.Underruns <= 3, $"{run.Underruns} underruns");
        Assert.True(run.LongestQueueSeconds + Period / (float)Rate < 0.11f, $"{run.LongestQueueSeconds * 1000:F0} ms queued");
    }

    [Fact]
    public void After_a_stall_it_waits_for_a_full_cushion_instead_of_stuttering()
    {
        var feed = new StreamFeed(Rate);
        var period = new float[Period * 2];
        feed.Write(new float[(int)(StreamFeed.CushionSeconds * Rate) * 2]);
        for (int i = 0; i < 20; i++)
            feed.Read(period, 1f);
        Assert.Equal(1, feed.Underruns);

        // A trickle smaller than the cushion stays queued and is not played piecemeal.
        feed.Write(new float[Period * 4]);
        feed.Read(period, 1f);
        Assert.Equal((1, Period * 4), (feed.Underruns, feed.Queued));
    }

    [Fact]
    public void The_card_plays_the_mix_at_the_level_it_was_mixed()
    {
        var feed = new StreamFeed(Rate);
        feed.Write(Enumerable.Repeat(0.5f, Rate).ToArray());
        var handed = new float[Period * 2];
        RaylibSoundOutput.Fill(feed, handed);

        // Raylib scales each side of a stream at its default pan 0.5 by 0.5·p·(3 − p²).
        const float pan = 0.5f;
        float raylibSide = 0.5f * pan * (3f - pan * pan);
        Assert.All(handed, s => Assert.Equal(0.5f, s * raylibSide, 4));
    }
}
