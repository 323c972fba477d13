using Hushhouse.Engine;

namespace Hushhouse.Game.Days;

/// <summary>Starts the ending's music on its own sound source when the scene asks for it.</summary>
public sealed class playEndMusic : Component
{
    public void play() => GetComponent<AudioSource>()?.Play();
}
