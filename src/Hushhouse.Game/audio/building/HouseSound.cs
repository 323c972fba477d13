using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>The house's scene-wide sound objects, for the day sequences, the enemies and the buttons to hold.</summary>
/// <param name="PlayerBank">"SoundEffects", the player's bank (<c>soundHolder</c>, <c>playerSounds</c>).</param>
/// <param name="Ambience">The house ambience with the in-game click (<c>soundHolder2</c>, the back-to-menu button's <c>soundHolder</c>).</param>
/// <param name="Music">The day-1 music (<c>musicHolder</c>), hidden until the day start shows it.</param>
/// <param name="TeddyMusic">The music box (<c>teddyMusicHolder</c>).</param>
/// <param name="InBedSound">The sound under the day titles (the day start's <c>soundHolder</c>).</param>
public sealed record HouseSoundObjects(
    SceneObject PlayerBank, SceneObject Ambience, SceneObject Music, SceneObject NightAmbience,
    SceneObject Crickets, SceneObject TeddyMusic, SceneObject InBedSound);

public static class HouseSound
{
    public const string PlayerBankName = "SoundEffects";

    public static HouseSoundObjects Add(SceneObject parent)
    {
        var sim = parent.Simulation;
        SceneObject Child(string name) => sim.CreateObject(name, parent.Transform);

        var bank = Child(PlayerBankName);
        SoundBanks.AddPlayerBank(bank);
        var ambience = Child("HouseAmbience");
        AmbienceSounds.AddHouseAmbience(ambience);
        var music = Child("HouseMusic");
        AmbienceSounds.AddHouseMusic(music);
        music.SetActive(false);
        var night = Child("NightAmbience");
        AmbienceSounds.AddNightAmbience(night);
        var crickets = Child("Crickets");
        AmbienceSounds.AddCrickets(crickets);
        var teddy = Child("TeddyMusic");
        AmbienceSounds.AddTeddyMusic(teddy);
        var inBed = Child("PlayerInBedSound");
        SoundBanks.AddInBedSound(inBed);
        return new HouseSoundObjects(bank, ambience, music, night, crickets, teddy, inBed);
    }
}
