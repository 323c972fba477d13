namespace Hushhouse.Engine;

/// <summary>
/// What the game may ask of an ad service. Every "show" is preceded by the matching availability
/// question; callbacks arrive on the game's thread once the ad has closed.
/// </summary>
public interface IAdService
{
    /// <summary>Prepares the service; later calls do nothing. Nothing is available before it.</summary>
    void Initialize();

    bool IsInterstitialAvailable();

    /// <param name="closed">Called with the advertiser's name when the player closes the ad.</param>
    void ShowInterstitial(Action<string> closed);

    bool IsRewardedVideoAvailable();

    /// <param name="complete">Called on close with whether the video was watched to the end, and the advertiser's name.</param>
    void ShowRewardedVideo(Action<bool, string> complete);

    /// <summary>Raised once for every rewarded video watched to the end, before its completion callback.</summary>
    event Action? RewardEarned;

    bool IsBannerAvailable();

    /// <summary>A standard banner across the top of the screen.</summary>
    void ShowBanner();

    void HideBanner();

    /// <summary>The player's answer to the consent screen: personalised ads or not.</summary>
    void SetUserConsent(bool personalized);

    /// <summary>When set, the game reports ad results to the log and the on-screen debug line.</summary>
    bool DebugMode { get; }

    void WriteDebugLine(string line);
}
