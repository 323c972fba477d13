/*
 * Describes the background loops as recipes; the synthesis itself is left to the Synth that each
 * recipe's lambda is given. All is an iterator, so a recipe comes into being only when the caller
 * asks for the next one, and its lambda renders nothing until it is called. A lambda builds its
 * own filters, so no filter state is shared between clips. The night, forest and cricket loops
 * rely on periods that divide the clip's length, so a length and its periods have to change
 * together.
 */
namespace Hushhouse.Game.Audio.Library;

/// <summary>Ambient loops: the house, the night outside, crickets, the forest, falling wind.</summary>
internal static class AmbienceLoops
{
    public static IEnumerable<SoundRecipe> All()
    {
        yield return new("houseAmbience", "Inside the house (loop): a low room rumble, a faint electric hum, distant creaks settling.", 20f, true, Loudness.Ambience, s =>
        {
            var lp = Biquad.LowPass(180f);
            // Run in series with lp to cut more steeply above 180 Hz; it needs its own instance
            // because a filter remembers its past samples.
            var lp2 = Biquad.LowPass(180f);
            var air = Biquad.BandPass(700f, 0.7f);
            s.Bed(i => lp2.Process(lp.Process(s.Random.Signed())) * 0.7f + air.Process(s.Random.Signed()) * 0.08f);
            s.Tone(0f, 20f, 50f, 0.03f, 0.01f, 1000f, release: 0.01f);
            s.Tone(0f, 20f, 100f, 0.02f, 0.01f, 1000f, release: 0.01f);
            s.Tone(0f, 20f, 150f, 0.008f, 0.01f, 1000f, release: 0.01f);
            s.Creak(4f, 0.6f, 50f, 35f, 0.12f, 260f, 0.4f);
            s.Creak(11.5f, 0.9f, 40f, 55f, 0.1f, 310f, 0.4f);
            s.WoodKnock(16f, 120f, 0.08f, 0.08f);
            s.AddReverb(0.7f, 0.6f, 0.3f);
        });
        yield return new("nightAmbience", "Night outside (loop): cold wind moaning in gusts, and a distant owl.", 24f, true, Loudness.Ambience, s =>
        {
            var bp = Biquad.BandPass(500f, 1.2f);
            s.Bed(i =>
            {
                float t = i / (float)Synth.Rate;
                if ((i & 63) == 0)
                    bp = bp.Retuned(400f + 250f * MathF.Sin(2f * MathF.PI * t / 12f) + 120f * MathF.Sin(2f * MathF.PI * t / 8f), 1.5f);
                // Periods of 12 s and 6 s, and 8 s in the retuning above, fit 24 s a whole number
                // of times, so the wind meets itself at the seam. The gain stays between 0.1 and
                // 1.
                float gust = 0.55f + 0.3f * MathF.Sin(2f * MathF.PI * t / 12f) + 0.15f * MathF.Sin(2f * MathF.PI * t / 6f + 1f);
                return bp.Process(s.Random.Signed()) * gust;
            });
            // Both hoots fall in a lull: at 9 s and 9.7 s the gust gain is down to about 0.12.
            foreach (float at in new[] { 9f, 9.7f })
                s.Tone(at, 0.5f, 390f, 0.05f, 0.06f, 0.25f, glideTo: 350f);
            s.AddReverb(0.8f, 0.5f, 0.3f);
        });
        // Quieter than the other ambience: the fader takes them to full volume where they stand.
        yield return new("crickets", "Crickets at night (loop): three crickets chirping in overlapping rhythms over a soft hiss.", 8f, true, Loudness.Ambience - 6f, s =>
        {
            Crickets(s, 4600f, 0.8f, 0f, 0.5f);
            Crickets(s, 4300f, 1f, 0.37f, 0.35f);
            Crickets(s, 5200f, 0.5f, 0.11f, 0.2f);
            var hp = Biquad.HighPass(3000f);
            s.Bed(i => hp.Process(s.Random.Signed()) * 0.01f);
        });
        yield return new("forest", "The forest (loop): wind in the leaves, birds calling and a cuckoo far off.", 20f, true, Loudness.Ambience, s =>
        {
            var hp = Biquad.HighPass(900f);
            var lp = Biquad.LowPass(6000f);
            s.Bed(i =>
            {
                float t = i / (float)Synth.Rate;
                float sway = 0.5f + 0.3f * MathF.Sin(2f * MathF.PI * t / 10f) + 0.2f * MathF.Sin(2f * MathF.PI * t / 5f);
                return lp.Process(hp.Process(s.Random.Signed())) * 0.25f * sway;
            });
            for (int call = 0; call < 12; call++)
            {
                // One base pitch serves the whole call, while each chirp draws its own upward
                // glide. A late start carries chirps beyond the loop's length: 19.9 s plus five
                // steps of 0.11 s is 20.45 s.
                float at = s.Random.Range(0f, 20f), hz = s.Random.Range(2600f, 4200f);
                int chirps = 3 + (int)(s.Random.Next() * 4);
                for (int c = 0; c < chirps; c++)
                    s.Tone(at + c * 0.11f, 0.08f, hz, 0.12f, 0.01f, 0.04f, glideTo: hz * s.Random.Range(1.2f, 1.5f), vibratoHz: 30f, vibratoDepth: 0.03f);
            }
            foreach (float at in new[] { 6f, 15f })
            {
                s.Tone(at, 0.3f, 660f, 0.12f, 0.02f, 0.2f, release: 0.05f);
                s.Tone(at + 0.35f, 0.45f, 525f, 0.12f, 0.02f, 0.25f, release: 0.05f);
            }
            s.AddReverb(0.7f, 0.5f, 0.25f);
        });
        yield return new("fallWindSound", "Falling (loop): air rushing and fluttering past the ears.", 3f, true, Loudness.Ambience + 3.5f, s =>
        {
            var bp = Biquad.BandPass(900f, 0.8f);
            s.Bed(i =>
            {
                float t = i / (float)Synth.Rate;
                // The 11 Hz sine makes 33 whole cycles in 3 s, so the flutter is zero and the gain
                // 0.7 at both ends of the loop.
                return bp.Process(s.Random.Signed()) * (0.7f + 0.3f * MathF.Sin(2f * MathF.PI * 11f * t) * MathF.Sin(2f * MathF.PI * 1.3f * t));
            });
        });
    }

    // A chirp is four quick pulses of a tone; chirps repeat at a period that divides the loop.
    private static void Crickets(Synth s, float hz, float period, float offset, float amp)
    {
        // Rounded, so a quotient just under a whole number does not lose a chirp: 8 s at a period
        // of 0.8 s gives 10.
        int count = (int)MathF.Round(s.Seconds / period);
        for (int k = 0; k < count; k++)
            for (int p = 0; p < 4; p++)
                s.Tone(offset + k * period + p * 0.03f, 0.016f, hz, amp, 0.003f, 0.008f);
    }
}
