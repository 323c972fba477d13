using System.Collections;
using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>Crickets that start rising 7 s after the scene starts; the source's ceiling of 1 ends the rise.</summary>
public sealed class fadecrickers : Component
{
    private const float Rate = 0.2f;
    private static readonly Wait Delay = Wait.Seconds(7f);

    public bool startFade;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void Start() => StartSequence(StartLater());

    protected override void Update()
    {
        if (startFade && source != null)
            source.Volume += Rate * Time.DeltaTime;
    }

    private IEnumerator StartLater()
    {
        yield return Delay;
        startFade = true;
    }
}
