using Hushhouse.Engine;
using Hushhouse.Game.Flow;

namespace Hushhouse.Game.Items;

/// <summary>A screen button of the hand: each touch in its image sets one request flag on <see cref="pickUp"/>.</summary>
public abstract class HandButton : TapButton
{
    public SceneObject? handHolder;

    protected pickUp? Hand => handHolder?.GetComponent<pickUp>();
}
