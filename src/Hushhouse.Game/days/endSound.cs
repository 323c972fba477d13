using Hushhouse.Engine;

namespace Hushhouse.Game.Days;

/// <summary>The lost game's last sound, on the holder the first game-over sequence shows.</summary>
public sealed class endSound : Component
{
    public AudioClip? playerEnd;

    // The holder is shown only when the game is lost: the cut-scene cameras look through clear air.
    protected override void Start() => Simulation.Rendering.Fog = false;

    public void startEndSound()
    {
        if (playerEnd != null)
            Simulation.Audio.PlayClipAtPoint(playerEnd, Transform.Position, 1f, 1f);
    }
}
