using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies;

/// <summary>The enemy's voice at the end of a search: a laugh to himself, or the big laugh at the shut cell.</summary>
public sealed class VorklaSounds : Component
{
    public AudioClip[] vorklaLaughs = [];
    public AudioClip? skratt;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    public void startVorklaSound()
    {
        if (source == null || vorklaLaughs.Length == 0)
            return;
        source.Clip = vorklaLaughs[Random.Range(0, vorklaLaughs.Length)];
        source.Play();
    }

    public void vorklaSkrattar()
    {
        if (skratt != null)
            Simulation.Audio.PlayClipAtPoint(skratt, Transform.Position);
    }
}
