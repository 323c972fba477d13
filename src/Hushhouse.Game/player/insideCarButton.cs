/*
 * Fits the shared hiding place button to the car by supplying its view, its rotations, the enemy's
 * flags and the sounds for getting in and out.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Enemies;

namespace Hushhouse.Game.Player;

/// <summary>The car in the garage: the player sits inside, looking out through the windscreen.</summary>
public sealed class insideCarButton : HidingPlaceButton
{
    public SceneObject inCoffin = null!;

    protected override SceneObject HiddenView => inCoffin;

    protected override Vector3 CameraHideRotation => Vector3.Zero;

    protected override Vector3 PlayerLeaveRotation => Vector3.Zero;

    /// <summary>
    /// Both flags take the same value, so a change to one alone would leave the enemy with a mixed
    /// state.
    /// </summary>
    protected override void SetEnemyFlags(EnemyAIVorkla enemy, bool hidden)
    {
        enemy.hidingInCar = hidden;
        enemy.playerHidingInCar = hidden;
    }

    protected override void PlayHideSound(soundEffects sounds) => sounds.CarIn();

    protected override void PlayLeaveSound(soundEffects sounds) => sounds.CarOut();
}
