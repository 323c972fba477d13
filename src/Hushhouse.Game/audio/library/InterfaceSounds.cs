/*
 * Builds the recipes for clicks, beeps, title and scare sounds, and the closing game-over cue. All
 * yields them one at a time, and each carries a lambda that draws on a Synth when the recipe is
 * run. The toy trap borrows its whole drawing from FallSounds.TrapSnap.
 */
namespace Hushhouse.Game.Audio.Library;

/// <summary>Buttons, titles, alarms and stingers.</summary>
internal static class InterfaceSounds
{
    public static IEnumerable<SoundRecipe> All()
    {
        yield return new("buttonclick", "Menu button pressed: a crisp, bright click.", 0.15f, false, Loudness.Interface, s =>
        {
            s.Click(0f, 1f, 2800f);
            s.WoodKnock(0f, 1100f, 0.3f, 0.01f);
        });
        yield return new("knappLjud", "The soft click of the menu and in-game buttons: a muted wooden tock.", 0.2f, false, Loudness.Interface, s =>
        {
            s.WoodKnock(0f, 620f, 1f, 0.02f);
            s.Click(0f, 0.3f, 1500f);
        });
        // At 680 Hz against 610 Hz, the toy rings about 11 percent higher than the real trap;
        // length and loudness are the same.
        yield return new("bearTrap", "The menu's toy bear trap snapping shut: a ringing steel snap.", 1f, false, Loudness.Loud, s => FallSounds.TrapSnap(s, 680f));
        yield return new("startText", "Under the day's title: a rising breath of noise and a deep, echoing boom.", 3.6f, false, Loudness.Impact, s =>
        {
            s.Swish(0f, 1.05f, 0.5f, 250f, 2500f, 1.5f, 1f, 0.05f);
            // The boom and its three tones start at 1 s, just as the rising swish ends at 1.05 s,
            // so the breath runs into the hit without a gap.
            s.Thud(1f, 1.2f, 40f);
            s.Tone(1f, 2.4f, 55f, 0.2f, 0.01f, 0.8f, release: 0.5f);
            s.Tone(1f, 2.4f, 82.4f, 0.2f, 0.01f, 0.6f, release: 0.5f);
            // The boom's ring in the room, where small speakers play it.
            s.Tone(1f, 2.4f, 220f, 0.2f, 0.01f, 0.7f, Wave.Saw, lowPassHz: 1500f, release: 0.5f);
            s.AddReverb(0.9f, 0.4f, 0.5f);
        });
        yield return new("scarySound", "A scare from an old record: crackle and a warped, slowing music-box phrase.", 3.2f, false, Loudness.Voice, s =>
        {
            s.Grains(0f, 3.2f, 260, 0.4f, 1500f, 8000f, 0.002f, 0f);
            float[] phrase = [7f, 12f, 10f, 8f, 7f, 3f];
            for (int k = 0; k < phrase.Length; k++)
            {
                // Each note is 6 percent slower and flatter than a steady record would give. For k
                // = 2, slow is 0.88: the note starts at 0.9 / 0.88 = 1.02 s instead of 0.9 s, at
                // 0.88 of its pitch, then sags another 3 percent.
                float slow = 1f - 0.06f * k;
                s.Tone(k * 0.45f / slow, 0.6f, Synth.Note(phrase[k]) * slow, 0.4f, 0.003f, 0.35f, Wave.Triangle,
                    glideTo: Synth.Note(phrase[k]) * slow * 0.97f, vibratoHz: 3f, vibratoDepth: 0.02f);
            }
            s.LowPass(3500f);
            s.AddReverb(0.5f, 0.5f, 0.25f);
        });
        yield return new("pipljud", "The camera's alarm lamp: a short electronic beep.", 0.2f, false, Loudness.Interface, s =>
            s.Tone(0f, 0.14f, 1760f, 0.6f, 0.003f, 10f, Wave.Square, lowPassHz: 5000f, release: 0.01f));
        yield return new("playerEnd", "Game over: a heartbeat slowing and stopping under a dark swelling drone.", 4.5f, false, Loudness.Impact, s =>
        {
            // The gaps between beats grow from 1 s to 1.2 s, then no more follow; the drone
            // carries on to 4.4 s.
            foreach (float t in new[] { 0f, 1f, 2.2f })
            {
                s.Thud(t, 1f, 50f);
                s.Thud(t + 0.26f, 0.7f, 55f);
            }
            s.Tone(0f, 4.4f, 55f, 0.3f, 2f, 3f, Wave.Saw, lowPassHz: 1500f, release: 1f);
            // Lies 3.3 Hz above the 55 Hz saw, so the pair throbs about three times a second.
            s.Tone(0f, 4.4f, 58.3f, 0.2f, 2.5f, 3f, Wave.Saw, lowPassHz: 1800f, release: 1f);
            s.HighPass(45f);
            s.AddReverb(0.8f, 0.4f, 0.4f);
        });
    }
}
