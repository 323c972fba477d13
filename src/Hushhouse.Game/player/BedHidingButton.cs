/*
 * Fills in the hooks that HidingPlaceButton calls while hiding the player or letting him out, as
 * far as the beds agree. Each concrete bed still has to give PlayerLeaveRotation and its own flag
 * through SetBedFlag.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Enemies;

namespace Hushhouse.Game.Player;

/// <summary>The three beds: the player slides under, looking out sideways.</summary>
public abstract class BedHidingButton : HidingPlaceButton
{
    public SceneObject underBed = null!;

    protected override SceneObject HiddenView => underBed;

    protected override Vector3 CameraHideRotation => new(0f, -90f, 0f);

    protected override void SetEnemyFlags(EnemyAIVorkla enemy, bool hidden)
    {
        // Both flags take the same value, so leaving clears exactly what hiding set.
        SetBedFlag(enemy, hidden);
        enemy.playerHidingUnderBed = hidden;
    }

    protected abstract void SetBedFlag(EnemyAIVorkla enemy, bool hidden);

    protected override void PlayHideSound(soundEffects sounds) => sounds.underBed();

    protected override void PlayLeaveSound(soundEffects sounds) => sounds.fromBed();
}
