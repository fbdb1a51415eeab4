using Game.net;
using Game.seam;
using Game.story;
using GameServer;
using Platform;
using Platform.Logging;
using Platform.Settings;
using Platform.Windows;
using Tests.Shared;

namespace Desktop.Tests.app;

/// <summary>
/// The game as ./run.sh starts it, in the real window against a real local server of its own: the
/// launcher, then the login screen, where nothing signs in by itself; a QQ press registers a new
/// identity, a second press signs it in to the hall, whose city menu leads into a story. A second
/// start signs the known player straight in.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SignInToHallWindowTests(WindowFixture window) : IAsyncLifetime
{
    private const string QqButton = "Bottom/UILoginWindow/qqButton";
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sign-in-to-hall-" + Guid.NewGuid().ToString("N"));
    private readonly ISettings settings = Engine.Settings;
    private GameServerHost server = null!;

    public async Task InitializeAsync()
    {
        server = await LocalGameServer.StartAsync(TestPaths.Content, folder, Path.Combine(folder, "update"));
        window.Run(() =>
        {
            Engine.Settings = ConfigurationSettings.Load(TestPaths.Content, null, null, null,
            [
                new KeyValuePair<string, string?>(SettingKeys.GameApiBase, server.BaseAddress),
                new KeyValuePair<string, string?>(SettingKeys.UpdateServerBase, server.BaseAddress),
                new KeyValuePair<string, string?>(SettingKeys.PermissionAnswer, "grant"),
            ]);
            window.ClearCanvas();
            // As ./run.sh starts: the start scene's launcher copies, updates and then starts the framework.
            Game.app.StartScene.Load(_ => Startup.LaunchFramework(window.Host));
        });
    }

    public async Task DisposeAsync()
    {
        window.Run(() =>
        {
            // Requests still under way belong to this test's server: their answers must not reach the next test.
            window.Host.StopFramework();
            window.ClearCanvas();
            Engine.Settings = settings;
        });
        await server.StopAsync();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>A real click on the login screen's QQ button, once the sign-in window is up and no sign-in is under way.</summary>
    private void PressQq()
    {
        Assert.True(window.Run(() => window.RunUntilWithin(() => WindowManager.InstanceOrNull?.IsOpen(WindowEnum.LoginWindow) == true
            && !ApiModelManager.Instance.getApiInst<LoginApiMode>((int)ApiModelEnum.Login)!.isSigningIn, 40)), "the sign-in window is not ready");
        window.ClickAt(() => XInput.ScreenPoint(window, window.Canvas.Find(QqButton)!));
    }

    [Fact]
    public void A_new_player_signs_in_on_the_login_screen_and_goes_from_the_hall_into_a_story_and_a_known_one_signs_straight_in()
    {
        using var log = new LogCapture();
        // Nothing signs in by itself: the login screen waits for a button.
        PressQq();
        Assert.False(window.Run(() => window.Canvas.Find("Bottom/StartWindow")!.Active));
        // A new identity: the registration's tip comes first; once it is read the player signs in again.
        Assert.True(window.Run(() => window.RunUntilWithin(() => WindowManager.Instance.IsOpen(WindowEnum.GeneralDialogWindow))),
            "no registration tip:\n" + string.Join("\n", log.Messages.TakeLast(30)));
        Assert.True(window.Run(() => window.Input.Click(window.Canvas.Find("Center/GeneralWindow/gotitButton")!)));
        PressQq();

        // The hall, with the bulletin board of a fresh sign-in over its map.
        Assert.True(window.Run(() => window.RunUntilWithin(() => WindowManager.Instance.IsOpen(WindowEnum.BulletinBoardWindow))), "the player did not reach the hall");
        Assert.Equal((int)ScreenViewEnum.Hall, window.Run(() => ScreenManager.Instance.Current));
        Assert.True(window.Run(() => WindowManager.Instance.IsOpen(WindowEnum.HallMainWindow)));
        Assert.True(window.Run(() => window.RunUntilWithin(() => RecordSync.Idle)), "the awaited answer did not come");

        // A new account's first sign-in shows the guide over it all; skipped, the bulletin is closed.
        Assert.True(window.Run(() => WindowManager.Instance.IsOpen(WindowEnum.GuideWindow)), "a new account saw no guide");
        Assert.True(window.Run(() => window.Input.Click(window.Canvas.Find("Center/GuideWindow/skipButton")!)));
        Assert.True(window.Run(() => window.Input.Click(window.Canvas.Find("Bottom/BulletinBoardWindow/closeButton")!)));

        // The city menu's first entry starts Spring Hospital.
        window.Run(() =>
        {
            var city = window.Canvas.Find("Bottom/MainWindow/cityButton")!.RectTransform.WorldRect;
            window.Input.Click(new System.Numerics.Vector2(city.xMin + city.width * 0.3f, city.center.Y));
            window.RunFrames(2);
        });
        Assert.True(window.Run(() => WindowManager.Instance.IsOpen(WindowEnum.MenuWindow)));
        Assert.True(window.Run(() => window.Input.Click(window.Canvas.Find("Center/MenuWindow/ScrollView/Viewport/Content")!.Children[0].Find("mainbutton")!)));
        Assert.True(window.Run(() => window.RunUntilWithin(() => WindowManager.Instance.IsOpen(WindowEnum.StoryStartWindow))), "the story did not start");
        Assert.Equal(0, window.Run(() => EventManager.Instance.curStory));

        // The next run: the account is known, so one press goes straight through to the hall.
        window.Run(() =>
        {
            window.ClearCanvas();
            Startup.StartGame(window.Host, Startup.GameTypes);
        });
        PressQq();
        Assert.True(window.Run(() => window.RunUntilWithin(() => WindowManager.Instance.IsOpen(WindowEnum.HallMainWindow))), "the known player did not reach the hall");
        Assert.True(window.Run(() => WindowManager.Instance.IsOpen(WindowEnum.BulletinBoardWindow)));
        Assert.False(window.Run(() => WindowManager.Instance.IsOpen(WindowEnum.GuideWindow)));
        Assert.DoesNotContain(log.Entries, e => e.Channel == LogChannel.Engine && e.Level == LogLevel.Error);
    }
}
