/*
 * Builds the recipes for falling, breaking and trap sounds: each has a name, a description, a
 * length in seconds, a loop flag, a loudness and a lambda that draws the sound on a Synth. All is
 * an iterator, so recipes are made one at a time as the caller enumerates, and it runs none of the
 * lambdas itself. Inside a lambda, layers are placed by start time in seconds and may overlap;
 * where there is reverb it comes last, to cover the layers before it. InterfaceSounds calls
 * TrapSnap too, so a change there alters both traps.
 */
namespace Hushhouse.Game.Audio.Library;

/// <summary>Things that fall to the floor and make the enemy listen, and the bear trap.</summary>
internal static class FallSounds
{
    /// <summary>
    /// Variants count from 1, giving paintingFall1 to paintingFall3. The loop in All tests for the
    /// number 3 itself, so a higher count adds plain wooden variants and leaves the cracking glass
    /// on the third.
    /// </summary>
    public const int PaintingVariants = 3;

    public static IEnumerable<SoundRecipe> All()
    {
        yield return new("glassFall", "A glass falling to the floor: a sharp crack and a spray of tinkling shards.", 1.3f, false, Loudness.Impact, s =>
        {
            s.Thud(0f, 0.3f, 160f);
            s.Shatter(0f, 1f, 0.7f);
            s.AddReverb(0.4f, 0.4f, 0.2f);
        });
        yield return new("vaseFall", "A ceramic vase shattering: a hollow pop and heavy pottery shards.", 1.4f, false, Loudness.Impact, s =>
        {
            s.Modes(0f, 820f, 0.8f, 0.06f, 1f, 1f, 1f, 2.1f, 0.6f, 0.7f, 3.3f, 0.4f, 0.6f);
            s.Thud(0f, 0.5f, 130f);
            // The shards wait 10 ms so that the hollow pop is heard first. The plate below waits
            // 50 ms, long enough for its ring to register before it breaks.
            s.Shatter(0.01f, 0.8f, 0.8f, 1400f, 6000f);
            s.AddReverb(0.4f, 0.4f, 0.2f);
        });
        yield return new("plateFall", "A china plate falling: it rings briefly, then breaks into pieces.", 1.2f, false, Loudness.Impact, s =>
        {
            s.Modes(0f, 1250f, 0.7f, 0.15f, 1f, 1f, 1f, 1.59f, 0.7f, 0.8f, 2.14f, 0.5f, 0.6f, 2.65f, 0.3f, 0.5f);
            s.Shatter(0.05f, 0.8f, 0.55f, 2000f, 8000f);
            s.AddReverb(0.4f, 0.4f, 0.2f);
        });
        yield return new("candlestickFall", "A brass candlestick falling: a ringing metal clang that bounces twice.", 1.6f, false, Loudness.Impact, s =>
        {
            s.Clank(0f, 520f, 1f, 0.5f);
            // Each bounce comes sooner and weaker than the last: the gaps shrink from 0.28 s to
            // 0.17 s, and the level halves from 1 to 0.5 to 0.25.
            s.Clank(0.28f, 540f, 0.5f, 0.35f);
            s.Clank(0.45f, 530f, 0.25f, 0.3f);
            s.AddReverb(0.4f, 0.4f, 0.2f);
        });
        for (int i = 1; i <= PaintingVariants; i++)
        {
            // The lambda reads its variable when it runs, not when it is made. A for loop has one
            // i for all its passes, so without this copy a recipe drawn after the loop had moved
            // on would use a later number.
            int v = i;
            yield return new($"paintingFall{v}", v == 3
                ? "A framed painting falling flat: a slap of wood, and its glass cracking."
                : $"A framed painting falling, variant {v}: a flat wooden slap and the frame rattling.",
                1.1f, false, Loudness.Impact, s =>
            {
                s.Noise(0f, 0.1f, 0.8f, 80f, 1500f, 0.001f, 0.03f);
                // The variant number raises both knocks and delays the second. Variant 1 knocks at
                // 180 Hz, then at 220 Hz after 0.13 s; variant 3 at 240 Hz, then at 260 Hz after
                // 0.19 s.
                s.WoodKnock(0f, 150f + 30f * v, 0.7f, 0.05f);
                s.WoodKnock(0.1f + 0.03f * v, 200f + 20f * v, 0.3f, 0.03f);
                if (v == 3)
                    s.Shatter(0.01f, 0.4f, 0.4f, 3000f, 9000f);
                s.AddReverb(0.4f, 0.4f, 0.2f);
            });
        }
        yield return new("furnitureFall", "A chair toppling over: wooden legs clatter, the seat hits the floor.", 1.3f, false, Loudness.Impact, s =>
        {
            s.WoodKnock(0f, 230f, 0.6f, 0.05f);
            s.WoodKnock(0.09f, 190f, 0.7f, 0.06f);
            s.Thud(0.2f, 1f, 80f);
            // Shares its start with the thud above, so the two fuse into one blow of the seat; the
            // leg knocks stand before and after it.
            s.WoodKnock(0.2f, 150f, 0.8f, 0.08f);
            s.WoodKnock(0.4f, 210f, 0.3f, 0.04f);
            s.AddReverb(0.45f, 0.4f, 0.25f);
        });
        yield return new("boxFall", "A cardboard box landing on the ground outside: a dull, papery thump.", 0.6f, false, Loudness.Impact - 2f, s =>
        {
            s.Thud(0f, 0.8f, 90f);
            s.Noise(0f, 0.12f, 0.6f, 200f, 2000f, 0.001f, 0.03f);
        });
        yield return new("cardboardFall", "A cardboard box hitting the floor: a papery thump with its contents rattling.", 0.8f, false, Loudness.Impact - 2f, s =>
        {
            s.Thud(0f, 0.8f, 95f);
            s.Noise(0f, 0.12f, 0.6f, 200f, 2500f, 0.001f, 0.03f);
            s.Grains(0.02f, 0.3f, 25, 0.35f, 1500f, 4000f, 0.01f, 1f);
            s.AddReverb(0.4f, 0.4f, 0.15f);
        });
        yield return new("planksFall", "Loose planks falling: hollow boards clattering over each other.", 1.3f, false, Loudness.Impact, s =>
        {
            // Start, pitch and level of each board. The gaps widen from 0.07 s to 0.15 s while the
            // level drops from 0.9 to 0.25, so the pile settles.
            foreach (var (t, hz, a) in new[] { (0f, 210f, 0.9f), (0.07f, 260f, 0.7f), (0.18f, 190f, 0.6f), (0.3f, 240f, 0.4f), (0.45f, 220f, 0.25f) })
                s.WoodKnock(t, hz, a, 0.07f);
            s.Thud(0f, 0.6f, 75f);
            s.AddReverb(0.45f, 0.4f, 0.25f);
        });
        yield return new("itemDrop", "A small item dropped from the hand: a knock and a short roll.", 0.7f, false, Loudness.Impact - 2f, s =>
        {
            s.WoodKnock(0f, 330f, 0.8f, 0.03f);
            s.Thud(0f, 0.4f, 140f);
            s.WoodKnock(0.14f, 340f, 0.3f, 0.03f);
            s.Grains(0.2f, 0.35f, 40, 0.12f, 800f, 2500f, 0.008f, 0f);
        });
        yield return new("ragdollFall", "A limp body collapsing onto the floor: a heavy thud, cloth, a second bump.", 1.1f, false, Loudness.Impact, s =>
        {
            s.Thud(0f, 1f, 55f);
            s.Rustle(0f, 0.3f, 0.3f, 900f, 500f);
            s.Thud(0.22f, 0.6f, 70f);
            s.WoodKnock(0.22f, 120f, 0.3f, 0.06f);
            s.AddReverb(0.45f, 0.4f, 0.2f);
        });
        yield return new("bearTrapSnap", "A bear trap springing: the steel jaws slam shut with a vicious ringing snap.", 1f, false, Loudness.Loud, s => TrapSnap(s, 610f));
        yield return new("BeartrapOnFloor", "A bear trap landing on the floor: heavy steel and a rattling chain.", 0.9f, false, Loudness.Impact, s =>
        {
            s.Clank(0f, 340f, 0.9f, 0.12f);
            s.Thud(0f, 0.6f, 90f);
            s.Grains(0.02f, 0.35f, 50, 0.4f, 1500f, 5000f, 0.012f, 1f);
        });
        yield return new("floorCreak", "A floorboard groaning loudly under the player's weight.", 0.8f, false, Loudness.Impact - 1f, s =>
        {
            s.Creak(0f, 0.7f, 65f, 40f, 0.8f, 250f, 0.35f);
            s.AddReverb(0.45f, 0.5f, 0.2f);
        });
        yield return new("klockljud", "The old alarm clock going off: a hammer rattling fast between two bells.", 3.5f, false, Loudness.Impact, s =>
        {
            // Strikes come 18 to the second and alternate between the two bells. The last of the
            // 52 starts at 51 / 18 = 2.83 s, which leaves about 0.67 s of the 3.5 s for the ring
            // to die away. The float divisor matters: whole-number division would bunch the
            // strikes on full seconds.
            for (int i = 0; i < 52; i++)
                s.Clank(i / 18f, i % 2 == 0 ? 1900f : 2150f, 0.6f, 0.18f);
            s.AddReverb(0.45f, 0.4f, 0.2f);
        });
        yield return new("melonCut", "The guillotine cutting the melon: the blade chops through with a wet squelch.", 0.9f, false, Loudness.Impact, s =>
        {
            s.Clank(0f, 260f, 0.6f, 0.08f);
            s.Thud(0f, 0.8f, 90f);
            s.Noise(0.01f, 0.2f, 0.6f, 150f, 1500f, 0.002f, 0.05f);
            s.Grains(0.03f, 0.4f, 50, 0.4f, 200f, 900f, 0.01f, 1f);
        });
    }

    /// <summary>Also the menu's toy trap, at a slightly different pitch.</summary>
    public static void TrapSnap(Synth s, float hz)
    {
        s.Click(0f, 1f, 2500f);
        s.Clank(0f, hz, 1f, 0.35f);
        // A second ring, 4 ms late and 13 percent higher: for hz = 610 it sits at about 689 Hz. So
        // near the first, it clashes with it instead of blending into a chord.
        s.Clank(0.004f, hz * 1.13f, 0.6f, 0.3f);
        s.Thud(0f, 0.6f, 100f);
        s.Spring(0.02f, 0.15f, 0.2f, 1800f);
        // Hard steel on steel: the ring is driven into the edge of clipping, so the snap carries.
        s.Saturate(2.5f);
        // Added after the saturation, so the drive works on the dry snap and the room's tail is
        // left undistorted.
        s.AddReverb(0.4f, 0.4f, 0.2f);
    }
}
