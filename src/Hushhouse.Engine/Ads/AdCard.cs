namespace Hushhouse.Engine;

public enum AdCardKind
{
    Interstitial,
    RewardedVideo,
}

/// <summary>The full-screen house ad on show: which kind and how long it has been up in unscaled seconds.</summary>
public sealed class AdCard
{
    public const float InterstitialCloseDelay = 3f;
    public const float RewardedVideoLength = 5f;

    internal AdCard(AdCardKind kind, double shownAt)
    {
        Kind = kind;
        ShownAt = shownAt;
    }

    public AdCardKind Kind { get; }
    internal double ShownAt { get; }
    public double Elapsed { get; internal set; }

    /// <summary>A rewarded video may be closed at any time (forfeiting the reward); an interstitial only after its delay.</summary>
    public bool CloseButtonVisible => Kind == AdCardKind.RewardedVideo || Clock.Reached(Elapsed, InterstitialCloseDelay);

    /// <summary>0 to 1 along the rewarded video; always 0 for an interstitial.</summary>
    public float Progress => Kind == AdCardKind.RewardedVideo ? (float)Math.Min(1.0, Elapsed / RewardedVideoLength) : 0f;

    public bool WatchedToTheEnd => Kind == AdCardKind.RewardedVideo && Clock.Reached(Elapsed, RewardedVideoLength);
}
