using System.Collections;
using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The generator: it coughs into life, and two seconds later its source runs.</summary>
public sealed class generatorSound : Component
{
    public const float RunsAfter = 2f;

    public AudioClip? generatorStart;
    public AudioClip? generatorRun;

    public void startGen() => StartSequence(Starting());

    private IEnumerator Starting()
    {
        var source = GetComponent<AudioSource>();
        source?.PlayOneShot(generatorStart);
        yield return Wait.Seconds(RunsAfter);
        source?.Play();
    }
}
