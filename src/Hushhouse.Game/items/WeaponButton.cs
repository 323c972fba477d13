using Hushhouse.Engine;
using Hushhouse.Game.Flow;

namespace Hushhouse.Game.Items;

/// <summary>A fire button: every finger put down on it asks the weapon on <see cref="shootHolder"/> to fire. It shows only while the weapon is loaded.</summary>
public abstract class WeaponButton : TapButton
{
    public SceneObject? shootHolder;

    protected override TouchPhase ActsOn => TouchPhase.Began;
}
