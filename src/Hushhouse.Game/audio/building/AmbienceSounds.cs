using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>
/// Attach the music, the ambience loops and the alarm lamp, each with its source set up: the
/// clip, looping, and the volume the fader starts from.
/// </summary>
public static class AmbienceSounds
{
    /// <summary>
    /// An ambience fader, silent until asked up; it also gives the in-game click. The house, cellar,
    /// attic and yard each have one, with the loop that suits the place ("houseAmbience" indoors).
    /// </summary>
    public static backgroundSound AddHouseAmbience(SceneObject obj, string clip = "houseAmbience")
    {
        obj.AddComponent(Loop(clip, 0f));
        obj.AddComponent(SoundBanks.FlatSource());
        return obj.AddComponent(new backgroundSound { knappLjud = SoundBanks.Clip("knappLjud") });
    }

    /// <summary>The house music: starts when its object is shown (the day start shows it when the music is on).</summary>
    public static fadeMusic AddHouseMusic(SceneObject obj)
    {
        obj.AddComponent(new AudioSource { Clip = SoundBanks.Clip("houseMusic"), Loop = true, Volume = 0.3f });
        return obj.AddComponent(new fadeMusic { playMusic = true });
    }

    /// <summary>The menu music with the music switch.</summary>
    public static stopMusik AddMenuMusic(SceneObject obj)
    {
        obj.AddComponent(new AudioSource { Clip = SoundBanks.Clip("menuMusic"), Loop = true, Volume = 0.5f });
        return obj.AddComponent<stopMusik>();
    }

    public static FadeNightSound AddNightAmbience(SceneObject obj)
    {
        obj.AddComponent(Loop("nightAmbience", 0f));
        return obj.AddComponent<FadeNightSound>();
    }

    /// <summary>Crickets in the grass where the object stands: heard across the yard, faintly through the front windows, not inside the house.</summary>
    public static fadecrickers AddCrickets(SceneObject obj)
    {
        var source = Loop("crickets", 0f);
        source.SpatialBlend = 1f;
        source.Rolloff = AudioRolloff.Linear;
        source.MinDistance = 6f;
        source.MaxDistance = 22f;
        obj.AddComponent(source);
        return obj.AddComponent<fadecrickers>();
    }

    /// <summary>The forest: plays while its object is on, which the forest volume switches.</summary>
    public static AudioSource AddForest(SceneObject obj) => obj.AddComponent(Loop("forest", 0.4f));

    public static fadeUpDownTeddyMusic AddTeddyMusic(SceneObject obj)
    {
        obj.AddComponent(new AudioSource { Clip = SoundBanks.Clip("teddyMusic"), Loop = true, Volume = 0f });
        return obj.AddComponent<fadeUpDownTeddyMusic>();
    }

    /// <summary>The flapping of a bats object, heard from where the bats are while it is on.</summary>
    public static AudioSource AddBatsSound(SceneObject obj) => obj.AddComponent(new AudioSource
    {
        Clip = SoundBanks.Clip("batsFlap"), Loop = true, PlayOnAwake = true, SpatialBlend = 1f, MinDistance = 3f,
    });

    /// <summary>The alarm lamp on a lamp object (given a renderer if it has none), beeping from where it hangs.</summary>
    public static camLampBlink AddAlarmLamp(SceneObject obj)
    {
        var grey = ProceduralTextures.Noise("camLampGrey", 16, new Color(0.3f, 0.3f, 0.32f), new Color(0.45f, 0.45f, 0.47f), seed: 41);
        var red = ProceduralTextures.Noise("camLampRed", 16, new Color(0.7f, 0.05f, 0.05f), new Color(1f, 0.25f, 0.2f), seed: 42);
        var renderer = obj.GetComponent<MeshRenderer>() ?? obj.AddComponent(new MeshRenderer { Mesh = Primitives.Sphere(0.1f) });
        renderer.Material = new Material(Color.White, grey);
        obj.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 2f });
        return obj.AddComponent(new camLampBlink { red = red, grey = grey, pipljud = SoundBanks.Clip("pipljud") });
    }

    // Ambience is all around the player, so it is not positional (the crickets are placed afterwards).
    private static AudioSource Loop(string clip, float volume) =>
        new() { Clip = SoundBanks.Clip(clip), Loop = true, PlayOnAwake = true, Volume = volume };
}
