namespace Hushhouse.Engine;

/// <summary>Advances every active, enabled <see cref="Animation"/> once per frame, in the order they were enabled.</summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<Animation?> animations = [];
    private bool hasGaps;

    internal void Register(Animation animation)
    {
        if (animation.SystemSlot >= 0)
            return;
        animation.SystemSlot = animations.Count;
        animations.Add(animation);
    }

    internal void Unregister(Animation animation)
    {
        if (animation.SystemSlot < 0)
            return;
        // Only blank the slot: this may run from an event handler while the list is being walked.
        animations[animation.SystemSlot] = null;
        animation.SystemSlot = -1;
        hasGaps = true;
    }

    public override void Animate(float dt)
    {
        // Animations enabled during this pass start next frame.
        int count = animations.Count;
        for (int i = 0; i < count; i++)
        {
            var a = animations[i];
            if (a != null && a.IsActiveAndEnabled)
                a.Advance(dt);
        }
        if (hasGaps)
            Compact();
    }

    private void Compact()
    {
        int next = 0;
        for (int i = 0; i < animations.Count; i++)
        {
            var a = animations[i];
            if (a == null)
                continue;
            a.SystemSlot = next;
            animations[next++] = a;
        }
        animations.RemoveRange(next, animations.Count - next);
        hasGaps = false;
    }
}
