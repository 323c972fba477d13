/*
 * Defines the crossbow and shotgun clips as recipes, each with a lambda that SoundRecipe.Render
 * runs on a new Synth. Layers are placed by their start in seconds: those sharing a start fuse
 * into one blow, and the gaps between starts give the mechanism its rhythm. Effects such as reverb
 * and saturation work on the whole clip, so they come after the layers.
 */
namespace Hushhouse.Game.Audio.Library;

/// <summary>The crossbow and the shotgun.</summary>
internal static class WeaponSounds
{
    public static IEnumerable<SoundRecipe> All()
    {
        yield return new("crossbowShoot", "Crossbow shot: the string twangs hard, a thwack, the bolt whooshes away.", 0.7f, false, Loudness.Impact, s =>
        {
            s.Click(0f, 0.8f, 1800f);
            s.Pluck(0f, 150f, 0.8f, 0.5f, 0.9f);
            s.WoodKnock(0f, 260f, 0.5f, 0.04f);
            s.Swish(0.02f, 0.3f, 0.4f, 2500f, 700f, 2f, 0.01f, 0.12f);
        });
        // Ratchet and creak both end at 0.4 s; the clank and knock at 0.45 s are the latch
        // catching. The level works out at -22.5 LUFS.
        yield return new("crossbowLoad", "Crossbow loaded: the string is drawn back over a ratchet and latches with a clack.", 0.8f, false, Loudness.Handling + 1.5f, s =>
        {
            s.Ratchet(0f, 0.4f, 4, 0.5f, 1900f);
            s.Creak(0f, 0.4f, 90f, 140f, 0.2f, 600f);
            s.Clank(0.45f, 600f, 0.6f, 0.05f);
            s.WoodKnock(0.45f, 300f, 0.4f, 0.03f);
        });
        yield return new("gunShot", "Shotgun blast: a violent crack and boom rolling away through the house.", 2.2f, false, Loudness.Loud, s =>
        {
            s.Noise(0f, 0.5f, 1f, 150f, 9000f, 0.0005f, 0.09f);
            // The body of the boom where a small speaker still plays it, over the low thump.
            s.Noise(0f, 0.3f, 0.9f, 300f, 1500f, 0.001f, 0.07f);
            s.Thud(0f, 1f, 55f);
            s.Tone(0f, 0.5f, 90f, 0.5f, 0.001f, 0.12f, glideTo: 40f);
            // Driven through the room and into clipping, as any recording of a shot indoors is.
            s.AddReverb(0.85f, 0.4f, 0.6f);
            // Must follow the reverb: driven together, blast and tail are squashed into one roar,
            // while the other order would leave the tail undistorted.
            s.Saturate(4f);
        });
        yield return new("shotgunLoad", "Shotgun loaded: a shell slides into the chamber and the action racks shut, chk-chk.", 0.9f, false, Loudness.Handling + 1.5f, s =>
        {
            s.Scrape(0f, 0.12f, 0.3f, 1500f, 5000f);
            s.Click(0.13f, 0.6f, 2500f);
            s.Clank(0.35f, 500f, 0.8f, 0.05f);
            s.Noise(0.35f, 0.05f, 0.4f, 800f, 5000f, 0.001f, 0.01f);
            // The second "chk", 0.17 s after the first and pitched higher, 560 against 500 Hz, so
            // the pair sounds like two movements.
            s.Clank(0.52f, 560f, 0.9f, 0.05f);
            s.Noise(0.52f, 0.05f, 0.4f, 800f, 5000f, 0.001f, 0.01f);
        });
        yield return new("shotgunEmpty", "Empty shotgun: the dry click of a hammer on nothing.", 0.35f, false, Loudness.Handling, s =>
        {
            s.Click(0f, 1f, 2200f);
            s.Clank(0.002f, 1900f, 0.3f, 0.02f);
        });
        yield return new("pickUpLoaded", "Picking up the loaded shotgun: the break action snaps shut, a shell shifts inside.", 0.6f, false, Loudness.Handling + 1.5f, s =>
        {
            s.Clank(0f, 430f, 1f, 0.06f);
            s.Click(0f, 0.7f, 2000f);
            s.Clank(0.15f, 1600f, 0.2f, 0.04f);
        });
        // The gaps between bounces shrink, 0.12, 0.08 and 0.06 s, while the levels fall from 0.8
        // to 0.2, as with an object losing energy.
        yield return new("arrowFall", "A crossbow bolt dropping on the floor: a light wooden clatter bouncing.", 0.7f, false, Loudness.Impact - 2f, s =>
        {
            s.WoodKnock(0f, 650f, 0.8f, 0.02f);
            s.WoodKnock(0.12f, 700f, 0.5f, 0.02f);
            s.WoodKnock(0.2f, 680f, 0.3f, 0.02f);
            s.WoodKnock(0.26f, 720f, 0.2f, 0.02f);
        });
    }
}
