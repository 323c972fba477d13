using System.Collections;
using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>
/// The prison camera's alarm lamp: grey and red by turns every 0.5 s, beeping on each red, until
/// <see cref="soundOff"/> is set; then the running cycle finishes and the lamp stays grey.
/// </summary>
public sealed class camLampBlink : Component
{
    private static readonly Wait Phase = Wait.Seconds(0.5f);

    public bool startBlink;
    public bool soundOff;
    public Texture? red;
    public Texture? grey;
    public AudioClip? pipljud;

    private AudioSource? source;
    private MeshRenderer? lamp;

    protected override void Awake()
    {
        source = GetComponent<AudioSource>();
        lamp = GetComponent<MeshRenderer>();
    }

    protected override void Update()
    {
        if (!startBlink)
            return;
        startBlink = false;
        StartSequence(Blink());
    }

    private IEnumerator Blink()
    {
        Show(grey);
        if (soundOff)
            yield break;
        yield return Phase;
        Show(red);
        if (!soundOff)
            source?.PlayOneShot(pipljud);
        yield return Phase;
        startBlink = true;
    }

    private void Show(Texture? texture)
    {
        if (lamp != null)
            lamp.Material.Texture = texture;
    }
}
