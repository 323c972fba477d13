/*
 * Defines one-shot clips of bodies moving, falling and being struck, each a recipe whose lambda
 * layers sounds on a Synth. Enumerating All runs none of the lambdas; SoundRecipe.Render does that
 * later and then levels the result. A layer's first argument is its start in seconds, so those
 * times carry the order of events, and layers that form a single impact start together or a few
 * hundredths apart. None of the clips loops, so layers and their tails have to fit the length
 * given.
 */
namespace Hushhouse.Game.Audio.Library;

/// <summary>The player's own body: crouching, hiding, landing, being hit and caught.</summary>
internal static class PlayerSounds
{
    public static IEnumerable<SoundRecipe> All()
    {
        yield return new("PCaught", "Caught: a violent orchestral stab, a cluster of low brass and a shriek of strings.", 2.6f, false, Loudness.Loud, s =>
        {
            // Two semitone pairs an octave apart with a tritone between them. The lowest pair,
            // about 65.4 and 69.3 Hz, beats roughly four times a second, which gives the stab its
            // roughness.
            foreach (float n in new[] { -33f, -32f, -27f, -21f, -20f })
                s.Tone(0f, 1.6f, Synth.Note(n), 0.25f, 0.01f, 0.6f, Wave.Saw, lowPassHz: 2200f, release: 0.4f);
            // The same intervals far higher, a semitone and a tritone, entering 0.02 s after the
            // brass so that the low attack is heard first.
            foreach (float n in new[] { 17f, 18f, 23f })
                s.Tone(0.02f, 1.4f, Synth.Note(n), 0.08f, 0.05f, 0.5f, Wave.Saw, vibratoHz: 7f, vibratoDepth: 0.01f, lowPassHz: 6000f, release: 0.4f);
            s.Thud(0f, 1.2f, 45f);
            s.Noise(0f, 0.2f, 0.5f, 100f, 6000f, 0.001f, 0.05f);
            s.AddReverb(0.85f, 0.4f, 0.45f);
        });
        yield return new("playerHit", "The player struck: a blunt punch to the body and a pained grunt.", 0.9f, false, Loudness.Impact, s =>
        {
            s.Thud(0f, 1.2f, 65f);
            s.Noise(0f, 0.06f, 0.6f, 300f, 3000f, 0.001f, 0.015f);
            s.Voice(0.05f, 0.35f, 150f, 100f, 0.6f, Vowel.U, 0.35f);
        });
        yield return new("hukaSig", "Crouching down: clothes rustling, falling in pitch, a knee touching the floor.", 0.5f, false, Loudness.Handling, s =>
        {
            s.Rustle(0f, 0.4f, 0.6f, 2500f, 900f);
            // Lands in the last 0.08 s of the rustle, so the knee touches down while the clothes
            // are still moving.
            s.Thud(0.32f, 0.3f, 110f);
        });
        yield return new("stand", "Standing up: clothes rustling, rising in pitch.", 0.5f, false, Loudness.Handling, s =>
        {
            // The sweep runs upward here and downward in the crouch; that direction is the main
            // thing telling the two apart.
            s.Rustle(0f, 0.45f, 0.6f, 900f, 2600f);
        });
        yield return new("bedNer", "Sliding under a bed: the body scraping along the floor, the bed springs above squeak.", 1.1f, false, Loudness.Handling, s =>
        {
            s.Scrape(0f, 0.8f, 0.6f, 300f, 2500f);
            s.Rustle(0f, 0.8f, 0.3f, 1500f, 800f);
            s.Spring(0.3f, 0.3f, 0.2f);
        });
        yield return new("bedUpp", "Crawling out from under a bed: a quick scrape and a bump against the frame.", 1f, false, Loudness.Handling, s =>
        {
            s.Scrape(0f, 0.6f, 0.6f, 400f, 3000f);
            s.Rustle(0.1f, 0.6f, 0.3f, 800f, 1800f);
            // The bump comes just after the scrape ends at 0.6 s, while the rustle still runs to
            // 0.7 s.
            s.WoodKnock(0.65f, 180f, 0.4f, 0.05f);
        });
        yield return new("kliverUrBed", "Climbing out of bed: springs creak, the sheets rustle, two bare feet touch the floor.", 2f, false, Loudness.Handling, s =>
        {
            s.Spring(0f, 0.4f, 0.35f);
            s.Rustle(0.1f, 0.8f, 0.4f, 1200f, 2000f);
            s.Spring(0.6f, 0.3f, 0.3f, 1500f);
            // The feet land 0.35 s apart, after springs and sheets have stopped at 0.9 s, and at
            // slightly different pitches so they don't sound like one step repeated.
            s.Thud(1.1f, 0.5f, 90f);
            s.Thud(1.45f, 0.5f, 95f);
            s.AddReverb(0.35f, 0.5f, 0.15f);
        });
        yield return new("manakin", "The mannequin turning its head: a slow creak of a stiff wooden joint, and an eerie tone.", 1.8f, false, Loudness.Door, s =>
        {
            // The joint: slow, uneven stick-slip on a small, hard wooden body, catching twice.
            s.Creak(0f, 0.7f, 26f, 18f, 0.7f, 640f, 0.7f);
            // The second catch: the first creak stops at 0.7 s, the knock falls in the gap at 0.72
            // s, and the joint moves again at 0.75 s.
            s.Creak(0.75f, 0.5f, 20f, 14f, 0.55f, 700f, 0.8f);
            s.WoodKnock(0.72f, 520f, 0.15f, 0.02f);
            // The tone: a glassy pair beating slowly against each other, sinking a semitone.
            s.Tone(0.1f, 1.65f, Synth.Note(3f), 0.09f, 0.5f, 0.9f, Wave.Triangle, glideTo: Synth.Note(2f), vibratoHz: 0.6f, vibratoDepth: 0.004f, release: 0.5f, detuneCents: 14f);
            // Stays six semitones above the pair while both sink, 9 over 3 at the start and 8 over
            // 2 at the end, so the uneasy tritone never resolves.
            s.Tone(0.2f, 1.5f, Synth.Note(9f), 0.04f, 0.6f, 0.8f, Wave.Sine, glideTo: Synth.Note(8f), release: 0.5f);
            s.AddReverb(0.5f, 0.4f, 0.25f);
        });
        yield return new("inCoffin", "Climbing into a coffin: the lid creaks down and shuts with a heavy wooden thud.", 1.6f, false, Loudness.Door, s =>
        {
            s.Rustle(0f, 0.4f, 0.3f, 1500f, 900f);
            s.Creak(0.2f, 0.8f, 90f, 60f, 0.5f, 300f);
            // The lid's creak ends at 1.0 s; thud and knock then share one start, so weight and
            // wood are heard as a single blow.
            s.Thud(1.05f, 1f, 60f);
            s.WoodKnock(1.05f, 120f, 0.6f, 0.1f);
        });
        yield return new("OutCoffin", "Pushing a coffin lid open: the heavy lid creaks upward and scrapes aside.", 1.3f, false, Loudness.Door, s =>
        {
            // Pitches rise from 60 to 95, the reverse of the closing lid, and the scrape begins
            // before this creak has ended.
            s.Creak(0f, 0.9f, 60f, 95f, 0.5f, 300f);
            s.Scrape(0.7f, 0.5f, 0.4f, 200f, 1500f);
        });
        yield return new("landSound", "A fatal fall: the body slams into the floor, a sickening crack.", 1.2f, false, Loudness.Loud, s =>
        {
            s.Thud(0f, 1.3f, 45f);
            // The crack is a click and a 0.05 s burst of grains, both 0.01 s behind the thud so
            // they read as its result.
            s.Click(0.01f, 0.8f, 1800f);
            s.Grains(0.01f, 0.05f, 20, 0.8f, 1000f, 4000f, 0.003f, 1f);
            s.Voice(0.02f, 0.2f, 180f, 110f, 0.3f, Vowel.U, 0.5f);
            s.AddReverb(0.5f, 0.4f, 0.25f);
        });
        yield return new("landBRSound", "Landing after a drop: both feet hit the floor with a solid thump.", 0.6f, false, Loudness.Impact, s =>
        {
            s.Thud(0f, 1f, 70f);
            s.Thud(0.04f, 0.6f, 80f);
            s.WoodKnock(0f, 150f, 0.4f, 0.05f);
        });
        yield return new("fallFloor", "The weak floor collapsing: boards split and crack, splinters and a crash below.", 2.2f, false, Loudness.Loud, s =>
        {
            s.Grains(0f, 0.4f, 120, 1f, 300f, 3500f, 0.006f, 0.5f);
            s.Creak(0f, 0.35f, 40f, 25f, 0.6f, 220f, 0.6f);
            // Four boards give way at uneven gaps and pitches, bridging the splitting, which ends
            // at 0.4 s, and the crash at 0.9 s.
            foreach (var (t, hz) in new[] { (0.4f, 160f), (0.5f, 210f), (0.6f, 130f), (0.75f, 190f) })
                s.WoodKnock(t, hz, 0.7f, 0.08f);
            s.Thud(0.9f, 1.1f, 50f);
            s.Grains(0.9f, 0.6f, 80, 0.4f, 500f, 3000f, 0.008f, 1f);
            s.AddReverb(0.6f, 0.4f, 0.3f);
        });
        yield return new("inCar", "Getting into the car: the door clicks open, the seat creaks, the door thunks shut.", 1.3f, false, Loudness.Door, s =>
        {
            s.Latch(0f, 0.6f);
            s.Rustle(0.15f, 0.5f, 0.3f, 700f, 1200f);
            s.Spring(0.3f, 0.25f, 0.15f, 1200f);
            // Shares its start with the thud below: the clank is the door's metal, the thud its
            // weight.
            s.Clank(0.8f, 160f, 0.7f, 0.1f);
            s.Thud(0.8f, 0.9f, 75f);
        });
        yield return new("outCar", "Getting out of the car: the door swings open on a squeaky hinge, feet land outside.", 1.2f, false, Loudness.Door, s =>
        {
            s.Latch(0f, 0.6f);
            s.Creak(0.05f, 0.4f, 140f, 200f, 0.35f, 1300f);
            s.Rustle(0.4f, 0.4f, 0.3f, 1000f, 1800f);
            s.Grains(0.85f, 0.15f, 40, 0.4f, 1500f, 6000f, 0.003f, 1.5f);
        });
    }
}
