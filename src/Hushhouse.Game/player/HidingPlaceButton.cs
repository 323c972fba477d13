using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Enemies;

namespace Hushhouse.Game.Player;

/// <summary>
/// The shape every hiding-place button shares: a release on it hides the player in the place (the
/// player object goes off, the place's own camera rig comes on, the enemy is told where he is and the
/// movement controls go away) or, when he is hidden, lets him out again facing the place's exit way.
/// Each place differs only in its rig, its rotations, its enemy flags and its sounds.
/// </summary>
public abstract class HidingPlaceButton : ReleaseToggleButton
{
    public SceneObject player = null!;
    public SceneObject vorkla = null!;
    public SceneObject underBedCam = null!;
    public bool PlayerHiding;
    public SceneObject joystick = null!;
    public SceneObject crouchButton = null!;
    public SceneObject dropButtonHolder = null!;
    public SceneObject shootButtonHolder = null!;
    public SceneObject shootGunButtonHolder = null!;
    public SceneObject pickupButton = null!;
    public SceneObject openDoorButton = null!;
    public SceneObject mittenRing = null!;
    public SceneObject soundHolder = null!;
    public Texture? hideTexture;
    public Texture? UnhideTexture;

    /// <summary>The rig with the place's own camera, on while the player hides.</summary>
    protected abstract SceneObject HiddenView { get; }

    protected abstract Vector3 CameraHideRotation { get; }

    protected abstract Vector3 PlayerLeaveRotation { get; }

    protected abstract void SetEnemyFlags(EnemyAIVorkla enemy, bool hidden);

    protected abstract void PlayHideSound(soundEffects sounds);

    protected abstract void PlayLeaveSound(soundEffects sounds);

    /// <summary>What else of the place moves as the player gets in or out (a coffin's lid).</summary>
    protected virtual void PlaceChanged(bool hidden) { }

    protected override void Start() => PlayerHiding = false;

    protected override Texture? CurrentTexture => PlayerHiding ? UnhideTexture : hideTexture;

    protected override void Released()
    {
        if (PlayerHiding)
            Leave();
        else
            Hide();
    }

    private void Hide()
    {
        player.SetActive(false);
        HiddenView.SetActive(true);
        PlayerHiding = true;
        underBedCam.Transform.LocalEulerAngles = CameraHideRotation;
        var enemy = vorkla.GetComponent<EnemyAIVorkla>()!;
        SetEnemyFlags(enemy, hidden: true);
        enemy.playerNearVorkla = false;
        joystick.SetActive(false);
        crouchButton.SetActive(false);
        shootButtonHolder.SetActive(false);
        shootGunButtonHolder.SetActive(false);
        dropButtonHolder.SetActive(false);
        pickupButton.SetActive(false);
        openDoorButton.SetActive(false);
        mittenRing.SetActive(false);
        PlaceChanged(hidden: true);
        PlayHideSound(soundHolder.GetComponent<soundEffects>()!);
    }

    // The pick-up and open-door buttons and the ring stay hidden: their own components show them
    // again once something is aimed at.
    private void Leave()
    {
        HiddenView.SetActive(false);
        player.SetActive(true);
        player.Transform.LocalEulerAngles = PlayerLeaveRotation;
        PlayerHiding = false;
        SetEnemyFlags(vorkla.GetComponent<EnemyAIVorkla>()!, hidden: false);
        joystick.SetActive(true);
        crouchButton.SetActive(true);
        dropButtonHolder.SetActive(true);
        shootButtonHolder.SetActive(true);
        shootGunButtonHolder.SetActive(true);
        PlaceChanged(hidden: false);
        PlayLeaveSound(soundHolder.GetComponent<soundEffects>()!);
    }
}
