using System.Text;
using System.Text.Json;
using Game.data;
using Game.net;
using Game.seam;
using Game.ui.common;
using Platform;
using Platform.Logging;
using Platform.Scene;
using Platform.Services.Http;
using Platform.Widgets;
using Platform.Tasks;
using Platform.Windows;

namespace Desktop.Preview;

/// <summary>
/// Screen 0 until the login screen exists: loads the dialog and the guide as the login screen
/// would, then signs the local player in with a fixed QQ-style identity. A new identity is
/// registered first; once its tip is read, it signs in again. Success moves to screen 1. A game API
/// that does not answer, or answers as something else than the game server, is named on the screen.
/// </summary>
[Screen(0)]
internal sealed class PreviewSignInScreen : IScreenView
{
    private const string PlayerId = "local-player";
    private const string PlayerName = "玩家";

    public int Name { get; set; }

    public bool IsLoad { get; private set; }

    public void BeginInit()
    {
        IsLoad = true;
        ValueManager.Instance.getValueDataField(ValueDataEnum.UserInfo)?.setValue("signState", "WLogin");
        WindowManager.Instance.LoadWindow(WindowEnum.GeneralDialogWindow);
        WindowManager.Instance.LoadWindow(WindowEnum.GuideWindow);
        Engine.Tasks.Start(SignIn());
    }

    public void BeginExit()
    {
    }

    private static IEnumerator<Wait?> SignIn()
    {
        var login = ApiModelManager.Instance.getApiInst<LoginApiMode>((int)ApiModelEnum.Login);
        if (login == null)
            yield break;
        // A game API that does not answer, or is not our server, must not leave the window black.
        var address = PathTools.SvrPath + "user/login";
        using (var probe = Engine.Http.Post(address, Encoding.ASCII.GetBytes(AESUtils.Encrypt("{\"type\":\"qq\"}")), BasicPromise.JsonContentType))
        {
            yield return Wait.Until(() => probe.IsDone);
            if (ProbeFailure(probe) is { } failure)
            {
                Log.EngineWarning("game API " + address + ": " + failure);
                ShowMessage("无法登录：游戏服务器" + (probe.Result == HttpResultKind.Success ? "的应答不是本游戏的" : "没有应答") + "\n" + address + "（" + failure + "）");
                yield break;
            }
        }
        var identity = Identity();
        login.login(identity, 0);
        // An unknown identity is registered instead: its tip asks to sign in again, which we do once
        // the tip is read and the registration has its account, giving its first records a moment.
        yield return Wait.Until(() => InHall() || (Registered() && !DialogOpen()));
        if (InHall())
            yield break;
        yield return Wait.Seconds(1f);
        login.login(identity, 0);
    }

    public const string MessagePath = "Bottom/PreviewMessage";

    private static string? ProbeFailure(IHttpRequest probe)
    {
        if (probe.Result != HttpResultKind.Success)
            return probe.Error.Split('\n')[0];
        try
        {
            AESUtils.Decrypt(probe.Text);
            return null;
        }
        catch (Exception exception) when (exception is ArgumentException or FormatException or System.Security.Cryptography.CryptographicException)
        {
            return "HTTP 200, not the game server's answer";
        }
    }

    private static void ShowMessage(string text)
    {
        var node = Engine.Canvas.Bottom.AddChild("PreviewMessage");
        node.RectTransform.Stretch();
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = 34;
        label.Color = Color.White;
        label.Alignment = Alignment.MiddleCenter;
        label.RichText = false;
    }

    private static bool Registered()
        => !string.IsNullOrEmpty(ValueManager.Instance.getValueDataField(ValueDataEnum.UserInfo)?.getValue("userId")?.singleResult);

    private static JsonElement Identity()
    {
        var avatar = new Uri(new Uri(PathTools.SvrPath), "/avatar/1.png").ToString();
        var json = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["userID"] = PlayerId,
            ["userName"] = PlayerName,
            ["userIcon"] = avatar,
        });
        return JsonDocument.Parse(json).RootElement.Clone();
    }

    private static bool InHall() => ScreenManager.Instance.Current == (int)ScreenViewEnum.Hall;

    private static bool DialogOpen() => WindowManager.Instance.IsOpen(WindowEnum.GeneralDialogWindow);
}
