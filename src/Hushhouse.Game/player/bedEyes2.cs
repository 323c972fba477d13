using System.Numerics;

namespace Hushhouse.Game.Player;

/// <summary>The camera under bed 2.</summary>
public sealed class bedEyes2 : BedCamera
{
    protected override Vector3 RestRotation => new(0f, -90f, 0f);

    protected override string RigName => "BedCam2";
}
