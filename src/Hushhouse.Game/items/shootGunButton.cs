/*
 * Raises shooting on the holder's shootGun, whose Update then fires one shot.
 */
namespace Hushhouse.Game.Items;

/// <summary>The shotgun's fire button.</summary>
public sealed class shootGunButton : WeaponButton
{
    protected override void Tapped()
    {
        if (shootHolder?.GetComponent<shootGun>() is { } gun)
            gun.shooting = true;
    }
}
