namespace Platform.Services.Ads;

/// <summary>One request for a rewarded video.</summary>
public sealed record RewardAdRequest(
    string SlotId,
    bool SupportDeepLink,
    int ImageWidth,
    int ImageHeight,
    string UserId,
    string MediaExtra,
    int Orientation,
    bool ShowDownloadConfirmDialog);
