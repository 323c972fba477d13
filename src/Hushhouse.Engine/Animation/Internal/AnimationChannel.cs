using System.Numerics;

namespace Hushhouse.Engine;

internal enum ChannelKind { Position, Rotation, Scale, Color }

/// <summary>
/// One animated value of one object (say the local rotation of "Arm"), shared by every clip of an
/// <see cref="Animation"/> that keys it. Each frame the playing clips add their samples by weight and
/// the blend is written once. Where the weights add up to less than one, the rest comes from the value
/// the object had when the channel last started being driven, so a fade-in starts from where it stood.
/// </summary>
internal sealed class AnimationChannel
{
    private readonly MeshRenderer? renderer;
    private Material? ownMaterial;
    private Vector4 sum;
    private Vector4 firstRotation;
    private float weight;
    private bool driven;
    private Vector4 rest;

    public AnimationChannel(Transform target, ChannelKind kind, MeshRenderer? renderer)
    {
        Target = target;
        Kind = kind;
        this.renderer = renderer;
    }

    public Transform Target { get; }

    /// <summary>Some clip set the target in the last pass; one that lets go reads its rest pose afresh next time.</summary>
    public bool Driven => driven;
    public ChannelKind Kind { get; }

    public static ChannelKind KindOf(TrackProperty property) => property switch
    {
        TrackProperty.LocalPosition => ChannelKind.Position,
        TrackProperty.LocalRotation or TrackProperty.LocalEulerAngles => ChannelKind.Rotation,
        TrackProperty.LocalScale => ChannelKind.Scale,
        _ => ChannelKind.Color,
    };

    public void Clear()
    {
        sum = Vector4.Zero;
        weight = 0f;
    }

    public void Add(Vector4 sample, float w)
    {
        if (Kind == ChannelKind.Rotation)
        {
            // q and −q are the same turn; blend them on one side so they do not cancel out.
            if (weight == 0f) firstRotation = sample;
            else if (Vector4.Dot(sample, firstRotation) < 0f) sample = -sample;
        }
        sum += sample * w;
        weight += w;
    }

    public void Apply()
    {
        if (weight <= 0f)
        {
            driven = false;
            return;
        }
        if (Target.SceneObject.IsDestroyed)
            return;
        if (!driven)
        {
            rest = Read();
            driven = true;
        }
        Vector4 value;
        if (Kind == ChannelKind.Rotation)
        {
            var blended = Quaternion.Normalize(AsQuaternion(sum));
            var q = weight >= 1f ? blended : Quaternion.Slerp(AsQuaternion(rest), blended, weight);
            value = new Vector4(q.X, q.Y, q.Z, q.W);
        }
        else
        {
            value = weight >= 1f ? sum / weight : sum + rest * (1f - weight);
        }
        Write(value);
    }

    private Vector4 Read()
    {
        switch (Kind)
        {
            case ChannelKind.Position:
                return new Vector4(Target.LocalPosition, 0f);
            case ChannelKind.Scale:
                return new Vector4(Target.LocalScale, 0f);
            case ChannelKind.Rotation:
                var q = Target.LocalRotation;
                return new Vector4(q.X, q.Y, q.Z, q.W);
            default:
                var c = renderer!.Material.Color;
                return new Vector4(c.R, c.G, c.B, c.A);
        }
    }

    private void Write(Vector4 v)
    {
        switch (Kind)
        {
            case ChannelKind.Position:
                Target.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case ChannelKind.Scale:
                Target.LocalScale = new Vector3(v.X, v.Y, v.Z);
                break;
            case ChannelKind.Rotation:
                Target.LocalRotation = AsQuaternion(v);
                break;
            default:
                // Materials are shared between objects built from one palette; a colour animation must
                // tint only its own object, so the renderer gets a copy the first time it is animated
                // (and again if someone hands it another material later).
                if (renderer!.Material != ownMaterial)
                {
                    ownMaterial = renderer.Material.Clone();
                    renderer.Material = ownMaterial;
                }
                ownMaterial.Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
        }
    }

    private static Quaternion AsQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
