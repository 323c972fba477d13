using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>A music source that starts with its object; the fades and the stop are for scene controls.</summary>
public sealed class PlayMusic : Component
{
    private const float Rate = 0.2f;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void Start() => source?.Play();

    /// <summary>One frame's step up; a control calls it every frame it is held.</summary>
    public void fadeUp()
    {
        if (source != null)
            source.Volume += Rate * Time.DeltaTime;
    }

    public void fadeDown()
    {
        if (source != null)
            source.Volume -= Rate * Time.DeltaTime;
    }

    public void stopAudio() => source?.Stop();
}
