namespace Hushhouse.Game.Audio.Library;

/// <summary>The instruments the music is played on. Pitches are semitones from A4.</summary>
internal static class Music
{
    /// <summary>A music-box tine: a bright plucked tone with a metallic overtone and a tiny pick click.</summary>
    public static void MusicBox(Synth s, float at, float semitone, float amp, float detuneCents = 0f)
    {
        float hz = Synth.Note(semitone + detuneCents / 100f);
        s.Modes(at, hz, amp, 0.55f, 1f, 1f, 1f, 4.07f, 0.3f, 0.3f, 10.2f, 0.1f, 0.12f);
        s.Click(at, amp * 0.15f, 6000f);
    }

    /// <summary>A slow pad of detuned saws through a low pass: swells in and out over the note.</summary>
    public static void Pad(Synth s, float at, float seconds, float semitone, float amp, float brightness = 900f)
    {
        s.Tone(at, seconds, Synth.Note(semitone), amp, seconds * 0.35f, 60f, Wave.Saw,
            lowPassHz: brightness, release: seconds * 0.4f, detuneCents: 7f);
    }

    /// <summary>A glassy bell lead with a slow vibrato, for eerie melodies.</summary>
    public static void Glass(Synth s, float at, float seconds, float semitone, float amp)
    {
        float hz = Synth.Note(semitone);
        s.Tone(at, seconds, hz, amp, 0.04f, seconds * 0.6f, Wave.Triangle, vibratoHz: 4.5f, vibratoDepth: 0.006f, release: seconds * 0.3f);
        s.Modes(at, hz, amp * 0.5f, 0.9f, 1f, 1f, 1f, 2.0f, 0.3f, 0.5f, 3.0f, 0.12f, 0.3f);
    }

    /// <summary>A soft, low piano-like strike.</summary>
    public static void Piano(Synth s, float at, float semitone, float amp)
    {
        float hz = Synth.Note(semitone);
        s.Modes(at, hz, amp, 1.4f, 1f, 1f, 1f, 2.0f, 0.5f, 0.5f, 3.0f, 0.25f, 0.35f, 4.02f, 0.12f, 0.25f);
        s.Noise(at, 0.02f, amp * 0.1f, 100f, 1500f, 0.001f, 0.006f);
    }

    public static void Kick(Synth s, float at, float amp)
    {
        s.Tone(at, 0.35f, 110f, amp * 0.45f, 0.001f, 0.12f, glideTo: 42f);
        s.Click(at, amp * 0.3f, 1500f);
        s.Noise(at, 0.05f, amp * 0.6f, 200f, 2000f, 0.0005f, 0.012f); // the beater on the skin
    }

    public static void Tom(Synth s, float at, float hz, float amp)
    {
        s.Tone(at, 0.3f, hz, amp, 0.001f, 0.12f, glideTo: hz * 0.7f);
        s.Noise(at, 0.05f, amp * 0.3f, 200f, 2000f, 0.001f, 0.015f);
    }

    public static void Snare(Synth s, float at, float amp)
    {
        s.Noise(at, 0.18f, amp, 250f, 7000f, 0.0005f, 0.05f);
        s.Modes(at, 190f, amp * 0.5f, 0.06f, 1f, 1f, 1f, 1.6f, 0.5f, 0.6f);
    }

    public static void Tick(Synth s, float at, float amp) => s.Noise(at, 0.04f, amp, 6000f, 14000f, 0.0005f, 0.012f);

    /// <summary>A short, bowed-and-bitten low string note for ostinatos.</summary>
    public static void LowString(Synth s, float at, float seconds, float semitone, float amp)
    {
        float hz = Synth.Note(semitone);
        s.Tone(at, seconds, hz, amp, 0.01f, seconds * 0.7f, Wave.Saw, lowPassHz: 700f, release: seconds * 0.3f);
        s.Tone(at, seconds, hz * 1.004f, amp * 0.6f, 0.01f, seconds * 0.7f, Wave.Saw, lowPassHz: 700f, release: seconds * 0.3f);
    }

    /// <summary>A wordless choir voice ("ooh").</summary>
    public static void Choir(Synth s, float at, float seconds, float semitone, float amp)
    {
        float hz = Synth.Note(semitone);
        s.Voice(at, seconds, hz, hz, amp, Vowel.U, 0.25f, 5f, 0.012f, seconds * 0.4f);
        s.Voice(at, seconds, hz * 1.005f, hz * 1.005f, amp * 0.7f, Vowel.O, 0.25f, 5.5f, 0.012f, seconds * 0.4f);
    }
}
