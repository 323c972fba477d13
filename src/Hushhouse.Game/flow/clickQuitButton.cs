using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Flow;

/// <summary>The main screen's Quit: released on the button it brings up the quit prompt.</summary>
public sealed class clickQuitButton : PressAndReleaseButton
{
    public SceneObject? rateUsCanvas;
    public SceneObject? NoRateAndQuitBtn;

    protected override Vector3? RestPosition => new(-0.28f, -0.3f, 2f);
    protected override Vector3? PressedPosition => new(-0.25f, -0.3f, 2f);
    protected override bool ReleaseRearmsClick => true;

    protected override void Released()
    {
        rateUsCanvas?.SetActive(true);
        NoRateAndQuitBtn?.SetActive(true);
    }
}
