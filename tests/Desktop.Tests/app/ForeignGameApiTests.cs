/*
 * Runs the game on a headless host against a local HTTP listener that answers the login request
 * with a foreign page. The listener answers on a pool task while the test thread steps the host's
 * frames until the tip dialog opens. The tip, the log and the current screen are checked after
 * that.
 */
using System.Net;
using System.Text;
using Game.data;
using Game.net;
using Game.seam;
using Platform.Hosting;
using Platform.Settings;
using Platform.Widgets;
using Platform.Windows;

namespace Desktop.Tests.app;

/// <summary>
/// Another web service on the game API's port: the login screen's sign-in names the failure in its
/// tip, and the log gets the address and the status, never the other service's page.
/// </summary>
public sealed class ForeignGameApiTests
{
    /// <summary>
    /// With 404 the status itself is the failure; with 200 the request succeeds and only the body
    /// is unusable, so a different log line is expected.
    /// </summary>
    [Theory]
    [InlineData(404, "login5   HTTP/1.1 404 Not Found")]
    [InlineData(200, "BasicPromise.Post: the answer of ")]
    public async Task A_web_server_on_the_game_api_address_ends_the_sign_in_with_a_tip(int status, string logged)
    {
        var listener = new TcpPort();
        using var http = new HttpListener();
        http.Prefixes.Add("http://127.0.0.1:" + listener.Port + "/");
        http.Start();
        var serving = Task.Run(async () =>
        {
            // One request is served, then the task ends.
            var context = await http.GetContextAsync();
            context.Response.StatusCode = status;
            var page = Encoding.UTF8.GetBytes("<html><body>somebody else's page</body></html>");
            await context.Response.OutputStream.WriteAsync(page);
            context.Response.Close();
        });
        var options = new HostOptions { ContentFolder = TestPaths.Content };
        // The address is set before the host starts, so that the sign-in goes to the listener.
        options.Settings[SettingKeys.GameApiBase] = "http://127.0.0.1:" + listener.Port + "/";
        using var host = HeadlessHost.Start(options);
        Startup.StartGame(host, Startup.GameTypes);
        Assert.True(host.RunUntil(() => WindowManager.Instance.IsOpen(WindowEnum.LoginWindow)));

        Assert.True(host.Click("Bottom/UILoginWindow/qqButton"));
        // The answer takes real time, not a number of frames, so the wait is bounded by the clock
        // and sleeps briefly between frames.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!WindowManager.Instance.IsOpen(WindowEnum.GeneralDialogWindow) && DateTime.UtcNow < deadline)
        {
            host.RunFrames(1);
            Thread.Sleep(1);
        }

        var tip = host.Find("Center/GeneralWindow/desc")?.GetComponent<Label>()?.Text;
        // The expected text is looked up by its id, so the check follows the configured language.
        Assert.Equal(JsonRelatedManager.Instance.getAStringByBasicConfigByRegionLan(LoginApiMode.NoAnswerTextId), tip);
        var line = Assert.Single(host.Log.Messages, m => m.StartsWith(logged, StringComparison.Ordinal));
        Assert.Contains(PathTools.SvrPath + "user/login", line, StringComparison.Ordinal);
        Assert.DoesNotContain(host.Log.Messages, m => m.Contains("somebody else", StringComparison.Ordinal));
        Assert.Equal((int)ScreenViewEnum.Login, ScreenManager.Instance.Current);
        // Awaiting the task brings out an exception thrown while serving, which would otherwise go
        // unnoticed.
        await serving.WaitAsync(TimeSpan.FromSeconds(5));
    }

    private sealed class TcpPort
    {
        public TcpPort()
        {
            // Port 0 lets the system choose a free port. The socket is stopped once the number is
            // read, because HttpListener has to bind that port itself.
            var socket = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
            socket.Start();
            Port = ((IPEndPoint)socket.LocalEndpoint).Port;
            socket.Stop();
        }

        public int Port { get; }
    }
}
