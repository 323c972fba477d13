using System.Numerics;

namespace Hushhouse.Game.Player;

/// <summary>The camera under bed 1.</summary>
public sealed class bedEyes : BedCamera
{
    protected override Vector3 RestRotation => new(0f, -90f, 0f);

    protected override string RigName => "BedCam1";
}
