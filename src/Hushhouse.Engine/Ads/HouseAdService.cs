namespace Hushhouse.Engine;

/// <summary>
/// The offline ad service: the game's own "house ads", shown without any network. An interstitial is a
/// full-screen card whose close button appears after three seconds; a rewarded video is a five-second
/// card with a progress bar that pays out when watched to the end; the banner is a strip along the top.
/// While a card is up the game is frozen as behind a real ad: time scale 0, sound paused, and the card
/// takes every touch. The host draws <see cref="Card"/> and the banner above everything with <see cref="AdLayout"/>.
/// </summary>
public sealed class HouseAdService : EngineSystem, IAdService
{
    public const string Advertiser = "HouseAds";

    /// <summary>The service's own record of the consent answer: 1 personalised, 0 not.</summary>
    public const string ConsentKey = "HouseAds.PersonalizedConsent";

    private readonly Simulation simulation;
    private Action<string>? interstitialClosed;
    private Action<bool, string>? rewardedComplete;
    private float timeScaleBeforeCard;
    private bool soundPausedBeforeCard;

    public HouseAdService(Simulation simulation) => this.simulation = simulation;

    /// <summary>Off (the --no-ads switch) means no ad of any kind is ever available.</summary>
    public bool Enabled { get; set; } = true;

    public bool IsInitialized { get; private set; }
    public bool DebugMode { get; set; }

    /// <summary>The last line the game wrote to the on-screen debug writer.</summary>
    public string? DebugLine { get; private set; }

    public AdCard? Card { get; private set; }
    public bool BannerVisible { get; private set; }

    public event Action? RewardEarned;

    /// <summary>The stored consent answer, or null before the player has given one.</summary>
    public bool? PersonalizedConsent =>
        simulation.Settings.HasKey(ConsentKey) ? simulation.Settings.GetInt(ConsentKey) == 1 : null;

    public void Initialize() => IsInitialized = true;

    private bool CanShowCard => Enabled && IsInitialized && Card == null;

    public bool IsInterstitialAvailable() => CanShowCard;
    public bool IsRewardedVideoAvailable() => CanShowCard;
    public bool IsBannerAvailable() => Enabled && IsInitialized;

    public void ShowInterstitial(Action<string> closed)
    {
        if (!IsInterstitialAvailable())
            return;
        interstitialClosed = closed;
        Open(AdCardKind.Interstitial);
    }

    public void ShowRewardedVideo(Action<bool, string> complete)
    {
        if (!IsRewardedVideoAvailable())
            return;
        rewardedComplete = complete;
        Open(AdCardKind.RewardedVideo);
    }

    public void ShowBanner()
    {
        if (IsBannerAvailable())
            BannerVisible = true;
    }

    public void HideBanner() => BannerVisible = false;

    public void SetUserConsent(bool personalized) => simulation.Settings.SetInt(ConsentKey, personalized ? 1 : 0);

    public void WriteDebugLine(string line) => DebugLine = line;

    /// <summary>The close button, for hosts that map a key to it; ignored while the button is not shown.</summary>
    public void CloseCard()
    {
        if (Card is { CloseButtonVisible: true })
            Close();
    }

    public override void BeginFrame(float unscaledDt)
    {
        var card = Card;
        if (card == null)
            return;
        card.Elapsed = simulation.Clock.UnscaledTime - card.ShownAt;

        var input = simulation.Input;
        if (card.WatchedToTheEnd)
            Close();
        else if (card.CloseButtonVisible)
        {
            var closeButton = AdLayout.For(input.ScreenSize).CloseButton;
            for (int i = 0; i < input.TouchCount; i++)
            {
                var touch = input.GetTouch(i);
                if (touch.Phase == TouchPhase.Ended && closeButton.Contains(touch.Position))
                {
                    Close();
                    break;
                }
            }
        }

        // The game never sees the fingers that were on the card, the closing one included.
        // Nor the axes, for this frame only: what the host holds reads again once the card is gone.
        input.ClearTouches();
        input.MaskAxesForFrame();
    }

    private void Open(AdCardKind kind)
    {
        Card = new AdCard(kind, simulation.Clock.UnscaledTime);
        timeScaleBeforeCard = simulation.Clock.TimeScale;
        simulation.Clock.TimeScale = 0f;
        soundPausedBeforeCard = simulation.Audio.Paused;
        simulation.Audio.Paused = true;
    }

    private void Close()
    {
        var card = Card!;
        Card = null;
        // Whoever changed the time scale while the card was up (a scene change) has the last word.
        if (simulation.Clock.TimeScale == 0f)
            simulation.Clock.TimeScale = timeScaleBeforeCard;
        if (simulation.Audio.Paused)
            simulation.Audio.Paused = soundPausedBeforeCard;

        if (card.Kind == AdCardKind.Interstitial)
        {
            var closed = interstitialClosed;
            interstitialClosed = null;
            closed?.Invoke(Advertiser);
            return;
        }

        var complete = rewardedComplete;
        rewardedComplete = null;
        bool watched = card.WatchedToTheEnd;
        if (watched)
            RewardEarned?.Invoke();
        complete?.Invoke(watched, Advertiser);
    }
}
