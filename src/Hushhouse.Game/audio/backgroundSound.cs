using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>
/// House ambience fader, and the in-game click. The source plays by its own setting; only its
/// volume moves, between silence and 0.1. When both requests are set, the fade-up wins. The click
/// plays on the object's second source when it has one, at that source's full volume, so a button
/// is heard while the ambience is down.
/// </summary>
public sealed class backgroundSound : Component
{
    private const float Rate = 0.3f;
    private const float Ceiling = 0.1f;

    public bool fadeUp;
    public bool fadeDown;
    public AudioClip? knappLjud;

    private AudioSource? source;
    private AudioSource? clickSource;

    protected override void Awake()
    {
        var sources = SceneObject.GetComponents<AudioSource>().ToList();
        source = sources.FirstOrDefault();
        clickSource = sources.Count > 1 ? sources[1] : source;
    }

    protected override void Update()
    {
        if (source == null)
            return;
        float dt = Time.DeltaTime;
        if (fadeUp)
        {
            source.Volume += Rate * dt;
            if (source.Volume > Ceiling)
            {
                fadeUp = false;
                source.Volume = Ceiling;
            }
        }
        if (fadeDown)
        {
            source.Volume -= Rate * dt;
            // The source clamps at 0, so reading exactly 0 means the fade has arrived.
            if (source.Volume == 0f)
                fadeDown = false;
        }
        if (fadeUp)
            fadeDown = false;
        else if (fadeDown)
            fadeUp = false;
    }

    public void buttonClick() => clickSource?.PlayOneShot(knappLjud, 1f);
}
