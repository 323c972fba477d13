using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.Items;

/// <summary>
/// The crossbow's trigger: a fire request looses the dart at whatever the aim meets within 100 units,
/// at 30 units a second. A request made while the aim meets nothing waits for something to aim at.
/// </summary>
public sealed class ShootArrow : Component
{
    public const float Reach = 100f;
    public const float ArrowSpeed = 30f;

    public SceneObject? SeeRay;
    public Template? arrow;
    public SceneObject? bulletSpawn;
    public bool shooting;
    public SceneObject? shootButton;
    public SceneObject? arrowCheckHolder;
    public SceneObject? laddad;
    public SceneObject? Oladdad;
    public SceneObject? Arrow;
    public SceneObject? soundHolder;

    protected override void Update()
    {
        if (!shooting || SeeRay == null || bulletSpawn == null
            || !Simulation.Physics.Raycast(SeeRay.Transform.Position, SeeRay.Transform.Forward, out var hit, Reach))
            return;
        shooting = false;
        pickUp.Hide(shootButton, laddad, Arrow);
        pickUp.Show(Oladdad);
        if (arrowCheckHolder?.GetComponent<pickUp>() is { } hand)
        {
            hand.armborstArrowOK = false;
            hand.haveArrow = false;
        }
        if (arrow != null)
        {
            var from = bulletSpawn.Transform.Position;
            var dart = CreateCopy(arrow, from, bulletSpawn.Transform.Rotation);
            var velocity = Vector3.Normalize(hit.Point - from) * ArrowSpeed;
            if (dart.GetComponent<PhysicsBody>() is { } body)
                body.Velocity = velocity;
            dart.Transform.LookAt(from + velocity);
        }
        soundHolder?.GetComponent<soundEffects>()?.CrossbowShoot();
    }
}
