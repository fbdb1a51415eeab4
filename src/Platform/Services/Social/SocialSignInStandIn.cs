/*
 * Simulates social sign-in without any network traffic. Authorize and ShowUser both go through
 * Answer, which numbers the request, reads the configured outcome and schedules the reply with
 * StandIns.Later. A successful reply takes the platform's record from the in-memory store,
 * creating it on first use, and shapes it for the handler that was asked for. GetStoredAuthRecord
 * reads the same store, so it finds nothing until one of those calls has succeeded.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Platform.Settings;

namespace Platform.Services.Social;

/// <summary>
/// The social sign-in SDK on a machine without it: every authorisation and user fetch is answered a
/// frame later with the "Sdk:SocialOutcome" setting's outcome, as the identity kept for the channel
/// in the data folder (or "Sdk:UserId"), named "Sdk:UserName".
/// </summary>
public sealed class SocialSignInStandIn : ISocialSignInSdk
{
    /// <summary>
    /// Keyed by SDK platform number and held only in memory, so tokens last as long as this
    /// instance.
    /// </summary>
    private readonly Dictionary<int, JsonObject> stored = new();
    private SocialResultHandler? auth, share, userInfo, friends, follow;
    private int nextRequest = 1;

    /// <summary>What was last reported with <see cref="ReportPrivacyConsent"/>, null before.</summary>
    public bool? PrivacyConsent { get; private set; }

    public SocialResultHandler? OnAuthResult { set => auth = value; }
    public SocialResultHandler? OnShareResult { set => share = value; }
    public SocialResultHandler? OnGetUserInfoResult { set => userInfo = value; }
    public SocialResultHandler? OnGetFriendsResult { set => friends = value; }
    public SocialResultHandler? OnFollowFriendResult { set => follow = value; }

    public void ReportPrivacyConsent(bool granted) => PrivacyConsent = granted;

    /// <summary>
    /// The token is cloned because a JsonNode can have only one parent; adding the stored node to a
    /// second object would throw.
    /// </summary>
    public void Authorize(int platform) => Answer(platform, () => auth, user => new JsonObject { ["token"] = user["token"]!.DeepClone() });

    public void ShowUser(int platform) => Answer(platform, () => userInfo, user => ResultTable(platform, user));

    /// <summary>
    /// Callers get a deep copy, so their changes cannot reach the stored record.
    /// </summary>
    public JsonObject? GetStoredAuthRecord(int platform)
        => stored.TryGetValue(platform, out var record) ? (JsonObject)record.DeepClone() : null;

    public string ToJson(JsonObject? table) => table?.ToJsonString() ?? "null";

    /// <summary>
    /// The handler comes as a function so that it is looked up when the reply runs: one set after
    /// the request but before the reply still receives it. The outcome is read at once, so a later
    /// settings change does not affect a pending request.
    /// </summary>
    private void Answer(int platform, Func<SocialResultHandler?> handler, Func<JsonObject, JsonObject> success)
    {
        var reqId = nextRequest++;
        var outcome = StandIns.Outcome(SettingKeys.SocialOutcome);
        StandIns.Later(() =>
        {
            var target = handler();
            // Checked before the outcome, so an unknown platform fails even when the setting says
            // success or cancel.
            if (!IsKnown(platform))
            {
                target?.Invoke(reqId, SocialState.Fail, platform, Failure("unknown platform " + platform));
                return;
            }
            switch (outcome)
            {
                case StandInOutcome.Cancel:
                    target?.Invoke(reqId, SocialState.Cancel, platform, null);
                    break;
                case StandInOutcome.Fail:
                    target?.Invoke(reqId, SocialState.Fail, platform, Failure("the sign-in service refused"));
                    break;
                default:
                    // The record is stored before the handler is called, so the handler can
                    // already read it with GetStoredAuthRecord. It is stored even when no handler
                    // is set.
                    var user = Record(platform);
                    target?.Invoke(reqId, SocialState.Success, platform, success(user));
                    break;
            }
        });
    }

    private static bool IsKnown(int platform) => platform is SocialPlatformId.QQ or SocialPlatformId.WeChat;

    private static JsonObject Failure(string message) => new() { ["stack"] = "stand-in", ["msg"] = message };

    // The record a successful answer leaves behind, as the SDK keeps it after an authorisation.
    private JsonObject Record(int platform)
    {
        if (!stored.TryGetValue(platform, out var record))
        {
            // Built once per platform: later successes reuse the same token, and changed identity
            // or name settings do not alter an existing record. The 16 random bytes become 32
            // lowercase hex digits.
            record = new JsonObject
            {
                ["userID"] = StandIns.Identity(platform == SocialPlatformId.QQ ? "qq" : "wechat"),
                ["userName"] = StandIns.UserName(),
                ["userIcon"] = "",
                ["token"] = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)),
            };
            stored[platform] = record;
        }
        return record;
    }

    // The user-information table, in the shape each platform's service gives it.
    private static JsonObject ResultTable(int platform, JsonObject user)
    {
        var id = (string)user["userID"]!;
        var name = (string)user["userName"]!;
        // QQ nests "openid" and "token" under "credential", while WeChat has them at the top
        // level; the picture key differs too. Code reading the table must therefore know the
        // platform.
        return platform == SocialPlatformId.QQ
            ? new JsonObject { ["credential"] = new JsonObject { ["openid"] = id, ["token"] = user["token"]!.DeepClone() }, ["nickname"] = name, ["figureurl"] = "" }
            : new JsonObject { ["openid"] = id, ["nickname"] = name, ["headimgurl"] = "", ["token"] = user["token"]!.DeepClone() };
    }
}
