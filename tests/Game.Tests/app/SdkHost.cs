using Game.app;
using Game.net;
using Game.seam;
using Game.Tests.ui.common;
using Platform;
using Platform.Hosting;
using Platform.Services;
using Platform.Services.Http;
using Platform.Settings;

namespace Game.Tests.app;

/// <summary>
/// The whole game on the headless host with the SDK stand-ins, a fake HTTP service that answers
/// every game request with an enciphered "null", and the start scene's persistent objects awake.
/// </summary>
internal sealed class SdkHost : IDisposable
{
    public SdkHost(RuntimePlatform platform = RuntimePlatform.Android, string? dataFolder = null, params (string Key, string Value)[] settings)
    {
        var options = new HostOptions { Platform = platform, DataFolder = dataFolder };
        foreach (var (key, value) in settings)
            options.Settings[key] = value;
        Host = GameTestHost.Start(options);
        Engine.Http = Http;
        Http.Responder = _ => FakeHttpAnswer.Ok(AESUtils.Encrypt("null"));
    }

    public HeadlessHost Host { get; }

    public FakeHttpService Http { get; } = new();

    public IEnumerable<string> Messages => Host.Log.Messages;

    /// <summary>The plain bodies of the requests to a path ("user/login").</summary>
    public List<string> BodiesTo(string path)
        => Http.Requests.Where(r => r.Url.EndsWith("/" + path, StringComparison.Ordinal)).Select(r => AESUtils.Decrypt(r.BodyText).TrimEnd('\0')).ToList();

    public void Dispose() => Host.Dispose();
}
