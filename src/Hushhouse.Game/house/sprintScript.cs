using System.Collections;
using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>A pin of the cell door: once pulled ("sprintAnim") it drops to the floor and is gone a few seconds later.</summary>
public sealed class sprintScript : Component
{
    public bool sprintGone;
    public SceneObject? sparcle1;

    private Animation? animation;

    protected override void Start() => animation = GetComponent<Animation>();

    protected override void Update()
    {
        if (sprintGone || animation == null || !animation.IsPlaying("sprintAnim"))
            return;
        sprintGone = true;
        StartSequence(Drop());
    }

    private IEnumerator Drop()
    {
        yield return Wait.Seconds(1f);
        if (GetComponent<PhysicsBody>() is { } body)
            body.IsKinematic = false;
        sparcle1?.SetActive(false);
        yield return Wait.Seconds(5f);
        Destroy(SceneObject);
    }
}
