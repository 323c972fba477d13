namespace Hushhouse.Engine;

/// <summary>The value a track keyframes on its target object.</summary>
public enum TrackProperty
{
    LocalPosition,
    /// <summary>Quaternion keys, turned between by the shortest arc.</summary>
    LocalRotation,
    /// <summary>Euler-degree keys blended per angle, so one segment may turn more than half a circle.</summary>
    LocalEulerAngles,
    LocalScale,
    /// <summary>The colour and alpha of the target's mesh renderer material.</summary>
    MaterialColor,
}

/// <summary>How a track moves between two keys.</summary>
public enum Interpolation
{
    Linear,
    /// <summary>Eases out of and into every key.</summary>
    Smooth,
}
