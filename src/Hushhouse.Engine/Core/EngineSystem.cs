namespace Hushhouse.Engine;

/// <summary>
/// A platform service stepped by the simulation (physics, navigation, animation, sound).
/// Each hook is called once per frame phase for every system, in the order the systems were added.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>First phase of the frame: the host has written the input and no behaviour has run yet.</summary>
    public virtual void BeginFrame(float unscaledDt) { }

    /// <summary>One fixed step, after the behaviours' physics updates.</summary>
    public virtual void PhysicsStep(float dt) { }

    /// <summary>After the behaviours' updates and before the sequences.</summary>
    public virtual void AfterUpdate(float dt) { }

    /// <summary>The animation phase, after sequences and before late updates.</summary>
    public virtual void Animate(float dt) { }

    /// <summary>Last phase of the frame, after destruction has been applied.</summary>
    public virtual void EndOfFrame(float dt) { }

    /// <summary>The current scene is about to be unloaded.</summary>
    public virtual void SceneUnloading() { }
}
