using Hushhouse.Engine;
using Hushhouse.Game.Audio.Library;

namespace Hushhouse.Game.Audio;

/// <summary>Attach the sound banks with every clip set from the sound library.</summary>
public static class SoundBanks
{
    /// <summary>The player's bank; the mannequin finds it on the object named "SoundEffects".</summary>
    public static soundEffects AddPlayerBank(SceneObject obj) => obj.AddComponent(new soundEffects
    {
        PCaught = Clip("PCaught"),
        exitDoorOpen = Clip("exitDoorOpen"),
        playerHit = Clip("playerHit"),
        hukaSig = Clip("hukaSig"),
        stand = Clip("stand"),
        bedNer = Clip("bedNer"),
        bedUpp = Clip("bedUpp"),
        manakin = Clip("manakin"),
        crossbowShoot = Clip("crossbowShoot"),
        crossbowLoad = Clip("crossbowLoad"),
        inCoffin = Clip("inCoffin"),
        OutCoffin = Clip("OutCoffin"),
        landSound = Clip("landSound"),
        landBRSound = Clip("landBRSound"),
        fallFloor = Clip("fallFloor"),
        placeTavelbit = Clip("placeTavelbit"),
        gunShot = Clip("gunShot"),
        inCar = Clip("inCar"),
        outCar = Clip("outCar"),
        shotgunLoad = Clip("shotgunLoad"),
        shotgunEmpty = Clip("shotgunEmpty"),
        pickUpLoaded = Clip("pickUpLoaded"),
    });

    public static soundEffectsBeds AddBedBank(SceneObject obj) =>
        obj.AddComponent(new soundEffectsBeds { PCaught = Clip("PCaught") });

    public static ButtonClicks AddButtonClicks(SceneObject obj) =>
        obj.AddComponent(new ButtonClicks { buttonclick = Clip("buttonclick"), bearTrap = Clip("bearTrap") });

    /// <summary>The menu click, with the source it plays on.</summary>
    public static soundEffectsMenu AddMenuClick(SceneObject obj)
    {
        obj.AddComponent(FlatSource());
        return obj.AddComponent(new soundEffectsMenu { knappLjud = Clip("knappLjud") });
    }

    /// <summary>The sound under the day titles, with the source it plays on.</summary>
    public static SoundEffectsPlayerInBed AddInBedSound(SceneObject obj)
    {
        obj.AddComponent(FlatSource());
        return obj.AddComponent(new SoundEffectsPlayerInBed { startText = Clip("startText") });
    }

    /// <summary>A scare sound heard from where it sits.</summary>
    public static playSkiva AddScareSound(SceneObject obj)
    {
        obj.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 3f });
        return obj.AddComponent(new playSkiva { scarySound = Clip("scarySound") });
    }

    internal static AudioClip Clip(string name) => SoundLibrary.Get(name);

    internal static AudioSource FlatSource() => new() { SpatialBlend = 0f };
}
