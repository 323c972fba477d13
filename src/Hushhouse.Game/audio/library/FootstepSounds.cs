namespace Hushhouse.Game.Audio.Library;

/// <summary>Steps of the player, the enemy and the second enemy on floorboards and gravel.</summary>
internal static class FootstepSounds
{
    public const int PlayerVariants = 5;
    public const int EnemyVariants = 4;

    public static IEnumerable<SoundRecipe> All()
    {
        for (int i = 1; i <= PlayerVariants; i++)
        {
            int v = i;
            yield return new($"footstepConcrete{v}", $"Player step on the indoor floor, variant {v}: soft heel thump on boards, a scuff, the toe.",
                0.4f, false, Loudness.Footstep, s => FloorStep(s, heavy: false, creak: v == 3));
            yield return new($"footstepGrus{v}", $"Player step on gravel, variant {v}: a short crunch of small stones.",
                0.4f, false, Loudness.Footstep, s => GravelStep(s, heavy: false));
        }
        for (int i = 1; i <= EnemyVariants; i++)
        {
            int v = i;
            yield return new($"footstepVorkla{v}", $"The enemy's heavy boot on floorboards, variant {v}: deep thump, board groans.",
                0.55f, false, Loudness.Footstep * 1.3f, s => FloorStep(s, heavy: true, creak: v % 2 == 0));
            yield return new($"footstepGrusVorkla{v}", $"The enemy's heavy boot on gravel, variant {v}: a deep, long crunch.",
                0.5f, false, Loudness.Footstep * 1.3f, s => GravelStep(s, heavy: true));
        }
        yield return new("maniacFootstepsWalk", "Second enemy patrolling (loop): slow, dragging steps, one foot scraping.",
            2.4f, true, Loudness.Footstep, s => ManiacSteps(s, 4, dragging: true));
        yield return new("maniacFootstepsFollow", "Second enemy chasing (loop): fast, hard running steps.",
            1.6f, true, Loudness.Footstep * 1.2f, s => ManiacSteps(s, 4, dragging: false));
    }

    private static void FloorStep(Synth s, bool heavy, bool creak)
    {
        var r = s.Random;
        float weight = heavy ? 1.4f : 1f;
        s.Thud(0f, 0.9f * weight, (heavy ? 55f : 85f) + r.Range(0f, 20f));
        s.WoodKnock(0.004f, (heavy ? 120f : 170f) + r.Range(0f, 60f), 0.35f * weight, heavy ? 0.06f : 0.035f);
        s.Noise(0.01f, 0.08f, 0.18f, 700f, 4000f, 0.01f, 0.03f);
        float toe = r.Range(0.06f, 0.1f) * (heavy ? 1.3f : 1f);
        s.Thud(toe, 0.35f * weight, 110f + r.Range(0f, 30f));
        s.WoodKnock(toe, 230f + r.Range(0f, 60f), 0.15f, 0.03f);
        if (creak)
            s.Creak(0.03f, heavy ? 0.4f : 0.25f, heavy ? 70f : 110f, heavy ? 50f : 80f, 0.25f, heavy ? 320f : 420f);
        s.AddReverb(0.3f, 0.5f, 0.15f);
    }

    private static void GravelStep(Synth s, bool heavy)
    {
        var r = s.Random;
        float spread = heavy ? 0.25f : 0.17f;
        s.Grains(0f, spread, heavy ? 140 : 90, 0.8f, heavy ? 900f : 1500f, heavy ? 5000f : 7500f, 0.003f, 1.5f);
        s.Grains(0.01f, spread * 0.8f, 50, 0.6f, 300f, 1400f, 0.007f, 1f);
        s.Thud(r.Range(0f, 0.02f), (heavy ? 0.6f : 0.35f) * r.Range(0.6f, 1f), (heavy ? 55f : 70f) + r.Range(0f, 25f));
        float toe = r.Range(0.08f, 0.12f);
        s.Grains(toe, spread * 0.7f, heavy ? 70 : 45, 0.5f, 1200f, 6500f, 0.003f, 1.5f);
    }

    // Steps are spaced evenly round the loop, so it repeats in time.
    private static void ManiacSteps(Synth s, int steps, bool dragging)
    {
        float gap = s.Seconds / steps;
        for (int i = 0; i < steps; i++)
        {
            float at = i * gap;
            s.Thud(at, dragging ? 0.8f : 1.1f, 65f + 10f * (i % 2));
            s.WoodKnock(at + 0.005f, 150f + 25f * (i % 2), dragging ? 0.3f : 0.45f, 0.05f);
            if (dragging && i % 2 == 1)
                s.Scrape(at + 0.08f, 0.4f, 0.35f, 300f, 2500f);
        }
        s.AddReverb(0.4f, 0.5f, 0.2f);
    }
}
