/*
 * Describes the sounds of doors, lids, drawers and locks as recipes, each giving a name, a
 * description, a length in seconds, a loop flag, a loudness and a lambda that draws the sound on a
 * Synth. All yields them lazily, and a lambda does its work only when it is called. Inside a
 * lambda the first argument of a layer is its start time, so the order of events is set by those
 * times and not by the order of the lines. Where reverb is used it is the last call, after all the
 * dry layers. Moving an event therefore means checking the events timed around it and the room
 * left before the clip ends.
 */
namespace Hushhouse.Game.Audio.Library;

/// <summary>Doors, hatches, cupboards, drawers and the house's other hinged or sliding parts.</summary>
internal static class DoorSounds
{
    public static IEnumerable<SoundRecipe> All()
    {
        // Loudness is given relative to a shared level, so changing Loudness.Door shifts every
        // recipe built on it, while offsets such as + 1.5f keep the differences between them.
        yield return new("doorOpen", "Room door opening: the latch clicks, the hinge creaks upward, air moves.", 1.4f, false, Loudness.Door, s =>
        {
            s.Latch(0f, 0.6f);
            s.Creak(0.08f, 0.9f, 85f, 150f, 0.5f, 420f);
            s.Swish(0.1f, 0.8f, 0.08f, 300f, 900f, 0.8f, 0.3f, 0.4f);
            s.AddReverb(0.35f, 0.5f, 0.2f);
        });
        yield return new("doorClose", "Room door closing: a short creak, then a wooden bang and the latch.", 1.1f, false, Loudness.Door, s =>
        {
            s.Creak(0f, 0.25f, 140f, 95f, 0.35f, 420f);
            // The creak is over at 0.25 s, so the blow at 0.28 s stands clear of it. Thud and
            // knock share that start to be heard as one impact, and the latch catches 0.01 s
            // later.
            s.Thud(0.28f, 1f, 75f);
            s.WoodKnock(0.28f, 140f, 0.7f, 0.08f);
            s.Latch(0.29f, 0.5f);
            s.AddReverb(0.4f, 0.5f, 0.25f);
        });
        yield return new("doorLockedLjud", "A locked door tried: the handle rattles and the leaf knocks against its frame.", 0.8f, false, Loudness.Door, s =>
        {
            // The gaps of 0.13, 0.11 and 0.16 s are uneven, which keeps the rattle from sounding
            // mechanical. The last knock comes at 0.41 s, leaving about half the clip for its
            // tail.
            foreach (float t in new[] { 0f, 0.13f, 0.24f, 0.4f })
            {
                s.Latch(t, 0.6f);
                s.WoodKnock(t + 0.01f, 160f, 0.4f, 0.04f);
            }
            s.AddReverb(0.3f, 0.5f, 0.15f);
        });
        yield return new("doorUnLockedLjud", "A locked door opening: a key turns the tumblers, the bolt slides back, the door creaks open.", 1.9f, false, Loudness.Door, s =>
        {
            s.Ratchet(0f, 0.2f, 4, 0.5f, 2800f);
            s.Clank(0.25f, 900f, 0.5f, 0.06f);
            // Starts with the clank so that the two read as one sliding bolt; it ends at 0.37 s,
            // before the latch at 0.45 s.
            s.Scrape(0.25f, 0.12f, 0.3f, 1500f, 6000f);
            s.Latch(0.45f, 0.5f);
            // Same pitch, strength and resonance figures as the hinge in doorOpen, so both sound
            // like the same kind of door; change them together.
            s.Creak(0.55f, 1f, 85f, 150f, 0.5f, 420f);
            s.AddReverb(0.35f, 0.5f, 0.2f);
        });
        yield return new("smallDoorOpen", "Small door or hatch opening: a light, high hinge squeak.", 0.8f, false, Loudness.Door, s =>
        {
            s.Click(0f, 0.4f, 2200f);
            // Sits about an octave above the room door's hinge, 180 to 260 against 85 to 150, with
            // the resonance raised from 420 to 820, which makes the door sound small.
            s.Creak(0.05f, 0.55f, 180f, 260f, 0.4f, 820f);
        });
        yield return new("smallDoorClose", "Small door or hatch closing: a light wooden clap.", 0.5f, false, Loudness.Door, s =>
        {
            s.WoodKnock(0f, 260f, 0.8f, 0.04f);
            s.Click(0.01f, 0.3f, 2600f);
            s.AddReverb(0.3f, 0.5f, 0.15f);
        });
        yield return new("gardeDoorOpen", "Wardrobe door opening: a long, low, wobbling wooden creak.", 1.2f, false, Loudness.Door, s =>
        {
            s.Click(0f, 0.3f, 1800f);
            s.Creak(0.05f, 1.05f, 60f, 95f, 0.55f, 300f, 0.4f);
        });
        yield return new("gardeDoorClose", "Wardrobe door closing: a soft bump and hangers rattling inside.", 0.8f, false, Loudness.Door, s =>
        {
            s.Thud(0f, 0.7f, 90f);
            s.WoodKnock(0f, 190f, 0.5f, 0.05f);
            // Five hangers start 0.05 s apart. The random delay of at most 0.02 s is shorter than
            // that step, so they never swap order, and the last starts no later than 0.25 s.
            for (int i = 0; i < 5; i++)
                s.Clank(0.03f + 0.05f * i + s.Random.Range(0f, 0.02f), s.Random.Range(2200f, 3200f), 0.12f, 0.05f);
        });
        yield return new("gardeDoorsOpen", "Both wardrobe doors thrown open at once: two creaks and a bang against the wall.", 1.2f, false, Loudness.Door + 1.5f, s =>
        {
            s.Creak(0f, 0.35f, 110f, 180f, 0.5f, 300f);
            // A second leaf, 0.05 s behind the first and slightly lower, so the pair is heard as
            // two doors instead of one louder one. It is still moving when the wall is struck at
            // 0.38 s.
            s.Creak(0.05f, 0.35f, 100f, 170f, 0.4f, 340f);
            s.Thud(0.38f, 1f, 80f);
            s.WoodKnock(0.4f, 170f, 0.6f, 0.06f);
            s.AddReverb(0.4f, 0.5f, 0.25f);
        });
        yield return new("gardeDoorsClose", "Both wardrobe doors pulled shut from inside: two quick wooden thumps.", 0.8f, false, Loudness.Door, s =>
        {
            s.Thud(0f, 0.8f, 85f);
            s.WoodKnock(0f, 180f, 0.5f, 0.05f);
            // The second leaf follows 0.18 s after the first and is tuned a little lower, 80 and
            // 170 against 85 and 180, so it does not sound like a repeat.
            s.Thud(0.18f, 0.9f, 80f);
            s.WoodKnock(0.18f, 170f, 0.5f, 0.05f);
        });
        yield return new("kitchenDoor", "Kitchen cupboard door: a magnet catch clicks and a small wooden door taps.", 0.5f, false, Loudness.Door - 1f, s =>
        {
            s.Click(0f, 0.6f, 1800f);
            s.WoodKnock(0.02f, 300f, 0.6f, 0.03f);
            s.Creak(0.05f, 0.2f, 200f, 240f, 0.15f, 900f);
        });
        yield return new("kylDoor", "Fridge door: the rubber seal lets go with a suck, bottles clink in the door.", 0.9f, false, Loudness.Door, s =>
        {
            s.Swish(0f, 0.15f, 0.5f, 200f, 900f, 1.2f, 0.01f, 0.05f);
            s.Thud(0.02f, 0.4f, 110f);
            // The bottles clink at 0.1 s and 0.16 s, after the seal starts to give at 0 s, and at
            // different pitches so that they count as two.
            s.Modes(0.1f, 2450f, 0.25f, 0.25f, 1f, 1f, 1f, 2.1f, 0.4f, 0.6f);
            s.Modes(0.16f, 3150f, 0.2f, 0.2f, 1f, 1f, 1f, 2.3f, 0.4f, 0.6f);
            // The motor's hum: a saw holds every multiple of 120 Hz, and the low-pass at 400 Hz
            // leaves mainly 120, 240 and 360. It ends at 0.85 s, inside the 0.9 s clip.
            s.Tone(0.05f, 0.8f, 120f, 0.03f, 0.1f, 1f, Wave.Saw, lowPassHz: 400f, release: 0.2f);
        });
        yield return new("vitrinDoor", "Glass display-cabinet door: a small hinge and the glass pane rattling.", 0.7f, false, Loudness.Door - 1f, s =>
        {
            s.Creak(0f, 0.3f, 200f, 260f, 0.25f, 1000f);
            s.Modes(0.05f, 3400f, 0.35f, 0.08f, 1f, 1f, 1f, 2.2f, 0.5f, 0.6f, 3.6f, 0.3f, 0.5f);
            s.Modes(0.12f, 3900f, 0.25f, 0.06f, 1f, 1f, 1f, 2.2f, 0.5f, 0.6f);
            s.WoodKnock(0.3f, 380f, 0.3f, 0.03f);
        });
        yield return new("LodaUt", "Drawer pulled out: wood sliding on wood, the stop knocks, contents shift.", 0.7f, false, Loudness.Door - 1f, s =>
        {
            s.Scrape(0f, 0.35f, 0.6f, 250f, 2200f);
            // The stop is hit 0.01 s after the slide ends at 0.35 s, and the contents start to
            // move 0.01 s after that, as the result of the jolt.
            s.WoodKnock(0.36f, 220f, 0.6f, 0.04f);
            s.Grains(0.37f, 0.15f, 12, 0.2f, 1500f, 4000f, 0.01f, 1f);
        });
        yield return new("LodaIn", "Drawer pushed in: a quick slide and a hollow thunk shut.", 0.6f, false, Loudness.Door - 1f, s =>
        {
            s.Scrape(0f, 0.22f, 0.55f, 300f, 2500f);
            // Falls just after the slide ends at 0.22 s; the thud gives the weight and the knock
            // at the same instant the hollow wood.
            s.Thud(0.23f, 0.6f, 110f);
            s.WoodKnock(0.23f, 190f, 0.6f, 0.05f);
        });
        yield return new("bakluckaOpen", "Car boot opening: the lock pops and the lid swings up on hissing struts.", 1.2f, false, Loudness.Door, s =>
        {
            s.Clank(0f, 700f, 0.5f, 0.05f);
            s.Click(0f, 0.5f, 2000f);
            s.Swish(0.08f, 0.9f, 0.25f, 2500f, 5000f, 1.5f, 0.2f, 0.5f);
        });
        yield return new("bakluckaClose", "Car boot slammed shut: a hollow metal bang and the catch.", 1f, false, Loudness.Door + 1f, s =>
        {
            s.Clank(0f, 190f, 0.8f, 0.12f);
            s.Thud(0f, 0.9f, 90f);
            s.Latch(0.01f, 0.5f);
            s.AddReverb(0.2f, 0.6f, 0.1f);
        });
        yield return new("bakluckaLocked", "Car boot handle pulled while locked: metal clicks, the lid does not move.", 0.5f, false, Loudness.Door, s =>
        {
            s.Click(0f, 0.6f, 1800f);
            s.Clank(0.02f, 600f, 0.35f, 0.04f);
            // The same click and clank again 0.15 s later at slightly different pitches, so it is
            // heard as a second pull.
            s.Click(0.15f, 0.6f, 1700f);
            s.Clank(0.17f, 620f, 0.35f, 0.04f);
        });
        yield return new("motorhuvOpen", "Car bonnet opening: the catch releases, stiff metal hinges groan.", 1.2f, false, Loudness.Door, s =>
        {
            s.Clank(0f, 500f, 0.5f, 0.05f);
            s.Creak(0.1f, 0.9f, 120f, 200f, 0.4f, 1250f);
        });
        yield return new("motorhuvClose", "Car bonnet dropped shut: a heavy metal slam.", 1f, false, Loudness.Door + 1f, s =>
        {
            s.Clank(0f, 150f, 0.9f, 0.15f);
            s.Thud(0f, 1f, 70f);
            s.Latch(0.02f, 0.6f);
            s.AddReverb(0.2f, 0.6f, 0.1f);
        });
        yield return new("prisonDoorOpen", "Cell door of iron bars opening: a rusty hinge squeals, the bars ring.", 1.6f, false, Loudness.Door, s =>
        {
            s.Clank(0f, 420f, 0.5f, 0.4f);
            s.Creak(0.1f, 1.3f, 160f, 260f, 0.45f, 950f, 0.4f);
            s.AddReverb(0.6f, 0.4f, 0.3f);
        });
        yield return new("prisonDoorClose", "Cell door of iron bars slammed: a big ringing clang and rattle.", 1.8f, false, Loudness.Door + 1f, s =>
        {
            s.Creak(0f, 0.3f, 220f, 160f, 0.3f, 950f);
            // Struck as the creak ends at 0.3 s. The next clank is 0.02 s later at 330 Hz, one and
            // a half times this pitch, which thickens the ring without sounding like a second
            // blow.
            s.Clank(0.3f, 220f, 1f, 0.8f);
            s.Clank(0.32f, 330f, 0.5f, 0.5f);
            s.Grains(0.32f, 0.3f, 30, 0.3f, 1500f, 5000f, 0.01f, 1f);
            s.AddReverb(0.6f, 0.4f, 0.3f);
        });
        yield return new("prisonDoorLocked", "Locked cell door shaken: iron bars clank against the lock again and again.", 1f, false, Loudness.Door, s =>
        {
            // Uneven gaps and a fresh pitch between 240 and 280 Hz for each blow keep the four
            // from sounding like one sample repeated.
            foreach (float t in new[] { 0f, 0.18f, 0.34f, 0.55f })
                s.Clank(t, 240f + s.Random.Range(0f, 40f), 0.7f, 0.3f);
            s.AddReverb(0.6f, 0.4f, 0.25f);
        });
        yield return new("slidingDoor", "Heavy sliding stone door moving (loop): a low grinding rumble.", 2f, true, Loudness.Door - 1f, s =>
        {
            var lp = Biquad.LowPass(500f);
            var hp = Biquad.HighPass(50f);
            // The two filters leave a band of about 50 to 500 Hz. The gain swings between 0.6 and
            // 1 three times a second, six whole swings in 2 s, so it joins up at the loop's seam.
            s.Bed(i => hp.Process(lp.Process(s.Random.Signed())) * (0.8f + 0.2f * MathF.Sin(i * 2f * MathF.PI * 3f / Synth.Rate)));
            // Covers the whole 2 s loop; if the clip's length changes, this length must follow or
            // the grit will stop part of the way through.
            s.Grains(0f, 2f, 220, 0.25f, 300f, 1500f, 0.01f, 0f);
        });
        yield return new("exitDoorOpen", "The heavy exit door opening: locks clank, a long deep creak, the door swings wide.", 3.6f, false, Loudness.Door + 1.5f, s =>
        {
            s.Clank(0f, 380f, 0.6f, 0.2f);
            s.Clank(0.35f, 300f, 0.6f, 0.2f);
            s.Latch(0.7f, 0.7f);
            // Runs from 0.8 s to 3 s, exactly when the thud below lands, so the door swings until
            // it is stopped. The remaining 0.6 s is left for the reverb.
            s.Creak(0.8f, 2.2f, 50f, 90f, 0.6f, 260f, 0.4f);
            s.Thud(3f, 0.7f, 60f);
            s.AddReverb(0.7f, 0.4f, 0.3f);
        });
        yield return new("secretDoorOpen", "A hidden wall panel sliding open: stone grinding, then a dull stop.", 3f, false, Loudness.Door, s =>
        {
            // Stone on stone: a rough, uneven grinding the whole way, with grit breaking under it.
            s.Noise(0f, 2.4f, 0.5f, 60f, 500f, 0.15f, 4f);
            // Overlaps the lower layer between 300 and 500 Hz, so the two bands are heard as one
            // broad grinding. Both stop at 2.4 s, just ahead of the thud at 2.45 s.
            s.Noise(0f, 2.4f, 0.45f, 300f, 2500f, 0.15f, 4f);
            s.Grains(0f, 2.4f, 700, 0.45f, 300f, 2500f, 0.012f, 0f);
            s.Creak(0.05f, 2.3f, 18f, 12f, 0.5f, 210f, 0.8f);
            s.Thud(2.45f, 0.45f, 55f);
            s.AddReverb(0.6f, 0.5f, 0.3f);
        });
        yield return new("secretDoorButton", "A hidden button pressed (also the glove box): a stiff click and a mechanism clunking.", 0.7f, false, Loudness.Handling, s =>
        {
            s.Click(0f, 0.8f, 1500f);
            s.Clank(0.12f, 260f, 0.5f, 0.06f);
            s.WoodKnock(0.14f, 140f, 0.4f, 0.05f);
        });
        yield return new("garagePortSound", "Garage door rolling up: a rattling chain, rumbling rollers, a clank at the top.", 3.2f, false, Loudness.Door + 1f, s =>
        {
            s.Grains(0f, 2.6f, 260, 0.5f, 1000f, 4500f, 0.008f, 0f);
            s.Scrape(0f, 2.6f, 0.5f, 60f, 500f);
            // Thirteen clanks 0.2 s apart run from 0 to 2.4 s, inside the 2.6 s of rolling. The
            // remainder of i by 3 cycles the pitch through 520, 550 and 580 Hz, like links passing
            // in turn.
            for (int i = 0; i < 13; i++)
                s.Clank(i * 0.2f, 520f + 30f * (i % 3), 0.2f, 0.05f);
            // Waits until the rolling has ended at 2.6 s, so the stop at the top is heard on its
            // own.
            s.Clank(2.7f, 200f, 0.9f, 0.3f);
            s.AddReverb(0.5f, 0.5f, 0.25f);
        });
        yield return new("brokenCarDoor", "A broken car door torn loose: bent metal groans, the door crashes to the ground.", 1.6f, false, Loudness.Impact, s =>
        {
            s.Creak(0f, 0.5f, 140f, 90f, 0.5f, 1100f);
            // The door lands 0.05 s after the groaning metal gives way at 0.5 s; the softer clank
            // at 0.8 s is its bounce.
            s.Clank(0.55f, 170f, 1f, 0.25f);
            s.Thud(0.55f, 1f, 70f);
            s.Clank(0.8f, 210f, 0.4f, 0.15f);
        });
        yield return new("microDoor", "Microwave door popped open: a spring catch, a beep, then crackling sparks.", 1.4f, false, Loudness.Handling, s =>
        {
            s.Clank(0f, 900f, 0.4f, 0.03f);
            s.Spring(0f, 0.15f, 0.2f, 2200f);
            s.Tone(0.2f, 0.15f, 2000f, 0.25f, 0.003f, 10f, Wave.Square, lowPassHz: 4000f);
            s.Grains(0.4f, 0.9f, 120, 0.7f, 2000f, 9000f, 0.002f, 0f);
            // An electric buzz under the sparks, with the same start and length as the grains
            // above; move both together. The beep is over at 0.35 s, before either begins.
            s.Tone(0.4f, 0.9f, 100f, 0.08f, 0.02f, 10f, Wave.Saw, lowPassHz: 800f, release: 0.1f);
        });
        yield return new("tunnelLock", "A heavy iron lock bar sliding aside in the tunnel: metal scraping, a clunk.", 1.3f, false, Loudness.Door, s =>
        {
            s.Scrape(0f, 0.8f, 0.6f, 1200f, 6000f);
            s.Creak(0f, 0.8f, 200f, 150f, 0.2f, 1400f);
            // The bar reaches its end 0.05 s after the scrape and creak, which share the same 0.8
            // s, have both stopped.
            s.Clank(0.85f, 300f, 0.8f, 0.15f);
            s.Thud(0.85f, 0.5f, 80f);
        });
    }
}
