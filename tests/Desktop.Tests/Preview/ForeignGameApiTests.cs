/*
 * Runs the preview game headless against a web server that is not its game server, and checks what
 * the player and the log are told. A background task answers one request with a foreign page while
 * the test pumps frames until the sign-in message appears or 20 seconds pass. The two cases differ
 * in status code, and each has its own screen text and log ending.
 */
using System.Net;
using System.Text;
using Desktop.Preview;
using Platform.Hosting;
using Platform.Settings;
using Platform.Widgets;

namespace Desktop.Tests.Preview;

/// <summary>Until the login screen exists, its stand-in names a game API that is not the game server on the screen.</summary>
public sealed class ForeignGameApiTests
{
    [Theory]
    [InlineData(404, "无法登录：游戏服务器没有应答", "HTTP/1.1 404 Not Found")]
    [InlineData(200, "无法登录：游戏服务器的应答不是本游戏的", "HTTP 200, not the game server's answer")]
    public async Task A_web_server_on_the_game_api_address_is_named_on_the_first_screen(int status, string shown, string logged)
    {
        var listener = new TcpPort();
        using var http = new HttpListener();
        http.Prefixes.Add("http://127.0.0.1:" + listener.Port + "/");
        http.Start();
        // Serves a single request, in the background because the test's own thread is busy running
        // frames.
        var serving = Task.Run(async () =>
        {
            var context = await http.GetContextAsync();
            context.Response.StatusCode = status;
            var page = Encoding.UTF8.GetBytes("<html><body>somebody else's page</body></html>");
            await context.Response.OutputStream.WriteAsync(page);
            context.Response.Close();
        });
        var options = new HostOptions { ContentFolder = TestPaths.Content };
        options.Settings[SettingKeys.GameApiBase] = "http://127.0.0.1:" + listener.Port + "/";
        using var host = HeadlessHost.StartWith(StoryPreview.Types(typeof(Game.GameException).Assembly), options);
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (host.Find(PreviewSignInScreen.MessagePath) == null && DateTime.UtcNow < deadline)
        {
            host.RunFrames(1);
            Thread.Sleep(1);
        }

        // A message that never appeared becomes an empty text, so the next assertion fails rather
        // than a null dereference.
        var text = host.Find(PreviewSignInScreen.MessagePath)?.GetComponent<Label>()?.Text ?? "";
        Assert.StartsWith(shown, text, StringComparison.Ordinal);
        var line = Assert.Single(host.Log.Messages, m => m.StartsWith("game API ", StringComparison.Ordinal));
        Assert.EndsWith(logged, line, StringComparison.Ordinal);
        Assert.DoesNotContain(host.Log.Messages, m => m.Contains("somebody else", StringComparison.Ordinal));
        // Awaiting the task brings out any exception thrown while serving.
        await serving.WaitAsync(TimeSpan.FromSeconds(5));
    }

    private sealed class TcpPort
    {
        public TcpPort()
        {
            // Port 0 lets the system pick a free port; stopping the listener releases it so that
            // HttpListener can bind it.
            var socket = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
            socket.Start();
            Port = ((IPEndPoint)socket.LocalEndpoint).Port;
            socket.Stop();
        }

        public int Port { get; }
    }
}
