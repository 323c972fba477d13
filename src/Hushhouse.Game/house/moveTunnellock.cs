using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.House;

/// <summary>A hatch in the tunnel that gives way under the crawling player, once, and lets him through.</summary>
public sealed class moveTunnellock : Component
{
    public bool LockMoved;
    public AudioClip? ObjectLjud;

    protected override void OnTriggerEnter(Collider other)
    {
        if (LockMoved || !PlayerBody.Is(other))
            return;
        LockMoved = true;
        GetComponent<Animation>()?.Play("TunnelLock");
        GetComponent<AudioSource>()?.PlayOneShot(ObjectLjud);
        foreach (var c in SceneObject.Components)
            if (c is Collider { IsTrigger: false } own)
                Simulation.Physics.IgnoreCollision(own, other);
    }
}
