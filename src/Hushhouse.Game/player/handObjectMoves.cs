using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Player;

/// <summary>
/// Keeps the held item's holder at the view and lets it trail the view's turns, so the item in hand
/// sways behind the look. The offset is kept in world axes and does not turn with the view.
/// </summary>
public sealed class handObjectMoves : Component
{
    public Vector3 vectOffset;
    public SceneObject goFollow = null!;
    public float speed = 3f;

    protected override void Start() => vectOffset = Transform.Position - goFollow.Transform.Position;

    protected override void Update()
    {
        var followed = goFollow.Transform;
        Transform.Position = followed.Position + vectOffset;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, followed.Rotation, Math.Clamp(speed * Time.DeltaTime, 0f, 1f));
    }
}
