/*
 * Fits the shared bed hiding button to bed 1 with its leave rotation and enemy flag, and sets the
 * button's hide texture at start.
 */
using System.Numerics;
using Hushhouse.Game.Enemies;

namespace Hushhouse.Game.Player;

/// <summary>The hide button of bed 1.</summary>
public sealed class bedButton : BedHidingButton
{
    protected override Vector3 PlayerLeaveRotation => new(0f, 90f, 0f);

    protected override void SetBedFlag(EnemyAIVorkla enemy, bool hidden) => enemy.hidingUnderBed1 = hidden;

    protected override void Start()
    {
        base.Start();
        button.Texture = hideTexture;
    }
}
