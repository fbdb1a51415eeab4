using System.Globalization;
using System.Text.Json;
using Game.data;
using Game.story;
using Game.seam;
using Platform;
using Platform.Logging;
using Platform.Services;
using Platform.Windows;

namespace Game.net;

/// <summary>
/// Api id 0: sign-in by a social identity (registering a new account when the server knows none) and
/// by game account id and password. Neither a body nor a sign-in answer is ever logged: they hold
/// the password and the session.
/// </summary>
[Api((int)ApiModelEnum.Login, "")]
public sealed partial class LoginApiMode
{
    public const string RegisteredTip = "注册成功，请重新登陆";

    /// <summary>The tip of a sign-in request that failed or got no answer (region language).</summary>
    public const string NoAnswerTextId = "000265";

    public LoginApiMode(string url)
    {
    }

    /// <summary>
    /// Signs in with the user information a social sign-in handed over; 0 files it as QQ, anything
    /// else as WeChat. Refused while another sign-in request (or the registration it started) is
    /// under way: a second sign-in would replace the first one's session.
    /// </summary>
    public void login(JsonElement userInfo, int platformType)
    {
        var body = new PlainBody();
        if (Platform() != ServerPlatform.Other)
            body.Add("platformId", Identity(userInfo, platformType)).Add("svrNum", SvrNum());
        body.Add("type", TypeName(platformType));
        if (!BeginRequest())
            return;
        var registering = false;
        SignInPost("user/login", body.ToString(), answer =>
        {
            if (answer == "null")
            {
                Log.Framework("登录失败注册1    ");
                registerSettle(userInfo, platformType, EndRequest);
                registering = true;
                UiSeam.Tip(RegisteredTip);
                Log.Framework("登录失败注册2   ");
                return;
            }
            SignedIn(answer);
        }, () =>
        {
            // The registration keeps the sign-in under way until its own sign-in has answered.
            if (!registering)
                EndRequest();
        });
    }

    /// <summary>Signs in with a game account id and password (checked by the account window before); refused as <see cref="login"/> is.</summary>
    public void loginByUserId(string userId, string pwd)
    {
        var body = new PlainBody().Add("userID", userId).Add("pwd", pwd);
        if (Platform() != ServerPlatform.Other)
            body.Add("svrNum", SvrNum());
        if (!BeginRequest())
            return;
        SignInPost("user/loginByUserId", body.ToString(), answer =>
        {
            if (answer == "null")
            {
                Log.Framework("登录失败注册1    ");
                UiSeam.Tip(JsonRelatedManager.Instance.getAStringByBasicConfigByRegionLan("000157"));
                return;
            }
            SignedIn(answer);
        }, EndRequest);
    }

    /// <summary>
    /// Applies a sign-in answer: the user record (its sign state kept), the four fetches, and on the
    /// account's first sign-in the guide and an "accountProcess" of "1".
    /// </summary>
    public void loginSettle(AnswerReader userinfo)
    {
        RecordSync.BeginSignIn();
        var user = Session.User;
        HallApiModel.CopyUser(userinfo, user, withSignState: false);
        RecordSync.MarkSynced(ValueDataEnum.UserInfo);
        Session.Record(ValueDataEnum.GameInfo).getFetched();
        Session.Record(ValueDataEnum.GameSetting).getFetched();
        Session.Record(ValueDataEnum.AdvInfo).getFetched();
        Session.Record(ValueDataEnum.FriendInfo).getFetched();
        var process = user.getValue("accountProcess")?.singleResult;
        if (!int.TryParse(process, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var steps))
            throw new GameException("accountProcess is not a whole number");
        if (steps > 0)
            return;
        UiSeam.ShowWindow(WindowEnum.GuideWindow, WindowLayer.Center);
        user.setValue("accountProcess", "1");
        user.commitChange();
    }

    private void SignedIn(string answer)
    {
        loginSettle(AnswerReader.Parse(answer));
        Log.Framework("登陆成功   ");
        UiSeam.Navigate(ScreenViewEnum.Hall);
    }

    private static void Post(string path, string body, Action<string> resolve, Action? finished = null)
        => BasicPromise.Post(PathTools.SvrPath + path, body, resolve,
            error => Log.Framework("login5   " + LogText.Answer(Status(error)) + "   " + PathTools.SvrPath + path), finished);

    // The error text is the status, then whatever the server answered: an answer that is not the
    // game server's (a web page) must not reach the log.
    internal static string Status(string error) => error.Split('\n')[0];

    /// <summary>
    /// The player's own sign-in request: one that fails, or ends without an answer the game can read
    /// as text, tells the player so; otherwise the buttons would seem to do nothing.
    /// </summary>
    private static void SignInPost(string path, string body, Action<string> resolve, Action finished)
    {
        var answered = false;
        Post(path, body, answer =>
        {
            answered = true;
            resolve(answer);
        }, () =>
        {
            try
            {
                if (!answered)
                    UiSeam.Tip(JsonRelatedManager.Instance.getAStringByBasicConfigByRegionLan(NoAnswerTextId));
            }
            finally
            {
                finished();
            }
        });
    }

    private static string TypeName(int platformType) => platformType == 0 ? "qq" : "wechat";

    internal enum ServerPlatform
    {
        Ios,
        Android,
        Other,
    }

    /// <summary>iOS, Android (and the editor, which behaves like it), or any other platform.</summary>
    internal static ServerPlatform Platform() => Engine.App.Capabilities.SocialSignIn switch
    {
        SocialSignInFlavor.ResultTable => ServerPlatform.Ios,
        SocialSignInFlavor.StoredRecord => ServerPlatform.Android,
        _ => ServerPlatform.Other,
    };

    internal static string SvrNum() => Engine.App.Capabilities.SvrNum ?? "0";

    private static string Text(JsonElement owner, string name)
        => owner.ValueKind == JsonValueKind.Object && owner.TryGetProperty(name, out var value)
            ? AnswerReader.TextOf(value, name)
            : throw new GameException("user information lacks " + name);

    /// <summary>The platform identity: "openid" (inside "credential" for QQ on iOS), else "userID".</summary>
    private static string Identity(JsonElement userInfo, int platformType) => Platform() switch
    {
        ServerPlatform.Ios when platformType == 0 => Text(userInfo.TryGetProperty("credential", out var credential) ? credential : default, "openid"),
        ServerPlatform.Ios => Text(userInfo, "openid"),
        _ => Text(userInfo, "userID"),
    };

    private static string Name(JsonElement userInfo) => Text(userInfo, Platform() == ServerPlatform.Ios ? "nickname" : "userName");

    private static string Avatar(JsonElement userInfo, int platformType) => Platform() switch
    {
        ServerPlatform.Ios when platformType == 0 => Text(userInfo, "figureurl"),
        ServerPlatform.Ios => Text(userInfo, "headimgurl"),
        _ => Text(userInfo, "userIcon"),
    };
}
