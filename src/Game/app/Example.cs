using System.Globalization;
using Platform;
using Platform.Logging;
using Platform.Services.Ads;
using Platform.Settings;
using Platform.Widgets;

namespace Game.app;

/// <summary>
/// The rewarded-video service, one for the whole run: keeps one video loaded, shows it on request and
/// runs the caller's reward callback for each reward the advertising network verifies. It must exist
/// before the login screen is entered (<see cref="Awake"/>); the login screen loads a video on every entry.
/// </summary>
public sealed partial class Example
{
    public const string NotLoadedLine = "请先加载广告";
    public const string MacAddress = "pblp yek mutzwya";

    /// <summary>The SDK is asked to call back on the main thread.</summary>
    public const bool callbackOnMainThread = true;

    private sealed class Slot
    {
        public Example? Inst;
    }

    private static readonly HostScoped<Slot> Current = new(() => new Slot());

    private bool showing;

    private Example()
    {
        mainThreadId = Environment.CurrentManagedThreadId;
        showDownloadConfirmDialog = Engine.Settings.GetBool(SettingKeys.AdsShowDownloadConfirmDialog, false);
    }

    /// <summary>The single instance; using it before <see cref="Awake"/> fails, as the service's object must exist by then.</summary>
    public static Example Instance => Current.Value.Inst ?? throw new InvalidOperationException("the advertisement service has not been created (Example.Awake)");

    /// <summary>True once <see cref="Awake"/> made the instance.</summary>
    public static bool HasInstance => Current.Value.Inst != null;

    /// <summary>The loaded video, or null.</summary>
    public IRewardVideoAd? rewardAd;

    /// <summary>The reward callback of the latest <see cref="showReward"/>; replaced by the next, never cleared.</summary>
    public Action? action;

    /// <summary>The SDK's loader, made on first use.</summary>
    public IRewardAdLoader? adNative;

    /// <summary>A status text of the service's own, when it has one.</summary>
    public Label? information;

    public bool showDownloadConfirmDialog;

    public readonly int mainThreadId;

    /// <summary>True when a video is loaded and can show now.</summary>
    public bool isRewardReady => rewardAd != null && !showing;

    /// <summary>
    /// The service's object waking: the first becomes <see cref="Instance"/> and initialises the SDK; a
    /// later one is dropped and the first answered.
    /// </summary>
    public static Example Awake()
    {
        var created = new Example();
        var slot = Current.Value;
        if (slot.Inst != null)
            return slot.Inst;
        slot.Inst = created;
        created.Start();
        return created;
    }

    private void Start()
        => Engine.RewardAds.Init(new RewardAdConfig(false, false, false, false, false), MacAddress,
            (ok, message) => Log.Engine("初始化 " + Flag(ok) + "-----" + message));

    private IRewardAdLoader AdNative
    {
        get
        {
            adNative ??= Engine.RewardAds.CreateLoader();
            Engine.RewardAds.RequestPermissionIfNecessary();
            return adNative;
        }
    }

    /// <summary>Remembers <paramref name="rewardAction"/> and shows the loaded video.</summary>
    public void showReward(Action rewardAction)
    {
        Instance.action = rewardAction;
        Instance.ShowRewardAd();
    }

    /// <summary>Drops the loaded video, if any, and loads a new one.</summary>
    public void LoadRewardAd()
    {
        if (rewardAd != null)
        {
            rewardAd.Dispose();
            rewardAd = null;
            showing = false;
        }
        var request = new RewardAdRequest(
            Engine.Settings.GetText(SettingKeys.RewardAdSlotId),
            SupportDeepLink: true,
            ImageWidth: 1920,
            ImageHeight: 1080,
            UserId: "user123",
            MediaExtra: "media_extra",
            Orientation: 1,
            showDownloadConfirmDialog);
        AdNative.LoadRewardVideoAd(request, new LoadListener(this), callbackOnMainThread);
    }

    public void ShowRewardAd()
    {
        if (rewardAd == null)
        {
            Log.EngineError(NotLoadedLine);
            Status(NotLoadedLine);
            return;
        }
        showing = true;
        rewardAd.ShowRewardVideoAd();
    }

    private bool OnMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    private void Status(string text)
    {
        if (information != null && OnMainThread)
            information.Text = text;
    }

    private static string Flag(bool value) => value ? "True" : "False";

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
