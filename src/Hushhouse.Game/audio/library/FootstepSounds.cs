/*
 * Builds the recipes for footsteps: numbered single steps for the player and the enemy, and two
 * loops for the second enemy. All pairs each name with a lambda or method that draws it, and the
 * private methods do the drawing when a recipe is run. The single steps take small changes of
 * pitch, level and timing from the Synth's Random, while ManiacSteps works from fixed numbers and
 * the recipe's length. Values are drawn from Random in call order, so adding or moving a draw
 * changes the ones after it.
 */
namespace Hushhouse.Game.Audio.Library;

/// <summary>Steps of the player, the enemy and the second enemy on floorboards and gravel.</summary>
internal static class FootstepSounds
{
    /// <summary>
    /// Sets the count for boards and gravel alike. Only variant 3 on boards creaks, so a count
    /// below 3 would lose the creak.
    /// </summary>
    public const int PlayerVariants = 5;
    public const int EnemyVariants = 4;

    public static IEnumerable<SoundRecipe> All()
    {
        for (int i = 1; i <= PlayerVariants; i++)
        {
            int v = i;
            yield return new($"footstepConcrete{v}", $"Player step on the indoor floor, variant {v}: soft heel thump on boards, a scuff, the toe.",
                0.4f, false, Loudness.Footstep, s => FloorStep(s, creak: v == 3));
            yield return new($"footstepGrus{v}", $"Player step on gravel, variant {v}: a short crunch of small stones.",
                0.4f, false, Loudness.Footstep, s => GravelStep(s, heavy: false));
        }
        for (int i = 1; i <= EnemyVariants; i++)
        {
            int v = i;
            // EnemyFloorStep gets no variant number. The recipes differ only in name and text, so
            // any difference in sound has to come through s.Random.
            yield return new($"footstepVorkla{v}", $"The enemy's heavy boot on floorboards, variant {v}: a deep, slow heel-and-toe, the board groaning under it, the boot dragged on.",
                0.95f, false, Loudness.Footstep + 2.5f, EnemyFloorStep);
            yield return new($"footstepGrusVorkla{v}", $"The enemy's heavy boot on gravel, variant {v}: a deep, slow crunch and the boot dragged through the stones.",
                0.9f, false, Loudness.Footstep + 2.5f, s => GravelStep(s, heavy: true));
        }
        yield return new("maniacFootstepsWalk", "Second enemy patrolling (loop): slow, dragging steps, one foot scraping.",
            2.4f, true, Loudness.Footstep, s => ManiacSteps(s, 4, dragging: true));
        yield return new("maniacFootstepsFollow", "Second enemy chasing (loop): fast, hard running steps.",
            1.6f, true, Loudness.Footstep + 1.5f, s => ManiacSteps(s, 4, dragging: false));
    }

    private static void FloorStep(Synth s, bool creak)
    {
        var r = s.Random;
        s.Thud(0f, 0.9f, 85f + r.Range(0f, 20f));
        s.WoodKnock(0.004f, 170f + r.Range(0f, 60f), 0.35f, 0.035f);
        s.Noise(0.01f, 0.08f, 0.18f, 700f, 4000f, 0.01f, 0.03f);
        // Kept in a local so that the toe's thud and knock land together, 60 to 100 ms after the
        // heel.
        float toe = r.Range(0.06f, 0.1f);
        s.Thud(toe, 0.35f, 110f + r.Range(0f, 30f));
        s.WoodKnock(toe, 230f + r.Range(0f, 60f), 0.15f, 0.03f);
        if (creak)
            s.Creak(0.03f, 0.25f, 110f, 80f, 0.03f, 420f);
        s.AddReverb(0.3f, 0.5f, 0.15f);
    }

    // Nothing like the player's quick step: a heavy heel, a long roll to the toe, the board groaning
    // slowly under the weight and the boot dragged on over the boards, in a bigger ring of the room.
    private static void EnemyFloorStep(Synth s)
    {
        var r = s.Random;
        s.Thud(0f, 1.3f, 45f + r.Range(0f, 10f));
        s.WoodKnock(0.006f, 105f + r.Range(0f, 25f), 0.5f, 0.1f);
        s.Creak(0.04f, 0.6f, 24f + r.Range(0f, 6f), 15f, 0.55f, 230f + r.Range(0f, 40f), 0.6f);
        float toe = r.Range(0.22f, 0.28f);
        s.Thud(toe, 0.6f, 65f + r.Range(0f, 15f));
        // The drag starts 40 ms after the toe and ends by 0.28 + 0.04 + 0.4 = 0.72 s at the
        // latest, inside the recipe's 0.95 s.
        s.Scrape(toe + 0.04f, 0.4f, 0.45f, 250f, 1800f);
        s.LowPass(4500f); // a boot's weight, not a click: the groan's ticks stay in the wood
        s.AddReverb(0.5f, 0.5f, 0.3f);
    }

    private static void GravelStep(Synth s, bool heavy)
    {
        var r = s.Random;
        float spread = heavy ? 0.3f : 0.17f;
        // A heavy step is longer, not denser: 160 grains over 0.3 s and 90 over 0.17 s are both
        // about 530 a second. Its grains are lower and longer.
        s.Grains(0f, spread, heavy ? 160 : 90, 0.8f, heavy ? 500f : 1500f, heavy ? 3500f : 7500f, heavy ? 0.006f : 0.003f, 1.5f);
        s.Grains(0.01f, spread * 0.8f, 50, 0.6f, 300f, 1400f, 0.007f, 1f);
        s.Thud(r.Range(0f, 0.02f), (heavy ? 0.7f : 0.35f) * r.Range(0.6f, 1f), (heavy ? 45f : 70f) + r.Range(0f, 25f));
        float toe = heavy ? r.Range(0.22f, 0.28f) : r.Range(0.08f, 0.12f);
        s.Grains(toe, spread * 0.7f, heavy ? 70 : 45, 0.5f, heavy ? 700f : 1200f, heavy ? 4000f : 6500f, 0.003f, 1.5f);
        if (heavy)
        {
            // The boot dragged on through the stones.
            s.Grains(toe + 0.06f, 0.45f, 120, 0.35f, 400f, 2500f, 0.008f, 0f);
            s.Noise(toe + 0.06f, 0.45f, 0.2f, 300f, 1500f, 0.1f, 0.2f);
        }
    }

    // Steps are spaced evenly round the loop, so it repeats in time.
    private static void ManiacSteps(Synth s, int steps, bool dragging)
    {
        // Four steps in 2.4 s fall 0.6 s apart when walking; in 1.6 s they fall 0.4 s apart. Keep
        // the count even: the feet alternate by i % 2, and an odd count would play the same foot
        // twice across the loop's seam.
        float gap = s.Seconds / steps;
        for (int i = 0; i < steps; i++)
        {
            float at = i * gap;
            s.Thud(at, dragging ? 0.8f : 1.1f, 65f + 10f * (i % 2));
            s.WoodKnock(at + 0.005f, 150f + 25f * (i % 2), dragging ? 0.4f : 0.45f, 0.05f);
            if (dragging && i % 2 == 1)
                s.Scrape(at + 0.08f, 0.4f, 0.35f, 300f, 2500f);
        }
        s.AddReverb(0.4f, 0.5f, 0.2f);
    }
}
