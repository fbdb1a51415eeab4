using System.Text.Json;
using System.Text.Json.Nodes;
using Game.net;
using Game.seam;
using Game.ui.common;
using Platform;
using Platform.Logging;
using Platform.Windows;

namespace Game.app;

// The sign-in buttons. Each service hands over a user, which signs in to the game server; a button
// pressed while a sign-in is under way does nothing (see LoginApiMode.beginSignIn). The user's JSON
// holds the services' tokens, so no line here carries it.
public sealed partial class LoginWindow
{
    public const string ButtonSound = "LOGINB1";
    public const string UserInfoArrivedLine = "获取到用户信息";

    /// <summary>The development player of the editor's shortcut (only with the development identities switched on).</summary>
    public const string DevUserId = "dev-editor-player";

    [OnClick("qqButton")]
    public void qqLoginOnClick()
    {
        AudioManager.Instance.playAudio(ButtonSound);
        if (UsesDevIdentity())
            DevSignIn();
        else
            SocialSignIn(0);
    }

    [OnClick("weChatButton")]
    public void weChatLoginOnClick()
    {
        AudioManager.Instance.playAudio(ButtonSound);
        SocialSignIn(1);
    }

    [OnClick("tapButton")]
    public void tapButtonOnClick()
    {
        if (UsesDevIdentity())
        {
            DevSignIn();
            return;
        }
        if (Login() is not { } login || !login.beginSignIn())
            return;
        TapTapUtils.signIn(login.authorisationEnded);
    }

    /// <summary>The social sign-in serves no Apple platform, so outside the editor's shortcut this does nothing.</summary>
    [OnClick("appleButton")]
    public void appleButtonOnClick()
    {
        if (UsesDevIdentity())
        {
            DevSignIn();
            return;
        }
        SocialSignInUtils.authorityAndGetUserInfo(2, AppleUserArrived);
    }

    [OnClick("accountButton")]
    public void accountButtonOnClick()
    {
        AudioManager.Instance.playAudio(ButtonSound);
        WindowManager.Instance.ShowWindow(WindowEnum.AccountLoginWindow, null, WindowLayer.Center);
    }

    private static void SocialSignIn(int platformType)
    {
        if (Login() is not { } login || !login.beginSignIn())
            return;
        SocialSignInUtils.authorityAndGetUserInfo(platformType, json => SignInAs(login, json, platformType), login.authorisationEnded);
    }

    private static void SignInAs(LoginApiMode login, string json, int platformType)
    {
        try
        {
            Log.Framework(UserInfoArrivedLine);
            using var document = JsonDocument.Parse(json);
            login.login(document.RootElement.Clone(), platformType);
        }
        finally
        {
            // A user that did not lead to a request (unreadable, lacking its identity) ends the sign-in here.
            login.authorisationEnded();
        }
    }

    /// <summary>What an Apple sign-in would hand over: {"user": ...}, signed in as a WeChat-filed tourist.</summary>
    private static void AppleUserArrived(string json)
    {
        Log.Framework(UserInfoArrivedLine);
        if (Login() is not { } login)
            return;
        var user = JsonNode.Parse(json)?["user"]?.ToString() ?? "";
        var userInfo = new JsonObject { ["openid"] = user, ["nickname"] = "tourist", ["headimgurl"] = "" };
        using var document = JsonDocument.Parse(userInfo.ToJsonString());
        login.login(document.RootElement.Clone(), 1);
    }

    private static bool UsesDevIdentity() => Engine.App.Capabilities.EditorShortcuts && DevSettings.HasIdentities;

    private static void DevSignIn()
    {
        if (Login() is not { } login || !login.beginSignIn())
            return;
        var identity = new JsonObject { ["userID"] = DevUserId, ["userName"] = "开发者", ["userIcon"] = "" };
        SignInAs(login, identity.ToJsonString(), 0);
    }

    private static LoginApiMode? Login() => ApiModelManager.Instance.getApiInst<LoginApiMode>((int)ApiModelEnum.Login);
}
