namespace Platform.Services.Ads;

/// <summary>A loaded rewarded video: show it once, then dispose it.</summary>
public interface IRewardVideoAd : IDisposable
{
    /// <summary>When the loaded video expires, as seconds since 1970 (UTC).</summary>
    long ExpirationTimestamp { get; }

    /// <summary>Where the video was preloaded from.</summary>
    string PreloadOrigin { get; }

    void SetRewardAdInteractionListener(IRewardAdInteractionListener listener);

    /// <summary>The listener of a second reward the network may offer after the first.</summary>
    void SetAgainRewardAdInteractionListener(IRewardAdInteractionListener listener);

    void SetDownloadListener(IAdDownloadListener listener);

    void ShowRewardVideoAd();
}
