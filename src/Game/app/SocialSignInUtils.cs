using System.Text.Json.Nodes;
using Platform;
using Platform.Logging;
using Platform.Services;
using Platform.Services.Social;

namespace Game.app;

/// <summary>
/// The QQ and WeChat sign-in: authorises the player with the SDK found on the launcher's root
/// object and hands the signed-in user to the caller as JSON text. Results and stored records hold
/// the services' tokens, so no log line carries them.
/// </summary>
public static class SocialSignInUtils
{
    private sealed class Slot
    {
        public SocialSignInComponent? shareSdk;
        public PrivacyConsentComponent? mobSdk;
        public Action<string>? getUserInfoSuccessCall;
        public Action? getUserInfoFailCall;
    }

    private static readonly HostScoped<Slot> Current = new(() => new Slot());

    /// <summary>Finds the SDK's components and registers the five result handlers (again: replacing them).</summary>
    public static void InitSDK()
    {
        var slot = Current.Value;
        var root = SdkRootObject.Instance;
        slot.shareSdk = root?.GetComponent<SocialSignInComponent>();
        slot.mobSdk = root?.GetComponent<PrivacyConsentComponent>();
        if (slot.shareSdk == null)
        {
            Log.EngineError("SocialSignInUtils.InitSDK: the sign-in SDK's object does not exist yet");
            return;
        }
        var sdk = slot.shareSdk.Sdk;
        sdk.OnAuthResult = OnAuthResultHandler;
        sdk.OnShareResult = OnShareResultHandler;
        sdk.OnGetUserInfoResult = OnGetUserInfoResultHandler;
        sdk.OnGetFriendsResult = OnGetFriendsResultHandler;
        sdk.OnFollowFriendResult = OnFollowFriendResultHandler;
    }

    /// <summary>
    /// Signs in with QQ (0) or WeChat (1); any other type does nothing. The latest call's callback gets
    /// the user; its <paramref name="getUserInfoFailCall"/> runs once instead when the service answers
    /// without one (failed, cancelled, or a platform that hands none over).
    /// </summary>
    public static void authorityAndGetUserInfo(int platformType, Action<string> getUserInfoSuccessCall, Action? getUserInfoFailCall = null)
    {
        if (platformType is not (0 or 1))
            return;
        var platform = platformType == 0 ? SocialPlatformId.QQ : SocialPlatformId.WeChat;
        var slot = Current.Value;
        if (slot.shareSdk == null)
        {
            Log.EngineError("SocialSignInUtils: sign-in asked before InitSDK found the SDK");
            getUserInfoFailCall?.Invoke();
            return;
        }
        slot.mobSdk?.SubmitPolicyGrantResult(true);
        // Stored first: an SDK may answer inside Authorize, and the answer is this request's.
        slot.getUserInfoSuccessCall = getUserInfoSuccessCall;
        slot.getUserInfoFailCall = getUserInfoFailCall;
        slot.shareSdk.Sdk.Authorize(platform);
        slot.shareSdk.Sdk.ShowUser(platform);
    }

    public static void OnAuthResultHandler(int reqId, SocialState state, int platform, JsonObject? result)
    {
        Log.Engine("OnAuthResultHandler    " + state);
        switch (state)
        {
            case SocialState.Success:
                Log.Engine("platform: " + platform);
                break;
            default:
                LogUnsuccessful(state, result);
                if (state is SocialState.Fail or SocialState.Cancel)
                    Failed();
                break;
        }
    }

    public static void OnGetUserInfoResultHandler(int reqId, SocialState state, int platform, JsonObject? result)
    {
        Log.Engine("OnGetUserInfoResultHandler    " + state);
        if (state != SocialState.Success)
        {
            if (state == SocialState.Fail)
                LogFailure(result);
            if (state is SocialState.Fail or SocialState.Cancel)
                Failed();
            return;
        }
        var slot = Current.Value;
        var sdk = slot.shareSdk?.Sdk ?? Engine.SocialSignIn;
        switch (Engine.App.Capabilities.SocialSignIn)
        {
            case SocialSignInFlavor.ResultTable:
                HandOver(slot, sdk.ToJson(result));
                break;
            case SocialSignInFlavor.StoredRecord:
                HandOver(slot, sdk.ToJson(sdk.GetStoredAuthRecord(platform)));
                break;
            default:
                Failed();
                break;
        }
        Log.Engine("aaaaa   ");
    }

    // A request that handed its user over has not failed: a late failure or cancel for it calls nothing.
    private static void HandOver(Slot slot, string user)
    {
        slot.getUserInfoFailCall = null;
        slot.getUserInfoSuccessCall?.Invoke(user);
    }

    // Once per request: the authorisation and the user fetch may both report the same failure.
    private static void Failed()
    {
        var slot = Current.Value;
        var failed = slot.getUserInfoFailCall;
        slot.getUserInfoFailCall = null;
        failed?.Invoke();
    }

    public static void OnShareResultHandler(int reqId, SocialState state, int platform, JsonObject? result)
        => LogOnly(state, result, "share successfully - share result :");

    public static void OnGetFriendsResultHandler(int reqId, SocialState state, int platform, JsonObject? result)
        => LogOnly(state, result, "get friend list result :");

    public static void OnFollowFriendResultHandler(int reqId, SocialState state, int platform, JsonObject? result)
        => LogOnly(state, result, "Follow friend successfully !");

    private static void LogOnly(SocialState state, JsonObject? result, string success)
    {
        if (state == SocialState.Success)
            Log.Engine(success);
        else
            LogUnsuccessful(state, result);
    }

    private static void LogUnsuccessful(SocialState state, JsonObject? result)
    {
        if (state == SocialState.Cancel)
            Log.Engine("cancel !");
        else if (state == SocialState.Fail)
            LogFailure(result);
    }

    private static void LogFailure(JsonObject? result)
        => Log.EngineError("fail! throwable stack = " + Member(result, "stack") + "; error msg = " + Member(result, "msg"));

    private static string Member(JsonObject? result, string name)
        => result != null && result.TryGetPropertyValue(name, out var value) && value is JsonValue text && text.TryGetValue<string>(out var s) ? s : "";
}
