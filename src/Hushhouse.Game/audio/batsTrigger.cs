using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Audio;

/// <summary>
/// A one-shot volume: the player walking in releases the bats, arms the next volume and sets the
/// second enemy (<see cref="NOS"/>) hunting him.
/// </summary>
public sealed class batsTrigger : Component
{
    public SceneObject? NOS;
    public SceneObject? nextTrigger;
    public SceneObject? bats;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerBody.Is(other))
            return;
        if (NOS?.GetComponent<AIfollow>() is { } pursuer)
        {
            pursuer.seePlayer = true;
            pursuer.FollowPlayer = true;
        }
        bats?.SetActive(true);
        nextTrigger?.SetActive(true);
        SceneObject.SetActive(false);
    }
}
