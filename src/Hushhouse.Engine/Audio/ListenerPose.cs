using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>Where the listener stands and faces, captured once per mixed block.</summary>
public readonly record struct ListenerPose(Vector3 Position, Quaternion Rotation, bool Exists = true)
{
    public static ListenerPose None => new(Vector3.Zero, Quaternion.Identity, false);
}
