/*
 * Passes the press on by raising shooting on the holder's ShootArrow component, if present.
 */
namespace Hushhouse.Game.Items;

/// <summary>The crossbow's fire button.</summary>
public sealed class shootArrowButton : WeaponButton
{
    protected override void Tapped()
    {
        if (shootHolder?.GetComponent<ShootArrow>() is { } crossbow)
            crossbow.shooting = true;
    }
}
