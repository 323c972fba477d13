using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies.Pursuer;

/// <summary>The pursuer's striking arm; it carries the smash its scene content may sound.</summary>
public sealed class ManiacArmSmash : Component
{
    public AudioClip? smashSound;
}
