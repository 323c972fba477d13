using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>The sound bank at a bed: the caught sound when the enemy finds the player under it.</summary>
public sealed class soundEffectsBeds : Component
{
    public AudioClip? PCaught;

    public void playerCaught() => PointSound.PlayAt(this, PCaught);
}
