/*
 * Builds the recipes for the generator, well crank, guillotine, sauna, fan and bats, some as
 * single sounds and some as loops. All yields them one at a time, each with a lambda that draws on
 * a Synth when the recipe is run. In the generator and crank loops, evenly spaced events fill the
 * length exactly, so the beat carries over the seam; change a count, a spacing or a length and the
 * others must follow.
 */
namespace Hushhouse.Game.Audio.Library;

/// <summary>The house's machines and mechanisms: generator, well, guillotine, sauna, fan.</summary>
internal static class MechanismSounds
{
    public static IEnumerable<SoundRecipe> All()
    {
        yield return new("generatorStart", "The generator started: the pull cord zips twice, the engine sputters and catches.", 2.4f, false, Loudness.Impact, s =>
        {
            s.Swish(0f, 0.35f, 0.6f, 300f, 1500f, 1.5f, 0.02f, 0.2f);
            s.Swish(0.7f, 0.35f, 0.6f, 300f, 1600f, 1.5f, 0.02f, 0.2f);
            float t = 1.05f;
            for (int i = 0; i < 30; i++)
            {
                s.Thud(t, i < 8 ? 0.6f : 0.45f, 60f);
                s.Noise(t, 0.03f, 0.45f, 200f, 2500f, 0.001f, 0.01f);
                // The first eight gaps are 0.09 s plus a random part, so the engine stumbles.
                // After that the gap is a fixed 0.04 s, the same beat as generatorRun.
                t += i < 8 ? 0.09f + 0.05f * s.Random.Next() : 0.04f;
            }
        });
        yield return new("generatorRun", "The generator running (loop): a steady chugging engine with a rattling housing.", 2f, true, Loudness.Impact - 2f, s =>
        {
            // 50 strokes at 0.04 s make exactly the 2 s of the loop.
            for (int i = 0; i < 50; i++)
            {
                s.Thud(i * 0.04f, 0.5f, 55f);
                s.Noise(i * 0.04f, 0.03f, 0.25f, 200f, 2000f, 0.001f, 0.008f);
            }
            // The phase and the filter both carry state from one sample to the next. They are made
            // inside the lambda, so each drawing starts afresh. At 100 cycles a second the saw
            // completes 200 whole cycles in 2 s and ends where it began.
            double phase = 0;
            var lp = Biquad.LowPass(700f);
            s.Bed(i =>
            {
                phase += 100.0 / Synth.Rate;
                return lp.Process(Synth.Oscillator(Wave.Saw, phase)) * 0.15f;
            });
            s.Grains(0f, 2f, 200, 0.1f, 1500f, 4000f, 0.005f, 0f);
        });
        yield return new("vevLjud", "Winding the well's crank (loop): the pawl clicks on the ratchet, the rope creaks on the drum.", 1.2f, true, Loudness.Handling, s =>
        {
            // Ten clicks 0.12 s apart fill the 1.2 s loop, so the last is followed by the first
            // after the same gap.
            for (int i = 0; i < 10; i++)
                s.Click(i * 0.12f, 0.6f, 2100f);
            s.Creak(0.1f, 0.5f, 90f, 110f, 0.3f, 480f);
            s.Creak(0.7f, 0.4f, 100f, 85f, 0.2f, 520f);
        });
        yield return new("giljotinLjud", "The guillotine released: a lever ratchet, the blade hisses down and slams into the block.", 1.9f, false, Loudness.Loud, s =>
        {
            s.Ratchet(0f, 0.2f, 3, 0.5f, 2000f);
            s.Swish(0.25f, 0.35f, 0.6f, 3500f, 500f, 3f, 0.2f, 0.2f);
            // Clank and thud strike at 0.6 s, exactly when the falling hiss ends (0.25 + 0.35).
            s.Clank(0.6f, 300f, 1f, 0.35f);
            s.Thud(0.6f, 1f, 60f);
            s.AddReverb(0.6f, 0.4f, 0.3f);
        });
        yield return new("switchOnOff", "The sauna's switch: a heavy electrical knife switch clacking over.", 0.5f, false, Loudness.Handling + 1.5f, s =>
        {
            s.Click(0f, 1f, 1800f);
            s.Clank(0.005f, 900f, 0.5f, 0.04f);
            s.Tone(0.02f, 0.4f, 50f, 0.05f, 0.05f, 0.2f, Wave.Saw, lowPassHz: 500f);
        });
        yield return new("bastuBomNer", "The sauna's wooden bar dropped into its iron brackets: a deep wooden thunk.", 0.7f, false, Loudness.Door, s =>
        {
            s.WoodKnock(0f, 110f, 1f, 0.1f);
            s.Thud(0f, 0.7f, 70f);
            s.Clank(0.01f, 620f, 0.4f, 0.08f);
            s.AddReverb(0.4f, 0.5f, 0.2f);
        });
        yield return new("fingerFan", "The fan catching a finger: whirring blades, a sharp smack, the blades spinning on.", 1f, false, Loudness.Impact, s =>
        {
            s.Tone(0f, 1f, 36f, 0.4f, 0.02f, 10f, Wave.Saw, lowPassHz: 900f, release: 0.2f);
            s.Swish(0f, 1f, 0.2f, 1200f, 1200f, 1f, 0.02f, 10f);
            // Makes the whirr throb 24 times a second, with a gain between 0.4 and 1. It must come
            // before the click and thud, or the smack would throb too.
            s.Shape(t => 0.7f + 0.3f * MathF.Sin(2f * MathF.PI * 24f * t));
            s.Click(0.3f, 1f, 1500f);
            s.Thud(0.3f, 0.8f, 180f);
        });
        yield return new("batsFlap", "Bats swarming (loop): a flurry of leathery wing flaps and tiny squeaks.", 2f, true, Loudness.Ambience, s =>
        {
            for (int i = 0; i < 90; i++)
                s.Swish(s.Random.Range(0f, 2f), 0.04f, s.Random.Range(0.3f, 0.7f), 500f, 1400f, 1.2f, 0.01f, 0.012f);
            for (int i = 0; i < 10; i++)
            {
                // Held in a local so that the glide ends at 0.8 of the same random pitch: a squeak
                // at 6000 Hz falls to 4800 Hz.
                float hz = s.Random.Range(6000f, 9000f);
                s.Tone(s.Random.Range(0f, 2f), 0.04f, hz, 0.12f, 0.003f, 0.02f, glideTo: hz * 0.8f);
            }
        });
    }
}
