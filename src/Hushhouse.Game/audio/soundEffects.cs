/*
 * Turns parameterless calls into one-shot sounds: each method hands its own clip field, together
 * with this component, to PointSound.PlayAt. The class keeps no playback state and, unlike
 * playSkiva, looks up no AudioSource in Awake, so its methods need no set-up call and can run in
 * any order.
 */
using Hushhouse.Engine;

namespace Hushhouse.Game.Audio;

/// <summary>
/// The player's sound bank in the house (on the object named "SoundEffects"): one clip and one
/// operation per sound, each played once from the bank's position.
/// </summary>
public sealed class soundEffects : Component
{
    /// <summary>
    /// Null until code outside this class assigns it; the methods pass their clip on unchecked, so
    /// a null reaches PointSound.PlayAt.
    /// </summary>
    public AudioClip? PCaught;
    public AudioClip? exitDoorOpen;
    public AudioClip? playerHit;
    public AudioClip? hukaSig;
    public AudioClip? stand;
    public AudioClip? bedNer;
    public AudioClip? bedUpp;
    public AudioClip? manakin;
    /// <summary>
    /// Differs from the method CrossbowShoot only in the case of its first letter, so keep the case
    /// exact when renaming.
    /// </summary>
    public AudioClip? crossbowShoot;
    public AudioClip? crossbowLoad;
    public AudioClip? inCoffin;
    public AudioClip? OutCoffin;
    public AudioClip? landSound;
    public AudioClip? landBRSound;
    public AudioClip? fallFloor;
    public AudioClip? placeTavelbit;
    public AudioClip? gunShot;
    public AudioClip? inCar;
    public AudioClip? outCar;
    public AudioClip? shotgunLoad;
    public AudioClip? shotgunEmpty;
    public AudioClip? pickUpLoaded;

    /// <summary>
    /// Reads the field at each call, so a clip assigned later is used from the next call on.
    /// </summary>
    public void playerCaught() => PointSound.PlayAt(this, PCaught);
    public void openExitDoor() => PointSound.PlayAt(this, exitDoorOpen);
    public void playerGetHit() => PointSound.PlayAt(this, playerHit);
    public void hukarSig() => PointSound.PlayAt(this, hukaSig);
    public void standUp() => PointSound.PlayAt(this, stand);
    public void underBed() => PointSound.PlayAt(this, bedNer);
    public void fromBed() => PointSound.PlayAt(this, bedUpp);
    public void manakinLook() => PointSound.PlayAt(this, manakin);
    public void CrossbowShoot() => PointSound.PlayAt(this, crossbowShoot);
    public void CrossbowLoad() => PointSound.PlayAt(this, crossbowLoad);
    public void CoffinIn() => PointSound.PlayAt(this, inCoffin);
    public void CoffinUt() => PointSound.PlayAt(this, OutCoffin);
    public void playerLandSound() => PointSound.PlayAt(this, landSound);
    /// <summary>
    /// The caller chooses between this and playerLandSound; nothing here tests what was landed on.
    /// </summary>
    public void playerLandBRSound() => PointSound.PlayAt(this, landBRSound);
    public void playerFallFloor() => PointSound.PlayAt(this, fallFloor);
    public void tavelbitPlace() => PointSound.PlayAt(this, placeTavelbit);
    public void GunShoot() => PointSound.PlayAt(this, gunShot);
    public void CarIn() => PointSound.PlayAt(this, inCar);
    public void CarOut() => PointSound.PlayAt(this, outCar);
    public void loadShotgun() => PointSound.PlayAt(this, shotgunLoad);
    public void emptyShotgun() => PointSound.PlayAt(this, shotgunEmpty);
    public void loadedPickup() => PointSound.PlayAt(this, pickUpLoaded);
}
