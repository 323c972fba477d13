namespace Hushhouse.Engine;

/// <summary>One clip playing on a source: the clip, the read position in clip frames and its gain.</summary>
internal struct Voice
{
    public AudioClip? Clip;
    public double Position;
    public float VolumeScale;

    public readonly bool IsActive => Clip != null;

    public static Voice Of(AudioClip clip, float volumeScale) =>
        new() { Clip = clip, Position = 0, VolumeScale = volumeScale };
}
