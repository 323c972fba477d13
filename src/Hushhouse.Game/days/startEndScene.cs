using System.Collections;
using Hushhouse.Engine;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Days;

/// <summary>
/// The escape ending: out of the house into the night, where the enemy waits at the edge of the
/// wood (ending 1), or, once the teddy has ever been put into the wall, the child's ghost stands
/// between him and the player and fades away (ending 2). Either way the fog closes in and the game
/// goes back to the menu.
/// </summary>
public sealed class startEndScene : Component
{
    public const string RushAnimation = "VorklaMoveCamera";
    public const string IdleAnimation = "idle";
    private const float FogClosingPerSecond = 9f;
    private const float KastorvelFadePerSecond = 0.3f;

    public float fadeBlackSpeed = 0.5f;
    public UiImage? blackScreen;
    /// <summary>Set while the fog closes in on the view.</summary>
    public bool fog;
    public SceneObject? vorkla1;
    public SceneObject? vorkla1Anim;
    public SceneObject? vorkla2;
    public SceneObject? cam1;
    public SceneObject? cam2;
    public SceneObject? vorklaAnim;
    public SceneObject? soundEffects;
    public SceneObject? kastorvelTexture;
    public float fadeSpeed = 1f;
    public bool kastorvelFade;

    protected override void Start() =>
        StartSequence(Simulation.Settings.TeddyEverPlaced() ? EndingTwo() : EndingOne());

    protected override void Update()
    {
        var rendering = Simulation.Rendering;
        if (fog)
        {
            rendering.FogEndDistance -= FogClosingPerSecond * Time.DeltaTime;
            if (rendering.FogEndDistance <= 0f)
            {
                rendering.FogEndDistance = 0f;
                fog = false;
            }
        }
        if (kastorvelFade && kastorvelTexture?.GetComponent<MeshRenderer>() is { } ghost)
            ghost.Material.Color = ghost.Material.Color.WithAlpha(ghost.Material.Color.A - KastorvelFadePerSecond * fadeSpeed * Time.DeltaTime);
    }

    private IEnumerator EndingOne()
    {
        vorkla1?.SetActive(true);
        cam1?.SetActive(true);
        vorkla2?.SetActive(false);
        cam2?.SetActive(false);
        yield return FadeBlack(FadeConvention.FullyShown, 0f);
        SetBlack(0f);
        yield return Wait.Seconds(5f);
        fog = true;
        yield return Wait.Seconds(2f);
        vorkla1Anim?.GetComponent<Animation>()?.Play(RushAnimation);
        vorklaAnim?.GetComponent<Animation>()?.Play(IdleAnimation);
        yield return Wait.Seconds(1f);
        soundEffects?.SetActive(true);
        fadeBlackSpeed = 0.6f;
        yield return FadeBlack(0f, FadeConvention.FullyShown);
        yield return ToTheMenu();
    }

    private IEnumerator EndingTwo()
    {
        vorkla2?.SetActive(true);
        cam2?.SetActive(true);
        vorkla1?.SetActive(false);
        cam1?.SetActive(false);
        yield return FadeBlack(FadeConvention.FullyShown, 0f);
        SetBlack(0f);
        yield return Wait.Seconds(3f);
        yield return Wait.Seconds(2f);
        kastorvelFade = true;
        fog = true;
        yield return Wait.Seconds(3f);
        fadeBlackSpeed = 0.6f;
        yield return FadeBlack(0f, FadeConvention.FullyShown);
        yield return ToTheMenu();
    }

    private IEnumerator ToTheMenu()
    {
        SetBlack(FadeConvention.FullyShown);
        yield return Wait.Seconds(3f);
        readyToMainMenu();
    }

    public void readyToMainMenu()
    {
        Time.TimeScale = 1f;
        Simulation.SceneManager.Load(GameScenes.Menu);
    }

    private void SetBlack(float alpha)
    {
        if (blackScreen != null)
            blackScreen.Alpha = alpha;
    }

    private IEnumerator FadeBlack(float start, float end) => DayFade.Run(Time, blackScreen, start, end, () => fadeBlackSpeed);
}
