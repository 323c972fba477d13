using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// The house's sound objects on their places, and the volumes that move them: the night ambience up
/// outside and down inside, the hand-overs between the house, the cellar, the attic and the yards, the forest, the
/// bats of the old wing, the alarm lamp over the cell and the landing at the foot of the cellar stairs.
/// </summary>
internal static class HouseSoundZones
{
    public static void Build(Simulation sim, HouseSoundObjects sound)
    {
        foreach (var name in HouseSound.PlacedNames)
            sim.FindIncludingInactive(name)!.Transform.Position = HouseLayout.Place(name).Position;

        foreach (var name in new[] { "TriggerNightSoundHigh", "FadeBGSoundsBackyard" })
            Volume(sim, name).AddComponent<TriggerNightSoundHigh>().nightSoundHolder = sound.NightAmbience;
        foreach (var name in new[] { "TriggerNightSoundLow", "FadeBGSoundsBackHall" })
            Volume(sim, name).AddComponent<TriggerNightSoundLow>().nightSoundHolder = sound.NightAmbience;

        HandOver(sim, "FadeBGSoundsBackyard", sound.Ambience, sound.OutsideAmbience);
        HandOver(sim, "FadeBGSoundsBackHall", sound.OutsideAmbience, sound.Ambience);
        HandOver(sim, "FadeBGSoundsHouse", sound.CellarAmbience, sound.Ambience);
        HandOver(sim, "FadeBGSoundsAttic", sound.Ambience, sound.AtticAmbience);
        HandOver(sim, "FadeBGSoundsFromAttic", sound.AtticAmbience, sound.Ambience);

        // Off until the hand-over into the cellar arms it; it switches itself off once it has sounded.
        var landing = Volume(sim, "LandSoundTrigger");
        landing.AddComponent<playerLandBR>().soundHolder = sound.PlayerBank;
        landing.SetActive(false);
        Volume(sim, "FadeBGSoundsCellar").AddComponent(new fadeBGsoundsBR
        {
            Sound1 = sound.Ambience,
            Sound2 = sound.CellarAmbience,
            landSoundTrigger = landing,
        });

        Volume(sim, "TriggerForestSound").AddComponent<triggerForestSound>().soundHolder = sound.Forest;

        Bats(sim);
        AmbienceSounds.AddAlarmLamp(sim.Find("Kameralampa")!);
    }

    /// <summary>
    /// The first volume of the wing releases the bats and arms the second, which releases them again;
    /// each sets the second enemy hunting. The second is the last, so it arms nothing.
    /// </summary>
    private static void Bats(Simulation sim)
    {
        var pursuer = Pursuer(sim);
        var bats = sim.Find("bats")!;
        AmbienceSounds.AddBatsSound(bats);
        bats.AddComponent<destroyBats>().bats = bats;
        bats.SetActive(false);

        var next = Volume(sim, "batsNextTrigger");
        next.AddComponent(new batsTrigger { NOS = pursuer, bats = bats });
        next.SetActive(false);
        Volume(sim, "batsTrigger").AddComponent(new batsTrigger { NOS = pursuer, bats = bats, nextTrigger = next });
    }

    /// <summary>The second enemy's object at its start; <see cref="HouseSecondEnemy"/> gives it its figure and brain.</summary>
    private static SceneObject Pursuer(Simulation sim)
    {
        var start = HouseLayout.Place("NOSStartPos");
        var pursuer = sim.CreateObject("NOS");
        pursuer.Transform.Position = start.Position;
        pursuer.Transform.EulerAngles = new Vector3(0f, start.Yaw, 0f);
        return pursuer;
    }

    private static void HandOver(Simulation sim, string volume, SceneObject from, SceneObject to) =>
        Volume(sim, volume).AddComponent(new fadeBGsounds { Sound1 = from, Sound2 = to });

    private static SceneObject Volume(Simulation sim, string name) => sim.FindIncludingInactive(name)!;
}
