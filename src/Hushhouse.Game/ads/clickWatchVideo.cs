using Hushhouse.Engine;
using Hushhouse.Game.Flow;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Ads;

/// <summary>
/// The menu's watch-video button and score: a press-and-release button that asks for a rewarded
/// video, and every video the service reports as watched to the end earns 100 menu points.
/// </summary>
public sealed class clickWatchVideo : PressAndReleaseButton
{
    public UiText? scoreTxt;

    private Action? onRewardEarned;
    private int? scoreShown;

    protected override bool ReleaseRearmsClick => true;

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
        base.Update();
        ShowScore();
    }

    protected override void Released()
    {
        Log("watch video clicked");
        AdsMediation.ins(Simulation)?.ShowRewarded();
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
