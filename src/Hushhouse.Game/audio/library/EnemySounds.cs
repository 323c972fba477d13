/*
 * Describes the voices, breathing and weapon sounds of the enemies as recipes, whose lambdas draw
 * on a Synth only when called. All yields them one at a time; the numbered laughs share Laugh, and
 * the two breathing loops share Breath, which shapes each half of a breath with Swell. The other
 * recipes place their layers directly by start time. Changes to the whole sound, such as Saturate
 * and LowPass, come after the layers and before the reverb, and that order matters to the result.
 */
namespace Hushhouse.Game.Audio.Library;

/// <summary>The enemy's laughs, and the second enemy's breathing, cries and weapons.</summary>
internal static class EnemySounds
{
    /// <summary>
    /// The laughs are numbered from 1 to this value. Raising it needs a longer clip too: variant 3
    /// ends at about 1.61 s of 1.8, but a variant 4 would start its last syllable at 1.95 s.
    /// </summary>
    public const int LaughVariants = 3;

    public static IEnumerable<SoundRecipe> All()
    {
        for (int i = 1; i <= LaughVariants; i++)
        {
            // A copy for the lambda to capture. The loop variable is shared by all passes, so a
            // lambda run after the loop would see 4 in every variant.
            int v = i;
            yield return new($"vorklaLaugh{v}", $"The enemy laughing to himself, variant {v}: a deep, slow \"ha-ha-ha\".", 1.8f, false, Loudness.Voice, s =>
                Laugh(s, syllables: 3 + v, startHz: 105f - 8f * v, gap: 0.2f + 0.03f * v));
        }
        yield return new("skratt", "The enemy's big laugh: a long, mad cackle rising and falling.", 2.8f, false, Loudness.Voice + 1.5f, s =>
        {
            float t = 0f;
            for (int k = 0; k < 9; k++)
            {
                // Half a sine over the nine syllables: 120 Hz at k = 0, 170 at k = 4 and 120 again
                // at k = 8. Dividing by 8f keeps the fraction.
                float hz = 120f + 50f * MathF.Sin(k / 8f * MathF.PI);
                s.Voice(t, 0.14f, hz, hz * 0.85f, 0.8f, Vowel.A, 0.35f);
                t += 0.21f;
            }
            // t has advanced by nine steps of 0.21 s, so this closing groan starts at 1.89 s and
            // ends at 2.59 s, within the 2.8 s clip.
            s.Voice(t, 0.7f, 140f, 80f, 0.8f, Vowel.Aw, 0.4f);
            s.AddReverb(0.6f, 0.4f, 0.3f);
        });
        yield return new("breathSlow", "Second enemy breathing slowly (loop): a deep, wet inhale swelling and a long, rattling exhale fading away.", 4.4f, true, Loudness.Voice - 2f,
            s => Breath(s, cycles: 1, lowHz: 350f, highHz: 1100f, rattle: 0.7f));
        // Four cycles in 1.6 s make a breath of 0.4 s, against the single 4.4 s breath of
        // breathSlow.
        yield return new("breathFast", "Second enemy panting on the chase (loop): quick, harsh, hissing breaths.", 1.6f, true, Loudness.Voice,
            s => Breath(s, cycles: 4, lowHz: 1400f, highHz: 3200f, rattle: 0.15f));
        yield return new("hurt", "Second enemy hurt: a low, pained groan.", 1f, false, Loudness.Voice, s =>
        {
            s.Voice(0f, 0.8f, 140f, 95f, 0.9f, Vowel.U, 0.4f, 6f, 0.03f);
            s.AddReverb(0.4f, 0.4f, 0.2f);
        });
        yield return new("freezed", "Second enemy frozen: shuddering, stuttering breaths through chattering teeth.", 1.6f, false, Loudness.Voice, s =>
        {
            for (int i = 0; i < 9; i++)
                s.Swish(i * 0.16f, 0.1f, 0.6f, 900f, 1300f, 1.5f, 0.02f, 0.05f);
            // Teeth click every 0.07 s while the breaths come every 0.16 s, so the two rhythms
            // drift against each other.
            for (int i = 0; i < 20; i++)
                s.Click(0.05f + i * 0.07f, 0.2f, 3000f);
        });
        yield return new("seePlayerSound", "Second enemy spotting the player: a hoarse, furious shout.", 1.3f, false, Loudness.Voice + 2.5f, s =>
        {
            s.Voice(0f, 1f, 170f, 230f, 1f, Vowel.A, 0.45f, 7f, 0.03f, 0.05f);
            // Comes before the reverb so that the voice is roughened and not its echo.
            s.Saturate(1.8f);
            s.AddReverb(0.6f, 0.4f, 0.3f);
        });
        yield return new("hitSword", "A sword striking: steel rings out sharply.", 1.4f, false, Loudness.Impact, s =>
        {
            s.Swish(0f, 0.15f, 0.4f, 1500f, 4000f, 2f, 0.1f, 0.05f);
            s.Clank(0.14f, 1150f, 1f, 0.6f);
            s.AddReverb(0.5f, 0.4f, 0.25f);
        });
        yield return new("scream", "Second enemy screaming: a high, wavering, blood-curdling shriek.", 1.6f, false, Loudness.Voice + 2.5f, s =>
        {
            // A strained voice cracking between registers: two rough, beating layers a tone apart, the
            // voice breaking an octave down under them, and the air tearing through.
            s.Voice(0f, 0.6f, 620f, 1050f, 0.8f, Vowel.E, 0.55f, 13f, 0.05f, 0.03f);
            // Takes over at 1050 Hz, the pitch the first layer has reached, and overlaps it by
            // 0.05 s so the shriek does not break.
            s.Voice(0.55f, 0.85f, 1050f, 760f, 0.8f, Vowel.E, 0.6f, 11f, 0.06f, 0.02f);
            s.Voice(0.02f, 1.35f, 690f, 900f, 0.55f, Vowel.A, 0.6f, 17f, 0.07f, 0.05f);
            s.Voice(0.1f, 1.2f, 330f, 470f, 0.45f, Vowel.A, 0.5f, 9f, 0.05f, 0.05f);
            s.Noise(0f, 1.4f, 0.35f, 1800f, 7000f, 0.04f, 0.9f);
            s.Saturate(3f);
            s.AddReverb(0.7f, 0.4f, 0.35f);
        });
        yield return new("smashSound", "Second enemy's arm smashing down: a heavy blow and splintering wood.", 1f, false, Loudness.Impact, s =>
        {
            s.Thud(0f, 1.2f, 55f);
            s.Grains(0f, 0.25f, 80, 0.8f, 400f, 3000f, 0.005f, 1f);
            s.WoodKnock(0.01f, 150f, 0.6f, 0.08f);
        });
        yield return new("sword", "A sword swung through the air: a fast rising whoosh.", 0.6f, false, Loudness.Handling + 1.5f, s =>
            s.Swish(0f, 0.45f, 1f, 600f, 3200f, 2.5f, 0.2f, 0.1f));
        yield return new("pain", "Kastorvel in pain: a long, howling wail.", 1.6f, false, Loudness.Voice, s =>
        {
            s.Voice(0f, 1.4f, 320f, 240f, 1f, Vowel.O, 0.35f, 6f, 0.03f, 0.1f);
            s.AddReverb(0.7f, 0.4f, 0.35f);
        });
        yield return new("die", "Kastorvel dying: a wail sinking into a rattling last breath.", 2.6f, false, Loudness.Voice, s =>
        {
            s.Voice(0f, 1.8f, 280f, 70f, 1f, Vowel.O, 0.4f, 5f, 0.04f);
            // Begins exactly as the wail ends at 1.8 s and is done by 2.5 s.
            s.Swish(1.8f, 0.7f, 0.4f, 1200f, 600f, 1.2f, 0.1f, 0.3f);
            s.AddReverb(0.75f, 0.4f, 0.4f);
        });
    }

    /// <summary>
    /// Each syllable is a puff of air with a voiced part 0.03 s behind it. Pitch drops by 5 % of
    /// startHz a step: variant 1 starts at 97 Hz and its fourth syllable is at about 82.
    /// </summary>
    private static void Laugh(Synth s, int syllables, float startHz, float gap)
    {
        for (int k = 0; k < syllables; k++)
        {
            float hz = startHz * (1f - 0.05f * k);
            s.Swish(k * gap, 0.05f, 0.3f, 1400f, 1100f, 1.2f, 0.01f, 0.02f); // the "h"
            s.Voice(k * gap + 0.03f, 0.13f, hz, hz * 0.82f, 0.9f, Vowel.Aw, 0.12f);
        }
        s.LowPass(4000f);
        s.AddReverb(0.55f, 0.4f, 0.3f);
    }

    // Air through the throat: the inhale swells and fades rising in tone, the exhale swells and fades
    // falling, rattling in the throat; a little air always moves, so the breath never drops out.
    // The cycles divide the loop, so the breathing repeats in time.
    private static void Breath(Synth s, int cycles, float lowHz, float highHz, float rattle)
    {
        float period = s.Seconds / cycles;
        var inhale = Biquad.BandPass(lowHz, 1.5f);
        var exhale = Biquad.BandPass(highHz, 1.2f);
        var throat = Biquad.BandPass(lowHz * 1.6f, 2f);
        s.Bed(i =>
        {
            float t = i / (float)Synth.Rate;
            float u = t % period / period;
            // u runs from 0 to 1 over one breath. Between 0.38 and 0.42 both shapes are zero, a
            // short pause in which only the faint constant air is left.
            float drawIn = Swell(u, 0f, 0.38f), breatheOut = Swell(u, 0.42f, 1f);
            if ((i & 63) == 0)
            {
                // Retuned every 64 samples, since the pitch moves too slowly to need it on each
                // one. The inhale climbs to highHz at u = 0.4; the exhale waits at highHz until
                // 0.42 and sinks to lowHz at u = 1.
                inhale = inhale.Retuned(lowHz + (highHz - lowHz) * u / 0.4f, 1.5f);
                exhale = exhale.Retuned(highHz - (highHz - lowHz) * MathF.Max(0f, u - 0.42f) / 0.58f, 1.2f);
            }
            // Multiplying the two sines gives an uneven flutter of 33 and 109 Hz. The gain stays
            // within 1 plus or minus rattle, so 0.3 to 1.7 for the slow breath.
            float buzz = 1f + rattle * MathF.Sin(2f * MathF.PI * 38f * t) * MathF.Sin(2f * MathF.PI * 71f * t);
            float air = inhale.Process(s.Random.Signed()) * (0.7f * drawIn + 0.08f);
            float rasp = (exhale.Process(s.Random.Signed()) + rattle * throat.Process(s.Random.Signed())) * breatheOut * buzz;
            return air + rasp;
        });
    }

    /// <summary>A breath's shape between two points of its cycle: a quick swell to its peak at a third, then a long fade.</summary>
    private static float Swell(float u, float from, float to)
    {
        if (u < from || u > to)
            return 0f;
        float x = (u - from) / (to - from);
        // Both branches give 1 at x = 0.3 and fall to 0 at their outer ends, so the level never
        // jumps. For the inhale, from 0 to 0.38, the peak is at u = 0.114.
        return x < 0.3f ? MathF.Pow(MathF.Sin(MathF.PI / 2f * x / 0.3f), 2f) : MathF.Pow(MathF.Cos(MathF.PI / 2f * (x - 0.3f) / 0.7f), 2f);
    }
}
