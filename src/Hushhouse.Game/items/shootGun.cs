/*
 * Polls the shooting flag that the fire button sets, and carries out one shot each time it is
 * raised. The animations, hidden button, emptied gun, sound and noise copy all come before the ray
 * is cast, so a miss has them too. A hit on the enemy or a trap is handed on by raising a flag on
 * that component.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.House;

namespace Hushhouse.Game.Items;

/// <summary>
/// The shotgun's trigger: every shot empties the gun and is heard by the enemy; within 13 units it
/// knocks the enemy out, springs a bear trap or pushes what it hits.
/// </summary>
public sealed class shootGun : Component
{
    public const float Reach = 13f;

    public SceneObject? SeeRay1;
    public SceneObject? Vorkla;
    public SceneObject? playerShootAnim;
    public SceneObject? shotgunAnim;
    public bool shooting;
    public SceneObject? shootButton;
    public int power = 500;
    public SceneObject? ammoCheckHolder;
    public SceneObject? soundHolder;
    public Template? vorklaHearSound;
    public SceneObject? noiceDP;

    protected override void Update()
    {
        if (!shooting)
            return;
        shooting = false;
        pickUp.Play(shotgunAnim, "Shoot");
        pickUp.Play(playerShootAnim, "shootGun");
        pickUp.Hide(shootButton);
        // Lets pickUp.LoadShell accept a shell again; that loading also brings the hidden button
        // back.
        if (ammoCheckHolder?.GetComponent<pickUp>() is { } hand)
            hand.oldShotgunLoaded = false;
        soundHolder?.GetComponent<soundEffects>()?.GunShoot();
        if (vorklaHearSound != null && noiceDP != null)
            CreateCopy(vorklaHearSound, noiceDP.Transform.Position, noiceDP.Transform.Rotation);

        if (SeeRay1 == null)
            return;
        var aim = SeeRay1.Transform.Forward;
        if (!Simulation.Physics.Raycast(SeeRay1.Transform.Position, aim, out var hit, Reach))
            return;
        var struck = hit.SceneObject;
        // A kinematic body is not moved by forces. The push comes before the tag tests, so a free
        // body on the enemy or trap gets it as well.
        if (hit.Collider.AttachedBody is { IsKinematic: false } body)
            body.AddForceAtPosition(aim * power, hit.Point);
        if (struck.CompareTag(EnemyAIVorkla.EnemyTag))
        {
            if (Vorkla?.GetComponent<EnemyAIVorkla>() is { } enemy)
                enemy.hitByGun = true;
        }
        else if (struck.CompareTag(BearTrap.ArmedTag))
        {
            if (struck.GetComponentInParent<BearTrap>() is { } trap)
                trap.beartrapShot = true;
        }
    }
}
