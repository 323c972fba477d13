using Hushhouse.Engine;
using Hushhouse.Game.Days;

namespace Hushhouse.Game.Player;

/// <summary>Shows the "you need to get out" message the first time the player walks in.</summary>
public sealed class NeedToGetOuttrigger : Component
{
    public SceneObject needToGetOutText = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerBody.Is(other))
            return;
        needToGetOutText.SetActive(true);
        needToGetOutText.GetComponent<TextInactivate>()!.travelDown = true;
        Destroy(SceneObject);
    }
}
