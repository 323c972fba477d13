using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.House;

/// <summary>Just below the weak floor: from here the controller times the fall, and the ambience turns to the shaft's.</summary>
public sealed class stratFallTimer : Component
{
    public SceneObject? player;
    public SceneObject? Sound1;
    public SceneObject? Sound2;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerBody.Is(other))
            return;
        if (player?.GetComponent<FPSControllerNEW>() is { } controller)
            controller.fallTimerStarted = true;
        if (Sound1?.GetComponent<backgroundSound>() is { } from)
            from.fadeDown = true;
        if (Sound2?.GetComponent<backgroundSound>() is { } to)
            to.fadeUp = true;
    }
}
