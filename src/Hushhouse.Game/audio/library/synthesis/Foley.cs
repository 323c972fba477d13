namespace Hushhouse.Game.Audio.Library;

/// <summary>The everyday physical sounds that many recipes are built from.</summary>
internal static class Foley
{
    /// <summary>A hollow wooden knock: a door leaf, a floorboard, a drawer front.</summary>
    public static void WoodKnock(this Synth s, float at, float hz, float amp, float decay = 0.05f)
    {
        s.Modes(at, hz, amp, decay, 1f, 1f, 1f, 2.31f, 0.5f, 0.6f, 3.93f, 0.3f, 0.4f, 5.62f, 0.18f, 0.3f);
        s.Noise(at, 0.03f, amp * 0.5f, 300f, 3500f, 0.0005f, 0.007f);
    }

    /// <summary>
    /// A dull, heavy impact: a body, a heel, a sack. The weight is in the low modes; the slap of the
    /// surface and its knock above 200 Hz are what a small speaker plays of it.
    /// </summary>
    public static void Thud(this Synth s, float at, float amp, float hz = 70f)
    {
        s.Modes(at, hz, amp, 0.07f, 1f, 1f, 1f, 1.58f, 0.5f, 0.6f, 2.7f, 0.2f, 0.4f);
        s.Noise(at, 0.1f, amp * 0.7f, 40f, 500f, 0.001f, 0.025f);
        s.Modes(at, hz * 4.3f, amp * 0.7f, 0.04f, 1f, 1f, 1f, 2.2f, 0.5f, 0.6f, 3.6f, 0.25f, 0.4f);
        s.Noise(at, 0.07f, amp * 1.7f, 250f, 2200f, 0.0005f, 0.018f);
    }

    /// <summary>Struck metal: inharmonic modes of a bar or plate with a bright edge.</summary>
    public static void Clank(this Synth s, float at, float hz, float amp, float decay = 0.15f)
    {
        s.Modes(at, hz, amp, decay, 1f, 1f, 1f, 2.76f, 0.7f, 0.7f, 5.40f, 0.5f, 0.5f, 8.93f, 0.35f, 0.35f, 13.34f, 0.2f, 0.25f);
        s.Noise(at, 0.02f, amp * 0.6f, 2000f, 9000f, 0.0003f, 0.004f);
    }

    /// <summary>A small sharp mechanical click: a switch, a latch tongue, a trigger.</summary>
    public static void Click(this Synth s, float at, float amp, float hz = 3000f)
    {
        s.Noise(at, 0.008f, amp, hz * 0.5f, hz * 2.2f, 0.0002f, 0.0015f);
        s.Modes(at, hz, amp * 0.4f, 0.006f, 1f, 1f, 1f, 1.7f, 0.5f, 0.7f);
    }

    /// <summary>A door latch: the tongue clicks, the strike plate rings briefly.</summary>
    public static void Latch(this Synth s, float at, float amp)
    {
        s.Click(at, amp, 2600f);
        s.Clank(at + 0.012f, 1350f, amp * 0.35f, 0.03f);
    }

    /// <summary>Glass or china breaking: a crack, then a spray of shards with a few ringing pieces.</summary>
    public static void Shatter(this Synth s, float at, float amp, float seconds, float lowHz = 2500f, float highHz = 9500f)
    {
        s.Noise(at, 0.05f, amp, lowHz * 0.5f, highHz, 0.0003f, 0.012f);
        s.Grains(at, seconds, (int)(260 * seconds), amp * 0.8f, lowHz, highHz, 0.004f, 2f);
        for (int i = 0; i < 6; i++)
        {
            float t = at + s.Random.Range(0f, seconds * 0.6f);
            s.Modes(t, s.Random.Range(lowHz, highHz * 0.6f), amp * s.Random.Range(0.1f, 0.3f), 0.12f, 1f, 1f, 1f, 2.9f, 0.4f, 0.5f);
        }
    }

    /// <summary>Clothes and body moving: soft noise with a brushed texture, rising or falling in tone.</summary>
    public static void Rustle(this Synth s, float at, float seconds, float amp, float fromHz, float toHz)
    {
        s.Swish(at, seconds, amp, fromHz, toHz, 0.9f, seconds * 0.35f, seconds * 0.4f);
        s.Grains(at, seconds, (int)(160 * seconds), amp * 0.25f, 1200f, 5000f, 0.006f, 0f);
    }

    /// <summary>Something dragged over a surface: wood on wood, a body on the floor.</summary>
    public static void Scrape(this Synth s, float at, float seconds, float amp, float lowHz, float highHz)
    {
        s.Noise(at, seconds, amp * 0.6f, lowHz, highHz, seconds * 0.2f, seconds * 0.6f);
        s.Grains(at, seconds, (int)(300 * seconds), amp * 0.5f, lowHz, highHz, 0.004f, 0f);
    }

    /// <summary>A squeaking steel spring: bed frames, traps, hinges under load.</summary>
    public static void Spring(this Synth s, float at, float seconds, float amp, float hz = 1700f)
    {
        s.Creak(at, seconds, 340f, 260f, amp, hz, 0.15f);
        s.Tone(at, seconds, hz * 1.01f, amp * 0.1f, seconds * 0.3f, seconds * 0.4f, glideTo: hz * 0.93f);
    }

    /// <summary>A rapid run of clicks: ratchets, combination wheels, a crank's pawl.</summary>
    public static void Ratchet(this Synth s, float at, float seconds, int clicks, float amp, float hz = 2400f)
    {
        for (int i = 0; i < clicks; i++)
            s.Click(at + seconds * i / clicks + s.Random.Range(0f, 0.004f), amp * s.Random.Range(0.7f, 1f), hz * s.Random.Range(0.9f, 1.1f));
    }
}
