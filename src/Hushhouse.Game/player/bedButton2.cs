/*
 * Gives the shared bed hiding button what differs for bed 2: its leave rotation and its enemy
 * flag.
 */
using System.Numerics;
using Hushhouse.Game.Enemies;

namespace Hushhouse.Game.Player;

/// <summary>The hide button of bed 2.</summary>
public sealed class bedButton2 : BedHidingButton
{
    protected override Vector3 PlayerLeaveRotation => new(0f, 0f, 0f);

    protected override void SetBedFlag(EnemyAIVorkla enemy, bool hidden) => enemy.hidingUnderBed2 = hidden;
}
