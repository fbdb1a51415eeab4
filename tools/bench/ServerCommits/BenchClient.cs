using System.Net.Http.Headers;
using System.Text;
using Game.net;

namespace Bench.ServerCommits;

/// <summary>
/// Posts plain bodies to the game server the way the game's client does: the body written by the
/// game's own <see cref="PlainBody"/>, enciphered by its <see cref="AESUtils"/> under the settings'
/// key, sent as "application/json", and the answer deciphered with its trailing U+0000 removed.
/// </summary>
internal sealed class BenchClient(HttpClient http, string baseAddress)
{
    private static readonly MediaTypeHeaderValue Json = new("application/json");

    public async Task<string> PostAsync(string path, PlainBody body)
    {
        using var content = new ByteArrayContent(Encoding.ASCII.GetBytes(AESUtils.Encrypt(body.ToString())));
        content.Headers.ContentType = Json;
        using var response = await http.PostAsync(baseAddress + path, content);
        var text = await response.Content.ReadAsStringAsync();
        if (!response.IsSuccessStatusCode)
            throw new BenchFailure(path + " answered HTTP " + (int)response.StatusCode);
        if (text.Length == 0)
            throw new BenchFailure(path + " answered an empty body");
        return AESUtils.Decrypt(text).TrimEnd('\0');
    }

    /// <summary>A client whose requests share at most <paramref name="connections"/> kept-alive loopback connections.</summary>
    public static HttpClient Http(int connections) => new(new SocketsHttpHandler
    {
        MaxConnectionsPerServer = connections,
        UseProxy = false, // loopback only: a proxy from the environment must not sit in the measured path
        PooledConnectionIdleTimeout = TimeSpan.FromMinutes(5),
    });
}
