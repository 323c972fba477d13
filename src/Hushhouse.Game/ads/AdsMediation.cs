using Hushhouse.Engine;

namespace Hushhouse.Game.Ads;

/// <summary>
/// The game's one way to ask for ads. Every request asks the service first whether that kind of ad
/// is there; when it is not, the request ends after its log line.
/// </summary>
public sealed class AdsMediation : Component
{
    // The one facade of a game: kept per game, across its scene loads, never per process.
    private sealed class Instance
    {
        public AdsMediation? ins;
    }

    /// <summary>
    /// The game's facade: that of the first scene that woke one, replaced only once that one is
    /// destroyed, so between an unload and the next scene's wake it is the destroyed one.
    /// </summary>
    public static AdsMediation? ins(Simulation game) => InstanceOf(game).ins;

    private static Instance InstanceOf(Simulation game) => game.GameValue(static _ => new Instance());

    private IAdService Service => Simulation.Ads;

    protected override void Awake()
    {
        var slot = InstanceOf(Simulation);
        if (slot.ins == null || slot.ins.IsDestroyed)
            slot.ins = this;
    }

    protected override void Start() => Service.Initialize();

    public void ShowInterstitial()
    {
        Log("interstitial called");
        if (Service.IsInterstitialAvailable())
            Service.ShowInterstitial(InterstitialClosed);
    }

    public void ShowRewarded()
    {
        Log("rewarded called");
        if (Service.IsRewardedVideoAvailable())
            Service.ShowRewardedVideo(CompleteMethod);
    }

    public void ShowBanner()
    {
        Log("banner show");
        if (Service.IsBannerAvailable())
            Service.ShowBanner();
    }

    public void HideBanner()
    {
        if (Service.IsBannerAvailable())
            Service.HideBanner();
    }

    public void InterstitialClosed(string advertiser)
    {
        if (!Service.DebugMode)
            return;
        WriteDebug("Interstitial closed from: " + advertiser + " -> Resume Game ");
    }

    /// <summary>Reports the result only; the reward is paid by whoever listens to the service's reward.</summary>
    public void CompleteMethod(bool completed, string advertiser)
    {
        if (!Service.DebugMode)
            return;
        WriteDebug("Closed rewarded from: " + advertiser + " -> Completed " + completed);
        Log(completed ? "reward given after video completed" : "No reward given after video not completed");
    }

    private void WriteDebug(string line)
    {
        Log(line);
        Service.WriteDebugLine(line);
    }
}
