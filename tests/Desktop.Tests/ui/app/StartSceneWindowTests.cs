/*
 * Drives the start scene from its first screen to the launch callback, against a local update
 * server filled with generated files. InitializeAsync builds the files, starts the server, then
 * points the engine's settings at it; the test loads the scene, clicks through policy and
 * permissions and watches the progress bar; DisposeAsync undoes the shared state. Window and
 * engine state is touched inside window.Run, on the window's thread, while ClickAt and the
 * assertions run on the test's thread. The engine settings, the canvas and the kept permission
 * file outlive the test, so they are put back afterwards.
 */
using Desktop.Window;
using Game.app;
using GameServer;
using Platform;
using Platform.Services.Permissions;
using Platform.Settings;
using Platform.Widgets;

namespace Desktop.Tests.ui.app;

/// <summary>
/// The start scene in the real window: the privacy policy ("start-policy"), the system's permission
/// question ("start-permission") and the update's bar on its way ("start-update"), against the local
/// server's update serving on a port of the test's own.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StartSceneWindowTests(WindowFixture window) : IAsyncLifetime
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "start-scene-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Captured when the test object is built, before InitializeAsync replaces the engine's
    /// settings, so that DisposeAsync can restore them.
    /// </summary>
    private readonly ISettings settings = Engine.Settings;
    private GameServerHost server = null!;

    public async Task InitializeAsync()
    {
        var update = Path.Combine(folder, "update", "Android", "Textures");
        Directory.CreateDirectory(update);
        // 300 files of 65536 to 65835 bytes make about 19.7 MB, enough work for the bar to be
        // caught between its ends. Fewer or smaller files could finish before a frame sees it.
        for (var i = 0; i < 300; i++)
            await File.WriteAllBytesAsync(Path.Combine(update, "file" + i + ".bytes"), new byte[64 * 1024 + i]);
        // Port 0 lets the system pick a free port, so the address is known only once the server
        // has started; the settings below must therefore come after it.
        server = await GameServerHost.StartAsync(new GameServerOptions
        {
            Port = 0,
            DataFolder = folder,
            UpdateFolder = Path.Combine(folder, "update"),
            CipherKey = "0123456789abcdef",
            CipherIv = "fedcba9876543210",
            LogToConsole = false,
        });
        window.Run(() =>
        {
            Engine.Settings = ConfigurationSettings.Load(TestPaths.Content, null, null, null,
            [
                new KeyValuePair<string, string?>(SettingKeys.UpdateServerBase, server.BaseAddress),
                new KeyValuePair<string, string?>(SettingKeys.PermissionAnswer, "ask"),
            ]);
            // A permission answer kept from an earlier run is removed, because the test expects to
            // be asked three times.
            File.Delete(PermissionStandIn.KeptPath);
            window.ClearCanvas();
        });
    }

    public async Task DisposeAsync()
    {
        window.Run(() =>
        {
            // The framework stops and the canvas empties before the settings return and the server
            // goes down, so the scene does not outlive what it runs on.
            window.Host.StopFramework();
            window.ClearCanvas();
            File.Delete(PermissionStandIn.KeptPath);
            Engine.Settings = settings;
        });
        await server.StopAsync();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void The_policy_the_permission_question_and_the_moving_bar_show_and_the_start_ends_in_the_launch()
    {
        // The callback only counts, so reaching the launch is observed without starting the game's
        // framework.
        var launches = 0;
        window.Run(() => StartScene.Load(_ => launches++));
        Assert.True(window.Run(() => window.RunUntil(() => window.Canvas.Find("Bottom/PolicyWindow")?.Active == true)));
        window.Run(() => Screenshot.Capture(TestPaths.Screenshot("start-policy")));

        window.ClickAt(() => Centre("Bottom/PolicyWindow/agreeButton"));
        // One question is answered per pass, three in all; the second is the one photographed.
        for (var asked = 0; asked < 3; asked++)
        {
            Assert.True(window.Run(() => window.RunUntil(() => window.Canvas.Find("Top/PermissionDialog/panel/allowButton") != null)), "no permission question " + asked);
            if (asked == 1)
                window.Run(() => Screenshot.Capture(TestPaths.Screenshot("start-permission")));
            window.ClickAt(() => Centre("Top/PermissionDialog/panel/allowButton"));
        }

        var shot = window.Run(() =>
        {
            // Waiting and capturing share one window.Run, so no further frame moves the bar
            // between the check and the picture. A null shot means it was never seen strictly
            // between 5% and 95% within 30 seconds.
            var moving = window.RunUntilWithin(() => Bar() is > 0.05f and < 0.95f, 30);
            return moving ? Screenshot.Capture(TestPaths.Screenshot("start-update")) : null;
        });
        Assert.NotNull(shot);
        Assert.Contains("KB / ", window.Run(() => window.Canvas.Find("Bottom/StartWindow/processText")!.GetComponent<Label>()!.Text));
        // Exactly one launch is expected; the start window must then still exist but be inactive.
        Assert.True(window.Run(() => window.RunUntilWithin(() => launches == 1, 30)));
        Assert.False(window.Run(() => window.Canvas.Find("Bottom/StartWindow")!.Active));
    }

    private float Bar() => window.Canvas.Find("Bottom/StartWindow/processSlider")!.GetComponent<Slider>()!.Value;

    /// <summary>
    /// Throws with the path when the node is missing, which says more than a null reference inside
    /// the click.
    /// </summary>
    private System.Numerics.Vector2 Centre(string path)
        => XInput.ScreenPoint(window, window.Canvas.Find(path) ?? throw new InvalidOperationException("no " + path));
}
