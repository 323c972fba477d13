/*
 * Gives HidingPlaceButton the coffins' view, camera turn, leave rotation and sounds, and turns the
 * latch whenever the base reports a change. SetEnemyFlags stays open for each concrete coffin.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.Player;

/// <summary>The two coffins: the player lies inside looking up, and the lid's latch closes over him.</summary>
public abstract class CoffinHidingButton : HidingPlaceButton
{
    public SceneObject inCoffin = null!;
    public SceneObject coffinLock = null!;
    public float lockRotXNer;
    public float lockRotXUpp;

    protected override SceneObject HiddenView => inCoffin;

    protected override Vector3 CameraHideRotation => new(0f, -180f, 0f);

    protected override Vector3 PlayerLeaveRotation => Vector3.Zero;

    /// <summary>
    /// Runs after the enemy flags and before the sound, with true from Hide and false from Leave;
    /// the latch's Y and Z angles are overwritten with 0.
    /// </summary>
    protected override void PlaceChanged(bool hidden) =>
        coffinLock.Transform.LocalEulerAngles = new Vector3(hidden ? lockRotXNer : lockRotXUpp, 0f, 0f);

    protected override void PlayHideSound(soundEffects sounds) => sounds.CoffinIn();

    protected override void PlayLeaveSound(soundEffects sounds) => sounds.CoffinUt();
}
