using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Flow;

/// <summary>The main screen's Options: released on the button it opens the options screen.</summary>
public sealed class ClickOptionButton : PressAndReleaseButton
{
    public SceneObject? OptionsMenu;

    protected override Vector3? RestPosition => new(-0.28f, -0.04f, 2f);
    protected override Vector3? PressedPosition => new(-0.25f, -0.04f, 2f);
    protected override bool ReleaseRearmsClick => false;

    protected override void Released() => OptionsMenu?.SetActive(true);
}
