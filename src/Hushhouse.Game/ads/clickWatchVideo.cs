using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Ads;

/// <summary>
/// The menu's watch-video button and score: released on the button it asks for a rewarded video,
/// and every video the service reports as watched to the end earns 100 menu points.
/// </summary>
public sealed class clickWatchVideo : Component
{
    public UiText? scoreTxt;
    public SceneObject? ljudHolder;
    public bool buttonPressed;
    public bool buttonsounds;

    private UiElement? image;
    private Action? onRewardEarned;
    private int? scoreShown;

    protected override void Awake() => image = GetComponent<UiElement>();

    // The reward is bound while the button is on screen, so a video finished elsewhere pays nothing here.
    protected override void OnEnable()
    {
        onRewardEarned ??= IfVideoWatched;
        Simulation.Ads.RewardEarned += onRewardEarned;
    }

    protected override void OnDisable() => Simulation.Ads.RewardEarned -= onRewardEarned;

    protected override void Start() => ShowScore();

    protected override void Update()
    {
        if (Input.TouchCount > 0)
        {
            if (image != null && image.HitTest(Input.GetTouch(0)))
            {
                buttonPressed = true;
                if (!buttonsounds)
                {
                    buttonsounds = true;
                    ljudHolder?.GetComponent<ButtonClicks>()?.clickButton();
                }
            }
            else
            {
                buttonPressed = false;
                buttonsounds = false;
            }
        }
        else if (buttonPressed)
        {
            buttonPressed = false;
            buttonsounds = false;
            Log("watch video clicked");
            AdsMediation.ins?.ShowRewarded();
        }
        ShowScore();
    }

    public void IfVideoWatched()
    {
        Simulation.Settings.AddMenuScore(100);
        ShowScore();
    }

    // Read every frame, formatted only when it changed, so the menu makes no garbage.
    private void ShowScore()
    {
        int score = Simulation.Settings.MenuScore();
        if (scoreTxt == null || score == scoreShown)
            return;
        scoreShown = score;
        scoreTxt.Text = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
