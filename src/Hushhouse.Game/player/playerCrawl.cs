using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.Player;

/// <summary>
/// The crouch button: every release on it toggles between standing and crouched (two releases in one
/// frame leave the stance as it was). Crouched, the player is lower and slow enough to fit under
/// furniture and through crawl spaces.
/// </summary>
public sealed class playerCrawl : ReleaseToggleButton
{
    public const float StandingHeight = 2.76f;
    public const float CrouchedHeight = 1.8f;
    public static readonly Vector3 StandingHead = new(0f, 0.786f, 0f);
    public static readonly Vector3 CrouchedHead = new(0f, 0.016f, 0f);

    public SceneObject player = null!;
    public SceneObject playerHead = null!;
    public SceneObject soundHolder = null!;
    public bool PlayerHukarSig;
    public Texture? standTexture;
    public Texture? crouchTexture;

    protected override Texture? CurrentTexture => PlayerHukarSig ? crouchTexture : standTexture;

    protected override void Released()
    {
        if (PlayerHukarSig)
            standUp();
        else
            Crouch();
    }

    public void standUp()
    {
        ApplyStance(StandingHeight, FPSControllerNEW.Standing.Forward, FPSControllerNEW.Standing.Backward, FPSControllerNEW.Standing.Sidestep, crouched: false, StandingHead);
        soundHolder.GetComponent<soundEffects>()!.standUp();
    }

    private void Crouch()
    {
        ApplyStance(CrouchedHeight, 1f, 1f, 1f, crouched: true, CrouchedHead);
        soundHolder.GetComponent<soundEffects>()!.hukarSig();
    }

    private void ApplyStance(float height, float forward, float backward, float sidestep, bool crouched, Vector3 head)
    {
        player.GetComponent<CharacterMover>()!.Height = height;
        var controller = player.GetComponent<FPSControllerNEW>()!;
        controller.forwardSpeed = forward;
        controller.backwardSpeed = backward;
        controller.sidestepSpeed = sidestep;
        controller.playerCrouch = crouched;
        playerHead.Transform.LocalPosition = head;
        PlayerHukarSig = crouched;
    }
}
