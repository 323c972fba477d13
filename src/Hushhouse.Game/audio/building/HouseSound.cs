using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>The house's scene-wide sound objects, for the day sequences, the enemies and the buttons to hold.</summary>
/// <param name="PlayerBank">"SoundEffects", the player's bank (<c>soundHolder</c>, <c>playerSounds</c>); the player carries it at his ears once he is built.</param>
/// <param name="Ambience">"SoundHouse", the house ambience with the in-game click (<c>soundHolder2</c>, <c>SoundIn</c>, the back-to-menu button's <c>soundHolder</c>).</param>
/// <param name="CellarAmbience">"SoundCellar", the cellar's ambience fader.</param>
/// <param name="AtticAmbience">"SoundAttic", the attic's ambience fader.</param>
/// <param name="OutsideAmbience">"SoundOutside", the yards' ambience fader (<c>SoundOut</c>).</param>
/// <param name="Music">The day-1 music (<c>musicHolder</c>), hidden until the day start shows it.</param>
/// <param name="NightAmbience">"NightSound", the night outside (<c>nightSoundHolder</c>).</param>
/// <param name="Forest">The forest, off until the forest volume switches it on.</param>
/// <param name="TeddyMusic">The music box (<c>teddyMusicHolder</c>).</param>
/// <param name="InBedSound">The sound under the day titles (the day start's <c>soundHolder</c>).</param>
public sealed record HouseSoundObjects(
    SceneObject PlayerBank, SceneObject Ambience, SceneObject CellarAmbience, SceneObject AtticAmbience,
    SceneObject OutsideAmbience, SceneObject Music, SceneObject NightAmbience, SceneObject Crickets,
    SceneObject Forest, SceneObject TeddyMusic, SceneObject InBedSound);

public static class HouseSound
{
    public const string PlayerBankName = "SoundEffects";

    /// <summary>The layout's names of the sound objects that stand on a place of their own.</summary>
    public static readonly IReadOnlyList<string> PlacedNames =
        ["SoundHouse", "SoundCellar", "SoundAttic", "SoundOutside", "NightSound", "Crickets"];

    public static HouseSoundObjects Add(SceneObject parent)
    {
        var sim = parent.Simulation;
        SceneObject Child(string name) => sim.CreateObject(name, parent.Transform);

        var bank = Child(PlayerBankName);
        SoundBanks.AddPlayerBank(bank);
        var ambience = Child("SoundHouse");
        AmbienceSounds.AddHouseAmbience(ambience);
        var cellar = Child("SoundCellar");
        AmbienceSounds.AddHouseAmbience(cellar);
        var attic = Child("SoundAttic");
        AmbienceSounds.AddHouseAmbience(attic);
        var outside = Child("SoundOutside");
        AmbienceSounds.AddHouseAmbience(outside, "nightAmbience");
        var music = Child("HouseMusic");
        AmbienceSounds.AddHouseMusic(music);
        music.SetActive(false);
        var night = Child("NightSound");
        AmbienceSounds.AddNightAmbience(night);
        var crickets = Child("Crickets");
        AmbienceSounds.AddCrickets(crickets);
        var forest = Child("ForestSound");
        AmbienceSounds.AddForest(forest);
        forest.SetActive(false);
        var teddy = Child("TeddyMusic");
        AmbienceSounds.AddTeddyMusic(teddy);
        var inBed = Child("PlayerInBedSound");
        SoundBanks.AddInBedSound(inBed);
        return new HouseSoundObjects(bank, ambience, cellar, attic, outside, music, night, crickets, forest, teddy, inBed);
    }
}
