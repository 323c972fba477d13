using Hushhouse.Engine;

namespace Hushhouse.Game.Player;

/// <summary>Keeps the footsteps going while either movement axis is off centre.</summary>
public sealed class InputController : Component
{
    public SceneObject footstepScriptHolder = null!;

    protected override void Update()
    {
        var footsteps = footstepScriptHolder.GetComponent<Footsteps>()!;
        if (MathF.Abs(Input.GetAxis(InputState.Vertical)) > float.Epsilon || MathF.Abs(Input.GetAxis(InputState.Horizontal)) > float.Epsilon)
            footsteps.walk();
        else
            footsteps.stopwalk();
    }
}
