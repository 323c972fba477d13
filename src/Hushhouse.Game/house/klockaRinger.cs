using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The clock's bell: asked to ring, it plays its clip and its "Klocka" motion once.</summary>
public sealed class klockaRinger : Component
{
    public const string RingAnimation = "Klocka";

    public bool startKlock;
    public AudioClip? klockljud;

    protected override void Update()
    {
        if (!startKlock)
            return;
        startKlock = false;
        GetComponent<AudioSource>()?.PlayOneShot(klockljud);
        GetComponent<Animation>()?.Play(RingAnimation);
    }
}
