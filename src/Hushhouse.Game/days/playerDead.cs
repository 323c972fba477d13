using System.Collections;
using Hushhouse.Engine;
using Hushhouse.Game.Flow;
using Hushhouse.Game.House;

namespace Hushhouse.Game.Days;

/// <summary>
/// The lost game, played inside the house once no day is left: the enemy takes the player to the
/// cellar (<see cref="startEndScene"/>) or to the guillotine (<see cref="startEndScene2"/>); both
/// end on the game-over title and leave for the menu.
/// </summary>
public sealed class playerDead : Component
{
    /// <summary>The fading limp body a knock-out leaves; a lost game clears it from the scene.</summary>
    public const string LimpBodyTemplate = "VorklaRagdoll";
    public const string LimpBodyName = LimpBodyTemplate + "(Clone)";
    public const string EndAnimation = "VorklaEnd";
    public const string LookingAnimation = "VorklaLooking";
    public const string PullAnimation = "VorklaPullGiljotin";
    public const string GuillotineAnimation = "giljotinOn";

    public UiImage? blackScreen;
    public SceneObject? blackScreenTexture;
    public float fadeBlackSpeed = 2f;
    public SceneObject? cam1;
    public SceneObject? cam2;
    public SceneObject? endScene2;
    public SceneObject? player;
    public SceneObject? vorkla;
    public SceneObject? vorklaOverPlayer;
    public SceneObject? vorklaOverPlayerAnim;
    public Transform? VorklaEndPos;
    public SceneObject? cellarDoor;
    public SceneObject? gameController;
    public SceneObject? bloodscreenEnd;
    public SceneObject? gameOverText;
    public UiImage? gameOverTexture;
    public SceneObject? soundHolder;
    public SceneObject? musicHolder;
    public SceneObject? BGnoiceHolder;
    public SceneObject? playerInBed;
    /// <summary>Set for good once the first sequence starts: the enemy then shrugs off shots and darts.</summary>
    public bool endSceneRunning;
    public bool endSceneRunning2;
    public SceneObject? giljoAnimHolder;
    public SceneObject? giljoSoundHolder;
    public SceneObject? vorklaAnimHolder;

    /// <summary>The enemy takes the player down to the cellar and stands over him.</summary>
    public IEnumerator startEndScene()
    {
        RemoveTheLimpBody();
        endSceneRunning = true;
        playerInBed?.SetActive(false);
        bloodscreenEnd?.SetActive(true);
        soundHolder?.SetActive(true);
        soundHolder?.GetComponent<endSound>()?.startEndSound();
        cam1?.SetActive(true);
        cellarDoor?.SetActive(false);
        if (vorkla != null)
        {
            vorkla.SetActive(false);
            if (VorklaEndPos != null)
            {
                // A jump that drops the agent's last path too: with its brain off nothing else
                // would stop it walking out of the view to wherever the day left it heading.
                if (vorkla.GetComponent<NavAgent>() is { } agent)
                    agent.Warp(VorklaEndPos.Position);
                vorkla.Transform.Position = VorklaEndPos.Position;
                vorkla.Transform.Rotation = VorklaEndPos.Rotation;
            }
            vorkla.SetActive(true);
        }
        musicHolder?.SetActive(false);
        blackScreenTexture?.SetActive(true);
        yield return FadeBlack(FadeConvention.FullyShown, 0f);

        fadeBlackSpeed = 8f;
        yield return Wait.Seconds(1f);
        gameController?.GetComponent<playerInBeartrap>()?.playerHit();
        yield return FadeBlack(0f, FadeConvention.FullyShown);
        yield return FadeBlack(FadeConvention.FullyShown, 0f);
        player?.SetActive(false);
        yield return Wait.Seconds(3.3f);
        fadeBlackSpeed = 2f;
        yield return FadeBlack(0f, FadeConvention.FullyShown);
        yield return Wait.Seconds(1f);

        fadeBlackSpeed = 0.5f;
        cam1?.SetActive(false);
        cam2?.SetActive(true);
        yield return FadeBlack(FadeConvention.FullyShown, 0f);
        yield return Wait.Seconds(2f);
        fadeBlackSpeed = 8f;
        yield return FadeBlack(0f, FadeConvention.FullyShown);
        yield return FadeBlack(FadeConvention.FullyShown, 0f);
        yield return Wait.Seconds(4.1f);

        vorklaOverPlayer?.SetActive(true);
        if (vorklaOverPlayerAnim?.GetComponent<Animation>()?[EndAnimation] is { } end)
            end.Speed = 3f;
        yield return Wait.Seconds(0.9f);
        yield return FadeBlack(0f, FadeConvention.FullyShown);
        yield return GameOver();
    }

    /// <summary>The player wakes with his neck under the guillotine; the enemy looks at him and pulls the lever.</summary>
    public IEnumerator startEndScene2()
    {
        RemoveTheLimpBody();
        endSceneRunning2 = true;
        playerInBed?.SetActive(false);
        bloodscreenEnd?.SetActive(true);
        BGnoiceHolder?.SetActive(false);
        endScene2?.SetActive(true);
        cellarDoor?.SetActive(false);
        vorkla?.SetActive(false);
        musicHolder?.SetActive(false);
        blackScreenTexture?.SetActive(true);
        yield return FadeBlack(FadeConvention.FullyShown, 0f);

        fadeBlackSpeed = 15f;
        yield return Wait.Seconds(9f);
        vorklaAnimHolder?.GetComponent<Animation>()?.CrossFade(LookingAnimation);
        yield return Wait.Seconds(2.1f);
        giljoSoundHolder?.SetActive(true);
        giljoAnimHolder?.GetComponent<Animation>()?.Play(GuillotineAnimation);
        vorklaAnimHolder?.GetComponent<Animation>()?.CrossFade(PullAnimation);
        yield return Wait.Seconds(0.9f);
        fadeBlackSpeed = 20f;
        yield return FadeBlack(0f, FadeConvention.FullyShown);
        yield return GameOver();
    }

    /// <summary>The last steps both sequences share: the title over black, then the menu.</summary>
    private IEnumerator GameOver()
    {
        if (blackScreen != null)
            blackScreen.Alpha = FadeConvention.FullyShown;
        yield return Wait.Seconds(3f);
        gameOverText?.SetActive(true);
        yield return Wait.Seconds(4f);
        fadeBlackSpeed = 2f;
        yield return DayFade.Run(Time, gameOverTexture, FadeConvention.FullyShown, 0f, () => fadeBlackSpeed);
        if (gameOverTexture != null)
            gameOverTexture.Alpha = 0f;
        yield return Wait.Seconds(3f);
        gameController?.GetComponent<FetchAds>()?.toMainMenu();
    }

    private void RemoveTheLimpBody()
    {
        if (Find(LimpBodyName) is { } body)
            Destroy(body);
    }

    private IEnumerator FadeBlack(float start, float end) => DayFade.Run(Time, blackScreen, start, end, () => fadeBlackSpeed);
}
