using System.Globalization;
using System.Text.Json;
using Game.net;
using Platform;
using Platform.Logging;
using Platform.Services.TapTap;
using Platform.Settings;

namespace Game.app;

/// <summary>
/// The TapTap sign-in: configures the SDK from the settings and turns the signed-in profile into
/// the user record the game server's sign-in reads. Neither the token nor the profile (name,
/// e-mail, union id) is ever logged: only the events.
/// </summary>
public static class TapTapUtils
{
    public const string CancelledLine = "登录取消";

    /// <summary>Logged, with the exception's type, when the sign-in ends on a failure that is not the SDK's.</summary>
    public const string UnexpectedFailureLine = "TapTap sign-in failed: ";

    public static void InitSDK()
    {
        var settings = Engine.Settings;
        Engine.TapTap.Init(new TapTapConfig(
            settings.GetText(SettingKeys.TapTapClientId),
            settings.GetText(SettingKeys.TapTapClientToken),
            settings.GetText(SettingKeys.TapTapServerUrl),
            settings.GetText(SettingKeys.TapTapRegion, "CN")));
    }

    /// <summary>
    /// Signs in with TapTap, fetches the profile, then signs in to the game as its union id
    /// (<c>LoginApiMode.login(userInfo, 1)</c>). Returns at once; each awaited step resumes on the
    /// main thread a frame later. A failure ends it and leaves the sign-in window as it is.
    /// </summary>
    /// <param name="ended">Runs once the sign-in has ended here, however it ended (after the game's sign-in request has gone out, or instead of it).</param>
    public static void signIn(Action? ended = null) => Engine.MainThread.Start(() => SignInAsync(ended), "TapTap sign-in");

    private static async Task SignInAsync(Action? ended)
    {
        try
        {
            await Engine.TapTap.LoginAsync();
            Log.Engine("TapTap 登录成功");
            var profile = await Engine.TapTap.FetchProfileAsync();
            Log.Engine("TapTap 登录成功 profile");
            var userInfo = profile.ToJson();
            userInfo["userID"] = profile.UnionId;
            userInfo["userName"] = profile.Name;
            userInfo["userIcon"] = profile.Avatar;
            using var document = JsonDocument.Parse(userInfo.ToJsonString());
            ApiModelManager.Instance.getApiInst<LoginApiMode>((int)ApiModelEnum.Login)?.login(document.RootElement.Clone(), 1);
        }
        catch (TapException exception)
        {
            Log.Engine(string.Format(CultureInfo.InvariantCulture, "encounter exception:{0} message:{1}", exception.Code, exception.Message));
            if (exception.Code == TapException.Cancelled)
                Log.Engine(CancelledLine);
        }
        catch (Exception exception)
        {
            // Any other failure ends the sign-in as the SDK's own do, but not unseen. Only its type is
            // written: a message could quote the profile.
            Log.Engine(UnexpectedFailureLine + exception.GetType().Name);
        }
        finally
        {
            ended?.Invoke();
        }
    }
}
