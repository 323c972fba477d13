/*
 * Builds the recipes for picking up, placing and using items, and for the locks, doors and puzzle
 * parts they act on. All yields them one at a time, each with a lambda that draws on a Synth when
 * the recipe is run; none of them loops. A lambda tells a small story in time: a layer's start is
 * often set against the end of the one before, so moving or stretching one layer means checking
 * its neighbours and the recipe's length. Pitched notes for the teddy come from Music.MusicBox.
 */
namespace Hushhouse.Game.Audio.Library;

/// <summary>Picking items up and using them on locks, fixtures and puzzles.</summary>
internal static class ItemSounds
{
    public static IEnumerable<SoundRecipe> All()
    {
        yield return new("plockaUppObject", "Picking up an ordinary item: a quick hand-and-sleeve rustle and a light tap.", 0.35f, false, Loudness.Handling, s =>
        {
            s.Rustle(0f, 0.25f, 0.5f, 1500f, 3000f);
            s.WoodKnock(0.05f, 420f, 0.25f, 0.02f);
        });
        yield return new("plockaUppNyckel", "Picking up a key: a bright little jingle of metal.", 0.5f, false, Loudness.Handling, s =>
        {
            // Eight small clanks, each with its own random start, pitch and level, so they overlap
            // unevenly like loose keys. Starts stay within the first 0.3 s, leaving at least 0.2 s
            // of the 0.5 s for the last one to ring.
            for (int i = 0; i < 8; i++)
                s.Clank(s.Random.Range(0f, 0.3f), s.Random.Range(3000f, 5500f), s.Random.Range(0.2f, 0.45f), 0.06f);
        });
        yield return new("plockaUppCrossbow", "Picking up the crossbow: a wooden stock knocks, the taut string hums.", 0.7f, false, Loudness.Handling, s =>
        {
            s.Rustle(0f, 0.3f, 0.4f, 1200f, 2500f);
            s.WoodKnock(0.06f, 240f, 0.5f, 0.05f);
            s.Pluck(0.08f, 196f, 0.25f, 0.6f, 0.3f);
        });
        yield return new("pickUpTeddy", "Picking up the teddy: a soft plush squeeze, and two faint music-box notes.", 1.3f, false, Loudness.Handling, s =>
        {
            s.Rustle(0f, 0.35f, 0.6f, 500f, 900f);
            // Pitches are semitones from A4, so 12 is A5 at 880 Hz and the second note, 7, is E5
            // at about 659 Hz. The first comes in at 0.25 s, while the rustle is still fading.
            Music.MusicBox(s, 0.25f, 12f, 0.3f);
            Music.MusicBox(s, 0.55f, 7f, 0.25f);
            s.AddReverb(0.4f, 0.4f, 0.2f);
        });
        yield return new("klippKabel", "Wire cutters biting through a cable (also a lock coming off): blades grind, a sharp snap, the wire twangs.", 0.6f, false, Loudness.Handling + 1.5f, s =>
        {
            s.Scrape(0f, 0.12f, 0.3f, 2000f, 7000f);
            // The snap waits for the blades: the scrape ends at 0.12 s, click and clank hit
            // together at 0.13 s, and the wire twangs 10 ms later.
            s.Click(0.13f, 1f, 4500f);
            s.Clank(0.13f, 3800f, 0.5f, 0.04f);
            s.Pluck(0.14f, 620f, 0.25f, 0.35f, 0.8f);
        });
        yield return new("padlockOff", "A padlock coming off: the shackle springs open and the lock drops with a clunk.", 1f, false, Loudness.Handling + 1.5f, s =>
        {
            s.Click(0f, 0.7f, 2600f);
            s.Clank(0.02f, 1800f, 0.5f, 0.08f);
            // The gap after the shackle's click is the lock's fall. Clank and thud land together
            // at 0.45 s, and a weaker clank at 0.6 s is the bounce.
            s.Clank(0.45f, 850f, 0.6f, 0.1f);
            s.Thud(0.45f, 0.4f, 120f);
            s.Clank(0.6f, 900f, 0.25f, 0.06f);
        });
        yield return new("taBortPlanka", "A nailed plank coming loose: nails squeal out, the wood cracks, the plank knocks.", 1.3f, false, Loudness.Impact, s =>
        {
            s.Creak(0f, 0.5f, 520f, 320f, 0.4f, 2500f, 0.2f);
            // The crack starts at 0.45 s, before the nails' squeal ends at 0.5 s, so the wood
            // seems to give way under the strain. The first knock falls on the end of the squeal.
            s.Grains(0.45f, 0.2f, 70, 0.8f, 400f, 3000f, 0.006f, 1.5f);
            s.WoodKnock(0.5f, 190f, 0.8f, 0.07f);
            s.WoodKnock(0.75f, 230f, 0.4f, 0.05f);
            s.AddReverb(0.4f, 0.5f, 0.2f);
        });
        yield return new("doorLocked", "The exit door tried while locked: heavy bolts and chains jolt in their fittings.", 0.9f, false, Loudness.Door, s =>
        {
            s.Thud(0f, 0.8f, 60f);
            s.WoodKnock(0f, 110f, 0.6f, 0.08f);
            s.Grains(0.02f, 0.35f, 60, 0.5f, 1200f, 5000f, 0.01f, 1f);
            s.Clank(0.03f, 650f, 0.4f, 0.1f);
            // The second jolt, weaker than the first, lands while the chain's rattle is still
            // running; that ends at 0.37 s.
            s.Thud(0.3f, 0.5f, 65f);
            s.AddReverb(0.5f, 0.5f, 0.2f);
        });
        yield return new("safeDoordoorLocked", "A locked safe or weapon cabinet: the heavy handle hits its stop twice.", 0.6f, false, Loudness.Door, s =>
        {
            s.Clank(0f, 420f, 0.7f, 0.05f);
            s.Thud(0f, 0.4f, 100f);
            s.Clank(0.2f, 440f, 0.6f, 0.05f);
        });
        yield return new("safeDoorOpen", "The safe opening: dial clicks, the bolts clunk back, the thick door swings on a heavy hinge.", 2.2f, false, Loudness.Door, s =>
        {
            s.Ratchet(0f, 0.5f, 6, 0.4f, 3200f);
            // The bolts move 0.1 s after the dial stops at 0.5 s. The door's creak then runs from
            // 0.8 s to 2.0 s, which leaves 0.2 s before the recipe ends.
            s.Clank(0.6f, 320f, 0.8f, 0.1f);
            s.Thud(0.6f, 0.5f, 90f);
            s.Creak(0.8f, 1.2f, 60f, 80f, 0.4f, 620f);
        });
        yield return new("vapenDoorOpen", "The weapon cabinet opening: a key turns, a thin metal door swings open with a rattle.", 1.3f, false, Loudness.Door, s =>
        {
            s.Ratchet(0f, 0.15f, 3, 0.5f, 2800f);
            s.Clank(0.2f, 700f, 0.5f, 0.05f);
            s.Creak(0.3f, 0.6f, 150f, 210f, 0.3f, 1300f);
            // Timed to the end of the creak, 0.3 + 0.6 = 0.9 s, so the door stops swinging with
            // this clank. A longer creak needs a later clank.
            s.Clank(0.9f, 310f, 0.4f, 0.12f);
        });
        yield return new("hitCam", "The camera smashed: plastic cracks, glass tinkles, a dying electrical zap.", 1.1f, false, Loudness.Impact, s =>
        {
            s.Grains(0f, 0.08f, 60, 1f, 1000f, 6000f, 0.004f, 1f);
            s.Thud(0f, 0.5f, 150f);
            s.Shatter(0.02f, 0.5f, 0.4f, 4000f, 10000f);
            // The zap slides down an octave, from 120 Hz to 60 Hz, as its level decays, which
            // makes the power seem to drain away.
            s.Tone(0.1f, 0.6f, 120f, 0.2f, 0.005f, 0.2f, Wave.Saw, glideTo: 60f, lowPassHz: 3000f);
            s.Grains(0.1f, 0.5f, 60, 0.3f, 3000f, 9000f, 0.002f, 1f);
        });
        yield return new("placeBattery", "A battery snapped into its holder: two plastic clicks and a faint electric hum.", 0.6f, false, Loudness.Handling, s =>
        {
            s.Click(0f, 0.7f, 2000f);
            s.Click(0.09f, 0.9f, 1600f);
            // The hum begins only after the second click at 0.09 s, as if that click closed the
            // circuit, and ends at 0.57 s, just inside the 0.6 s.
            s.Tone(0.12f, 0.45f, 100f, 0.06f, 0.05f, 0.3f, Wave.Saw, lowPassHz: 600f);
        });
        yield return new("placebrunnsvev", "The crank or a cogwheel set on its axle: a metal clunk and the pawl clicking in.", 0.6f, false, Loudness.Handling, s =>
        {
            s.Clank(0f, 380f, 0.8f, 0.1f);
            s.Ratchet(0.12f, 0.2f, 3, 0.4f, 2500f);
        });
        yield return new("placeMelon", "The melon put down: a dull, heavy, soft thud.", 0.5f, false, Loudness.Handling, s =>
        {
            s.Thud(0f, 1f, 110f);
            s.Noise(0f, 0.08f, 0.3f, 100f, 900f, 0.002f, 0.03f);
        });
        yield return new("drarIspak", "A lever pulled hard: the ratchet clicks down, a thunk, a spring twangs.", 0.9f, false, Loudness.Handling + 1.5f, s =>
        {
            s.Ratchet(0f, 0.3f, 5, 0.5f, 2200f);
            // Ratchet, thunk and spring run in a chain: the clicks end at 0.3 s, the lever hits
            // its stop at 0.32 s and the spring answers at 0.34 s.
            s.Clank(0.32f, 260f, 0.8f, 0.12f);
            s.Spring(0.34f, 0.3f, 0.25f, 1500f);
        });
        yield return new("placeObjectSound", "A shotgun part laid on the table: metal set down on wood.", 0.5f, false, Loudness.Handling, s =>
        {
            s.Clank(0f, 700f, 0.5f, 0.06f);
            s.WoodKnock(0f, 180f, 0.6f, 0.05f);
        });
        yield return new("placeTavelbit", "A picture piece pressed into its frame: a wooden tap and a small click.", 0.35f, false, Loudness.Handling, s =>
        {
            s.WoodKnock(0f, 380f, 0.7f, 0.03f);
            s.Click(0.06f, 0.5f, 2400f);
        });
        yield return new("tryckplattaLjud", "The pressure plate pressed: a stone click, a mechanism clunks under the floor.", 0.7f, false, Loudness.Handling + 1.5f, s =>
        {
            s.Click(0f, 0.6f, 1200f);
            s.Thud(0f, 0.6f, 80f);
            s.Clank(0.18f, 180f, 0.6f, 0.1f);
            s.AddReverb(0.5f, 0.5f, 0.2f);
        });
        yield return new("flyttaPlatta", "A floor tile slid to its neighbour's place: stone scraping on stone.", 0.7f, false, Loudness.Handling + 1.5f, s =>
        {
            s.Scrape(0f, 0.55f, 0.8f, 150f, 1500f);
            // Falls 10 ms after the scrape ends, so the tile is heard to stop in its new place.
            s.Thud(0.56f, 0.3f, 90f);
        });
        yield return new("removeBeartrapSound", "Prying a bear trap open: the spring strains and creaks, the jaws clank free.", 1.1f, false, Loudness.Handling + 1.5f, s =>
        {
            s.Spring(0f, 0.6f, 0.5f, 1300f);
            // The jaws let go 50 ms after the spring's strain ends at 0.6 s; the second, softer
            // clank follows 50 ms later as the other jaw.
            s.Clank(0.65f, 520f, 0.8f, 0.15f);
            s.Clank(0.7f, 560f, 0.4f, 0.12f);
        });
        yield return new("loosePartFall", "A loose part giving way under the player: wood cracks and the piece drops with a clatter.", 1.2f, false, Loudness.Impact, s =>
        {
            s.Grains(0f, 0.15f, 50, 0.8f, 400f, 3000f, 0.006f, 1f);
            // The quiet between the crack, over by 0.15 s, and this knock is the time the piece
            // spends falling. The later knock is higher and half as loud.
            s.WoodKnock(0.4f, 240f, 0.8f, 0.06f);
            s.WoodKnock(0.55f, 290f, 0.4f, 0.05f);
            s.AddReverb(0.4f, 0.5f, 0.2f);
        });
    }
}
