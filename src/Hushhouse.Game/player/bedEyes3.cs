using System.Numerics;

namespace Hushhouse.Game.Player;

/// <summary>The camera under bed 3.</summary>
public sealed class bedEyes3 : BedCamera
{
    protected override Vector3 RestRotation => new(0f, 270f, 0f);

    protected override string RigName => "BedCam3";
}
