/*
 * Runs a real server in the test process and talks to it over HTTP. StartAsync makes the folders,
 * clock and log, builds the options and starts the host; RestartAsync swaps the host but keeps the
 * other four, so stored data, test time and captured lines carry on. Post and PostWithHost
 * encipher the members, require status 200 and decipher the answer, while RawPost leaves the body
 * and the status to the caller. Tests hold the fixture with await using, which stops the server
 * and removes its folder.
 */
using System.Net;
using System.Text;
using System.Text.Json;

namespace GameServer.Tests;

/// <summary>
/// A game server on a free loopback port with a temporary data folder and a hand-moved clock, and a
/// client that speaks the real envelope to it.
/// </summary>
internal sealed class ServerFixture : IAsyncDisposable
{
    private readonly HttpClient http = new();

    /// <summary>
    /// Kept because every start builds new options; without it a restarted server would fall back
    /// to the defaults.
    /// </summary>
    private readonly Action<GameServerOptions>? configure;

    private ServerFixture(GameServerHost host, string dataFolder, ManualTime time, CapturedLog log, string updateFolder, Action<GameServerOptions>? configure)
    {
        this.configure = configure;
        Host = host;
        DataFolder = dataFolder;
        Time = time;
        Log = log;
        UpdateFolder = updateFolder;
    }

    /// <summary>
    /// Replaced by RestartAsync, so a test should read it again after a restart and not hold on to
    /// the old host.
    /// </summary>
    public GameServerHost Host { get; private set; }
    public string DataFolder { get; }
    public string UpdateFolder { get; }
    public ManualTime Time { get; }
    public CapturedLog Log { get; }

    /// <summary>Starts a server; <paramref name="configure"/> changes its options (also for every restart).</summary>
    public static async Task<ServerFixture> StartAsync(string? dataFolder = null, Action<GameServerOptions>? configure = null)
    {
        // The random name keeps servers of tests running at the same time out of each other's
        // data.
        dataFolder ??= Path.Combine(Path.GetTempPath(), "gameserver-test-" + Guid.NewGuid().ToString("N"));
        // Lies inside the data folder, so the one recursive delete in DisposeAsync removes it too.
        var updateFolder = Path.Combine(dataFolder, "update");
        Directory.CreateDirectory(updateFolder);
        var time = new ManualTime(new DateTimeOffset(2027, 1, 1, 12, 0, 0, TimeSpan.Zero));
        var log = new CapturedLog();
        var host = await GameServerHost.StartAsync(Options(dataFolder, updateFolder, time, log, configure));
        return new ServerFixture(host, dataFolder, time, log, updateFolder, configure);
    }

    private static GameServerOptions Options(string dataFolder, string updateFolder, ManualTime time, CapturedLog log, Action<GameServerOptions>? configure)
    {
        var options = new GameServerOptions
        {
            Port = 0,
            DataFolder = dataFolder,
            CipherKey = TestCipher.Key,
            CipherIv = TestCipher.Iv,
            UpdateFolder = updateFolder,
            Time = time,
            LogSink = log,
            LogToConsole = false,
        };
        // Runs last so that a test can override any value set above.
        configure?.Invoke(options);
        return options;
    }

    /// <summary>Stops the server and starts a new one on the same data folder.</summary>
    public async Task RestartAsync()
    {
        // The old host must have stopped before the new one opens the same data folder. Port 0
        // asks for a free port again, so the address may change.
        await Host.StopAsync();
        Host = await GameServerHost.StartAsync(Options(DataFolder, UpdateFolder, Time, Log, configure));
    }

    /// <summary>
    /// The path is given without a leading slash, because the base address already ends in one.
    /// </summary>
    public string Url(string path) => Host.BaseAddress + path;

    /// <summary>Posts a plain body (members in order) under the envelope; answers the status and the plain answer.</summary>
    public async Task<(HttpStatusCode Status, string Answer)> RawPost(string path, string encipheredBody)
    {
        // The body goes out exactly as given, which lets a test send text that was never
        // enciphered.
        using var content = new ByteArrayContent(Encoding.ASCII.GetBytes(encipheredBody));
        content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/json");
        using var response = await http.PostAsync(Url(path), content);
        var text = await response.Content.ReadAsStringAsync();
        // Only successful answers are deciphered; the text of an error status is returned as it
        // came.
        return (response.StatusCode, response.IsSuccessStatusCode ? TestCipher.Decrypt(text) : text);
    }

    /// <summary>As <see cref="RawPost"/>, with the request's Host header set to <paramref name="host"/>.</summary>
    public async Task<string> PostWithHost(string host, string path, params (string Name, string Value)[] members)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, Url(path))
        {
            Content = new StringContent(TestCipher.Encrypt(Body(members)), Encoding.ASCII, "application/json"),
        };
        // Changes the header alone. The connection still goes to the address in the request, so
        // the test server receives a foreign host name.
        request.Headers.Host = host;
        using var response = await http.SendAsync(request);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        return TestCipher.Decrypt(await response.Content.ReadAsStringAsync());
    }

    public async Task<string> Post(string path, params (string Name, string Value)[] members)
    {
        var (status, answer) = await RawPost(path, TestCipher.Encrypt(Body(members)));
        Assert.Equal(HttpStatusCode.OK, status);
        return answer;
    }

    public Task<HttpResponseMessage> Get(string path) => http.GetAsync(Url(path));

    /// <summary>
    /// Writes one flat JSON object of strings. A name given twice keeps its last value, and
    /// non-ASCII characters are escaped by the serializer.
    /// </summary>
    public static string Body(params (string Name, string Value)[] members)
    {
        var dictionary = new Dictionary<string, string>();
        foreach (var (name, value) in members)
            dictionary[name] = value;
        return JsonSerializer.Serialize(dictionary);
    }

    public async ValueTask DisposeAsync()
    {
        http.Dispose();
        await Host.StopAsync();
        // The data folder may still be in use or already gone, and an IOException from that must
        // not fail a finished test. Other exceptions do get through.
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
