using System.Text;
using Platform;
using Platform.Logging;
using Platform.Services.Http;
using Platform.Tasks;

namespace Game.net;

/// <summary>
/// The game's one point of HTTP access. Each call starts one cooperative task and returns at once;
/// the answer comes back through <c>resolve</c> or <c>reject</c> inside a later task step, on the
/// main thread. Nothing of a body, plain or enciphered, and nothing of an answer is logged here.
/// A request whose answer only fills one window passes that window's <see cref="WorkScope"/>: when
/// the window unloads the request is dropped and neither callback runs. Record commits and fetches,
/// the sign-in and its registration, the lost-session and the cancellation chains never do.
/// </summary>
public static class BasicPromise
{
    public const string JsonContentType = "application/json";
    public const string PictureFailure = "文件下载失败";

    public static void Post(string api, string data, Action<string> resolve, Action<string> reject)
        => Post(api, data, resolve, reject, finished: null);

    /// <summary>As <see cref="Post(string,string,Action{string},Action{string})"/>; <paramref name="finished"/> runs however the request ends (also when no callback runs).</summary>
    internal static void Post(string api, string data, Action<string> resolve, Action<string> reject, Action? finished)
        => Engine.Tasks.Start(PostTask(api, data, resolve, reject, finished));

    /// <summary>As <see cref="Post(string,string,Action{string},Action{string})"/>, for an answer that only <paramref name="owner"/>'s window uses.</summary>
    public static void Post(WorkScope owner, string api, string data, Action<string> resolve, Action<string> reject)
        => owner.Start(PostTask(api, data, owner.Wrap(resolve), owner.Wrap(reject), finished: null));

    public static void GetPic(string picUrl, Action<PictureSprite> resolve, Action<string> reject)
        => Engine.Tasks.Start(GetPicTask(picUrl, resolve, reject));

    /// <summary>A picture for <paramref name="owner"/>'s window (an avatar, a row's icon): dropped when the window unloads.</summary>
    public static void GetPic(WorkScope owner, string picUrl, Action<PictureSprite> resolve, Action<string> reject)
        => owner.Start(GetPicTask(picUrl, owner.Wrap(resolve), owner.Wrap(reject)));

    public static void Get(string apiWithPara, Action<string> resolve, Action<string> reject)
        => Engine.Tasks.Start(GetTask(apiWithPara, resolve, reject));

    private static IEnumerator<Wait?> PostTask(string api, string data, Action<string> resolve, Action<string> reject, Action? finished)
    {
        try
        {
            if (Encipher(data) is not { } body)
                yield break;
            using var request = Engine.Http.Post(api, Encoding.ASCII.GetBytes(body), JsonContentType);
            yield return Wait.Until(() => request.IsDone);

            if (request.Result != HttpResultKind.Success)
            {
                reject(request.Error + "\n" + request.Text);
                yield break;
            }
            if (Decipher(api, request.Text) is not { } plain)
                yield break;
            resolve(plain.TrimEnd('\0'));
        }
        finally
        {
            if (finished != null)
                Guard.Run(finished, "BasicPromise.Post finished");
        }
    }

    private static IEnumerator<Wait?> GetPicTask(string picUrl, Action<PictureSprite> resolve, Action<string> reject)
    {
        using var request = Engine.Http.Get(picUrl);
        yield return Wait.Until(() => request.IsDone);

        var error = request.Result == HttpResultKind.Success ? "" : request.Error;
        PictureSprite? sprite = null;
        if (error.Length == 0 && !PictureDecoder.TryDecode(request.Bytes, out sprite, out error))
            sprite = null;
        if (sprite == null)
        {
            reject(PictureFailure + error);
            yield break;
        }
        Log.Engine("DownTexture2  " + sprite.Width + " " + sprite.Height);
        resolve(sprite);
    }

    private static IEnumerator<Wait?> GetTask(string apiWithPara, Action<string> resolve, Action<string> reject)
    {
        using var request = Engine.Http.Get(apiWithPara);
        yield return Wait.Until(() => request.IsDone);
        if (request.Result != HttpResultKind.Success)
            reject(request.Error + "\n" + request.Text);
        else
            resolve(request.Text);
    }

    private static string? Encipher(string data)
    {
        try
        {
            return AESUtils.Encrypt(data);
        }
        catch (ArgumentException exception)
        {
            // The message names the empty text or the bad setting, never a value.
            Log.EngineError("BasicPromise.Post: not sent, " + exception.Message);
            return null;
        }
    }

    private static string? Decipher(string api, string answer)
    {
        try
        {
            return AESUtils.Decrypt(answer);
        }
        catch (Exception exception) when (exception is ArgumentException or FormatException or System.Security.Cryptography.CryptographicException)
        {
            // An answer that is not the game server's (another web service on the port): its address, never its text.
            Log.EngineError("BasicPromise.Post: the answer of " + api + " does not decipher (" + exception.GetType().Name + ")");
            return null;
        }
    }
}
