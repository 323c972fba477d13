using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The car's loose door: once it has fallen off it lies on the gravel for a while, then goes.</summary>
public sealed class destroyCarDoor : Component
{
    public float brokenCardoorTimer = 20f;
    public bool destroyBrokenCardorr;

    protected override void Update()
    {
        if (!destroyBrokenCardorr)
            return;
        brokenCardoorTimer -= Time.DeltaTime;
        if (Clock.Reached(-brokenCardoorTimer, 0f))
            Destroy(SceneObject);
    }
}
