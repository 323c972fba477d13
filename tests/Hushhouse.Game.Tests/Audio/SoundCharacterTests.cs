/*
 * Judges the finished clips by measurement instead of by ear. The library is prepared once, when
 * the class is first used, and the tests then read samples by clip name. SoundMeasure supplies
 * loudness and peak, while Timbre supplies levels over time, envelopes and feature vectors whose
 * distance says how alike two clips are. Limits are either fixed figures or, for telling sounds
 * apart, taken from the spread of the player's own footsteps.
 */
using Hushhouse.Game.Audio.Library;

namespace Hushhouse.Game.Tests.Audio;

/// <summary>What the clips sound like as a player hears them: levels, what dominates a clip, and which clips must not be confused.</summary>
public class SoundCharacterTests
{
    private static readonly IReadOnlyList<string> Names = Prepared();

    private static IReadOnlyList<string> Prepared()
    {
        // Must run before Names is read; as part of the field's initialiser it is done before any
        // test touches a clip.
        SoundLibrary.Prepare();
        return SoundLibrary.Names;
    }

    private static ReadOnlySpan<float> Samples(string name) => SoundLibrary.Get(name).Samples;

    private static float Loudness(string name) => SoundMeasure.Loudness(Samples(name));

    [Fact]
    public void Every_clip_sits_at_the_loudness_of_its_kind_unless_its_peak_stops_it_and_plays_above_200_Hz()
    {
        // Faults are gathered over the whole library, so one run reports all the clips that miss
        // instead of stopping at the first.
        var faults = new List<string>();
        foreach (var name in Names)
        {
            float lufs = Loudness(name), target = SoundLibrary.TargetLoudness(name);
            float peak = SoundMeasure.Peak(Samples(name));
            // A clip may miss its target by more than 0.3 only on the quiet side, and only if its
            // peak is within 0.01 of the ceiling, where more gain would push it over. A clip that
            // is too loud has no such excuse.
            if (MathF.Abs(lufs - target) > 0.3f && !(lufs < target && peak > Synth.PeakCeiling - 0.01f))
                faults.Add($"{name} at {lufs:F1} LUFS for {target:F1}");
            float above = SoundMeasure.LoudnessAbove(Samples(name), 200f) - lufs;
            if (above < -6f)
                faults.Add($"{name} has only {above:F1} LU above 200 Hz");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    [Fact]
    public void Louder_things_are_louder()
    {
        Assert.True(Loudness("gunShot") >= Loudness("crossbowShoot"), $"shotgun {Loudness("gunShot"):F1}, crossbow {Loudness("crossbowShoot"):F1}");
        Assert.True(Loudness("crossbowShoot") >= Loudness("plockaUppNyckel"), $"crossbow {Loudness("crossbowShoot"):F1}, key {Loudness("plockaUppNyckel"):F1}");
        Assert.True(Loudness("microDoor") <= Loudness("bearTrapSnap") - 3f, $"microwave {Loudness("microDoor"):F1}, bear trap {Loudness("bearTrapSnap"):F1}");
    }

    /// <summary>The span (seconds) of the sound each clip is named for.</summary>
    [Theory]
    [InlineData("doorOpen", 0.12f, 0.9f)]
    [InlineData("gardeDoorOpen", 0.1f, 1.0f)]
    [InlineData("motorhuvOpen", 0.15f, 0.9f)]
    [InlineData("inCoffin", 0.25f, 0.95f)]
    [InlineData("doorUnLockedLjud", 0.6f, 1.45f)]
    [InlineData("secretDoorOpen", 0.1f, 2.3f)]
    public void The_sound_a_clip_is_named_for_is_its_main_content(string name, float from, float to)
    {
        var levels = Timbre.LoudnessOverTime(Samples(name));
        float loudest = levels.Max();
        // Levels come every 10 ms, so seconds times 100 gives the index: 0.25 to 0.95 s takes
        // entries 25 up to but not including 95. A clip too short for its span throws here.
        var span = levels[(int)(from * 100)..(int)(to * 100)];
        // The mean is taken over power, not decibels, so loud moments count for more: 0 dB and −20
        // dB average to about −3 dB, not −10.
        float mean = 10f * MathF.Log10(span.Average(l => MathF.Pow(10f, l / 10f)));
        Assert.True(mean >= loudest - 10f, $"{name}: {mean:F1} dB over its span against its loudest 50 ms at {loudest:F1} dB");
    }

    [Theory]
    [InlineData("manakin")]
    [InlineData("scream")]
    public void A_creak_or_a_shriek_is_not_one_tone(string name)
    {
        float share = Timbre.SingleLineShare(Samples(name));
        Assert.True(share < 0.5f, $"{name}: {share:P0} of its energy is one line");
    }

    /// <summary>The largest distance between two of the player's own indoor steps: the scale of "the same sound".</summary>
    private static float PlayerVariantSpread()
    {
        var steps = SoundLibrary.Variants("footstepConcrete").Select(c => Timbre.Features(c.Samples)).ToList();
        float spread = 0f;
        // Each pair is compared once and the largest distance kept, so the yardstick follows the
        // footsteps whenever their synthesis changes.
        for (int a = 0; a < steps.Count; a++)
            for (int b = a + 1; b < steps.Count; b++)
                spread = MathF.Max(spread, Timbre.Distance(steps[a], steps[b]));
        return spread;
    }

    [Theory]
    [InlineData("footstepVorkla", "footstepConcrete")]
    [InlineData("footstepGrusVorkla", "footstepGrus")]
    [InlineData("huntingMusic", "fightKastorvelMusic")]
    [InlineData("breathSlow", "breathFast")]
    public void Sounds_a_player_must_tell_apart_lie_well_beyond_the_spread_of_one_sounds_variants(string one, string other)
    {
        // A name may be a single clip or a family with numbered variants; both become a list, so
        // the loops below compare every pairing.
        static AudioClipFeatures[] Of(string family) => SoundLibrary.Contains(family)
            ? [new(family, Timbre.Features(Samples(family)))]
            : [.. SoundLibrary.Variants(family).Select(c => new AudioClipFeatures(c.Name, Timbre.Features(c.Samples)))];
        float spread = PlayerVariantSpread();
        foreach (var a in Of(one))
            foreach (var b in Of(other))
            {
                float d = Timbre.Distance(a.Features, b.Features);
                Assert.True(d > 2f * spread, $"{a.Name} and {b.Name} lie {d:F2} apart; the player's own steps spread {spread:F2}");
            }
    }

    private sealed record AudioClipFeatures(string Name, float[] Features);

    [Theory]
    [InlineData("breathSlow")]
    [InlineData("breathFast")]
    public void A_breath_swells_and_fades_without_dropping_out(string name)
    {
        var envelope = Timbre.EnvelopeDb(Samples(name));
        Assert.True(envelope.Min() > -80f, $"{name} falls silent ({envelope.Min():F0} dB)");
        // The envelope has one value per millisecond, so i + 10 is 10 ms later. Only falls of 30
        // dB or more are caught; a sudden rise passes.
        for (int i = 0; i + 10 < envelope.Length; i++)
            Assert.True(envelope[i + 10] > envelope[i] - 30f, $"{name} drops from {envelope[i]:F0} to {envelope[i + 10]:F0} dB in 10 ms at {i} ms");
    }
}
