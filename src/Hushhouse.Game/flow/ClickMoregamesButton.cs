using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Flow;

/// <summary>The main screen's More games: released on the button it opens the store link set in the scene.</summary>
public sealed class ClickMoregamesButton : PressAndReleaseButton
{
    public string moreGamesLink = "";

    protected override Vector3? RestPosition => new(-0.28f, -0.17f, 2f);
    protected override Vector3? PressedPosition => new(-0.25f, -0.17f, 2f);
    protected override bool ReleaseRearmsClick => true;

    protected override void Released() => Simulation.OpenLink(moreGamesLink);
}
