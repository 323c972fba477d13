using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// A clip that has just started, as the listener meets it: where its source stands and how loud it
/// arrives (source volume, one-shot scale, distance and listener volume, before panning).
/// </summary>
/// <param name="SpatialBlend">0 for a flat sound that comes from nowhere, 1 fully positional.</param>
/// <param name="Heard">The gain at the listener, 0..1; with no listener, or for a flat sound, no distance enters it.</param>
public readonly record struct SoundHeard(string Clip, SceneObject Source, Vector3 Position, float SpatialBlend, float Heard);
