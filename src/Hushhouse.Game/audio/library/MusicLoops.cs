/*
 * Builds the music recipes: All pairs each title with a length, a level and a private builder, and
 * SoundRecipe.Render later runs that builder on a new Synth and levels the result. The builders
 * layer drones, chords, melodies and drums, then add reverb last, once all the notes it must cover
 * are written. Each looping builder sets its own beat, so its tempo must match the Beats call in
 * All. Pitches count semitones from A4, which puts D2 at -31.
 */
namespace Hushhouse.Game.Audio.Library;

/// <summary>
/// The game's music. Loops are written round their end (a note ringing past the end sounds at
/// the start) and their reverb is warmed on the loop's end, so they repeat without a seam.
/// </summary>
internal static class MusicLoops
{
    /// <summary>
    /// Enumerating this only creates recipes; no sound is made until Render calls a builder. Names
    /// must be unique across the library, because SoundLibrary keys a dictionary by them and a
    /// duplicate throws.
    /// </summary>
    public static IEnumerable<SoundRecipe> All()
    {
        yield return new("menuMusic", "Menu music (loop): a slow, eerie glass melody in D minor over a dark drone and string pad.", Beats(32, 64f), true, Loudness.Music, MenuMusic);
        yield return new("houseMusic", "Day music in the house (loop): sparse low piano notes, a minor-second pulse and a cold drone.", Beats(20, 50f), true, Loudness.Music - 1f, HouseMusic);
        yield return new("huntingMusic", "Hunt music (loop): stalking and tense, a pounding drum, a clock ticking, a snarling low ostinato and shrill tremolo strings.", Beats(32, 120f), true, Loudness.Music + 1f, Hunting);
        yield return new("fightKastorvelMusic", "Fight with Kastorvel (loop): fast and heavy, a drum on every beat and a snare between, a driving ostinato in E minor with brass stabs.", Beats(64, 150f), true, Loudness.Music + 1f, Fight);
        yield return new("headHuntMusic", "The flying head's hunt (loop): a double heartbeat, a ticking clock and sliding string screeches.", Beats(16, 100f), true, Loudness.Music, HeadHunt);
        yield return new("bookMusic", "The book (once): a wordless choir rising from one dark chord to another.", 10f, false, Loudness.Music, BookMusic);
        yield return new("teddyMusic", "While the teddy is carried (loop): a music-box lullaby in A minor, slightly out of tune.", Beats(24, 96f), true, Loudness.Music, TeddyMusic);
        yield return new("endMusic", "Escape ending (loop): a calm, sad piano over a warm pad, resolving to D major.", Beats(16, 60f), true, Loudness.Music, EndMusic);
    }

    /// <summary>
    /// Length in seconds of a whole number of beats: 32 beats at 64 bpm give 32 * 60 / 64 = 30 s.
    /// Any other length would make the rhythm stumble at the repeat.
    /// </summary>
    private static float Beats(int beats, float bpm) => beats * 60f / bpm;

    private static void MenuMusic(Synth s)
    {
        float beat = 60f / 64f;
        Music.Pad(s, 0f, s.Seconds, -31f, 0.5f, 300f); // D2 drone round the whole loop
        s.Tone(0f, s.Seconds, Synth.Note(-31f), 0.25f, 0.01f, 1000f, release: 0.01f);
        float[][] chords = [[-19f, -16f, -12f], [-23f, -19f, -16f], [-26f, -23f, -19f], [-24f, -20f, -17f]];
        // Chords start 8 beats apart but last 8.6, so each overlaps the next. The fourth runs from
        // beat 24 to 32.6, and its last 0.6 beat sounds under the first chord of the repeat.
        for (int c = 0; c < 4; c++)
            foreach (float n in chords[c])
                Music.Pad(s, c * 8 * beat, 8.6f * beat, n, 0.22f, 800f);
        (float beat, float note, float length)[] melody =
        [
            (0, 0, 2), (2, 5, 2), (4, 8, 3), (7, 7, 1), (8, 5, 2), (10, 13, 2), (12, 12, 4),
            (16, 10, 2), (18, 8, 2), (20, 5, 3), (23, 4, 1), (24, 7, 2), (26, 4, 2), (28, -1, 2), (30, 0, 2),
        ];
        foreach (var (b, n, len) in melody)
            Music.Glass(s, b * beat, len * beat * 1.3f, n, 0.3f);
        s.AddReverb(0.92f, 0.5f, 0.6f);
    }

    private static void HouseMusic(Synth s)
    {
        float beat = 60f / 50f;
        s.Tone(0f, s.Seconds, Synth.Note(-31f), 0.12f, 0.01f, 1000f, Wave.Triangle, lowPassHz: 400f, release: 0.01f);
        Music.Pad(s, 0f, s.Seconds, -19f, 0.3f, 900f);
        // A low D every second beat, raised a semitone at beats 6 and 14, where it grates against
        // the D held by the pad.
        for (int b = 0; b < 20; b += 2)
            Music.Piano(s, b * beat, b % 8 == 6 ? -18f : -19f, 0.35f);
        float[] scale = [-7f, -4f, -2f, 0f, 1f, 3f, 5f];
        // Seven notes, three beats apart, each up to half a beat late. The delay is drawn before
        // the pitch, so adding or reordering draws changes the tune.
        for (int b = 1; b < 20; b += 3)
            Music.Piano(s, (b + s.Random.Range(0f, 0.5f)) * beat, scale[(int)(s.Random.Next() * scale.Length)], 0.25f);
        s.AddReverb(0.9f, 0.5f, 0.55f);
    }

    // Stalking: a drum on one and three, a ticking clock, a slow snarl low down and screeching strings high above.
    private static void Hunting(Synth s)
    {
        const float root = -31f;
        float beat = 60f / 120f;
        // 16 s / 0.5 s = 32. Without rounding, a quotient just under 32 would be cut to 31 and the
        // last beat lost.
        int beats = (int)MathF.Round(s.Seconds / beat);
        for (int b = 0; b < beats; b++)
        {
            if (b % 2 == 0)
                Music.Kick(s, b * beat, 0.9f);
            Music.Tick(s, b * beat, b % 2 == 0 ? 0.3f : 0.15f);
        }
        float[] ostinato = [0f, 1f, 0f, 6f];
        // One step every two beats: b = 6 gives 6 / 2 % 4 = 3, the tritone above the root. Four
        // steps take 8 beats, so the figure fits the loop four times.
        for (int b = 0; b < beats; b += 2)
            Music.LowString(s, b * beat, beat * 1.8f, root + ostinato[b / 2 % 4], 0.14f);
        float half = s.Seconds / 2f;
        // The strings move up a semitone, D to E flat, at the halfway point; each note carries a
        // quieter voice a tritone above it.
        foreach (var (at, note) in new[] { (0f, 48f), (half, 49f) })
        {
            s.Tone(at, half, Synth.Note(root + note), 0.1f, half * 0.6f, 60f, Wave.Saw, vibratoHz: 11f, vibratoDepth: 0.012f, lowPassHz: 7000f, release: 0.3f, detuneCents: 12f);
            s.Tone(at, half, Synth.Note(root + note + 6f), 0.05f, half * 0.7f, 60f, Wave.Saw, vibratoHz: 9f, vibratoDepth: 0.015f, lowPassHz: 7000f, release: 0.3f);
        }
        s.AddReverb(0.7f, 0.5f, 0.35f);
    }

    // The fight: faster, every beat struck and a snare on the off-beats, sixteenths driving in the middle, brass stabs.
    private static void Fight(Synth s)
    {
        const float root = -29f;
        float beat = 60f / 150f, sixteenth = beat / 4f;
        int beats = (int)MathF.Round(s.Seconds / beat);
        for (int b = 0; b < beats; b++)
        {
            float at = b * beat;
            Music.Kick(s, at, 0.8f);
            Music.Tick(s, at + beat / 2f, 0.35f);
            if (b % 2 == 1)
                Music.Snare(s, at, 0.7f);
            // The last beat of every eight gets a fill of four sixteenths at 220, 190, 160 and 130
            // Hz.
            if (b % 8 == 7)
                for (int k = 0; k < 4; k++)
                    Music.Tom(s, at + k * sixteenth, 220f - 30f * k, 0.6f);
        }
        float[] ostinato = [0f, 12f, 7f, 12f, 3f, 12f, 7f, 10f];
        for (int k = 0; k < beats * 4; k++)
            s.Tone(k * sixteenth, sixteenth * 0.8f, Synth.Note(root + 12f + ostinato[k % 8]), 0.12f, 0.003f, sixteenth, Wave.Saw, lowPassHz: 3500f, release: 0.02f);
        // An E minor chord every four beats, on the off-beat after the third: 2.5 * 0.4 = 1 s into
        // the bar.
        for (int b = 0; b < beats; b += 4)
            foreach (float n in new[] { 12f, 15f, 19f })
                s.Tone(b * beat + beat * 2.5f, beat * 0.7f, Synth.Note(root + n), 0.14f, 0.02f, 0.3f, Wave.Saw, lowPassHz: 1800f, release: 0.1f);
        s.AddReverb(0.45f, 0.5f, 0.2f);
    }

    private static void HeadHunt(Synth s)
    {
        float beat = 60f / 100f;
        for (int b = 0; b < 16; b++)
        {
            Music.Kick(s, b * beat, 0.8f);
            Music.Kick(s, b * beat + 0.18f, 0.5f);
            Music.Tick(s, b * beat + beat / 2f, 0.3f);
        }
        for (int k = 0; k < 4; k++)
        {
            float at = k * 4 * beat;
            // The starting note climbs a semitone per slide while the target alternates: 14 to 20,
            // 15 to 9, 16 to 20, 17 to 9.
            float from = Synth.Note(14f + k), to = Synth.Note(k % 2 == 0 ? 20f : 9f);
            s.Tone(at, 3.5f * beat, from, 0.12f, 0.3f, 3f, Wave.Saw, glideTo: to, vibratoHz: 8f, vibratoDepth: 0.015f, lowPassHz: 5000f, release: 0.3f);
        }
        s.Tone(0f, s.Seconds, Synth.Note(-33f), 0.08f, 0.01f, 1000f, Wave.Saw, lowPassHz: 600f, release: 0.01f);
        s.AddReverb(0.6f, 0.5f, 0.3f);
    }

    private static void BookMusic(Synth s)
    {
        foreach (float n in new[] { -7f, -4f, 0f })
            Music.Choir(s, 0f, 5.5f, n, 0.35f);
        // G minor enters at 4.5 s, one second before the D minor chord ends, so the two overlap.
        // It ends at 9.5 s, leaving half a second of the clip for the reverb.
        foreach (float n in new[] { -11f, -7f, -2f })
            Music.Choir(s, 4.5f, 5f, n, 0.35f);
        s.AddReverb(0.9f, 0.5f, 0.6f);
    }

    private static void TeddyMusic(Synth s)
    {
        float beat = 60f / 96f;
        (float beat, float note)[] melody =
        [
            (0, 7), (1, 12), (2, 15), (3, 14), (5, 12), (6, 11), (7, 12), (8, 14), (9, 7),
            (12, 8), (13, 12), (14, 17), (15, 15), (17, 14), (18, 12), (19, 11), (20, 14), (21, 12),
        ];
        foreach (var (b, n) in melody)
            Music.MusicBox(s, b * beat, n, 0.45f, s.Random.Range(-12f, 12f));
        (float beat, float note)[] bass = [(0, -12), (3, -5), (6, -12), (9, -17), (12, -7), (15, -12), (18, -5), (21, -12)];
        // Each entry fills three beats: the bass note, its octave, then the minor third above that
        // octave. The entry at 21 completes the loop's 24 beats.
        foreach (var (b, n) in bass)
        {
            Music.MusicBox(s, b * beat, n, 0.3f, s.Random.Range(-8f, 8f));
            Music.MusicBox(s, (b + 1) * beat, n + 12f, 0.15f);
            Music.MusicBox(s, (b + 2) * beat, n + 15f, 0.15f);
        }
        s.AddReverb(0.5f, 0.4f, 0.3f);
    }

    private static void EndMusic(Synth s)
    {
        float beat = 1f;
        float[][] chords = [[-19f, -14f, -10f], [-23f, -19f, -14f], [-26f, -19f, -14f], [-24f, -20f, -17f]];
        for (int c = 0; c < 4; c++)
        {
            foreach (float n in chords[c])
                Music.Pad(s, c * 4 * beat, 4.5f * beat, n, 0.18f, 1200f);
            Music.Piano(s, c * 4 * beat, chords[c][0] - 12f, 0.35f);
        }
        float[] melody = [5f, 9f, 7f, 5f, 2f, 5f, 4f, 2f, -2f, 2f, 0f, -2f, -3f, 0f, 4f, 5f];
        // One note per beat, so the array needs at least 16 entries. It closes on the D it opens
        // with, which joins the repeat.
        for (int b = 0; b < 16; b++)
            Music.Piano(s, b * beat, melody[b], 0.3f);
        s.AddReverb(0.85f, 0.5f, 0.5f);
    }
}
