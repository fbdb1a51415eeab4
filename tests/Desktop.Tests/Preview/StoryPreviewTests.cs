using Desktop.Preview;
using Game.net;
using Game.seam;
using Game.story;
using Game.ui.common;
using GameServer;
using Platform;
using Platform.Logging;
using Platform.Settings;
using Platform.Windows;

namespace Desktop.Tests.Preview;

/// <summary>
/// What the window plays until the hall screen exists, in the real window against the real local
/// server: the player signs in on the login screen by its QQ button (a new identity is registered
/// first), then the stories take turns.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StoryPreviewTests(WindowFixture window) : IAsyncLifetime
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "story-preview-" + Guid.NewGuid().ToString("N"));
    private readonly ISettings settings = Engine.Settings;
    private GameServerHost server = null!;

    public async Task InitializeAsync()
    {
        var packaged = ConfigurationSettings.Load(TestPaths.Content, null, null, null);
        server = await GameServerHost.StartAsync(new GameServerOptions
        {
            Port = 0,
            DataFolder = folder,
            CipherKey = packaged.Get(SettingKeys.CipherKey)!,
            CipherIv = packaged.Get(SettingKeys.CipherIv)!,
            LogToConsole = false,
        });
        window.Run(() =>
        {
            Engine.Settings = ConfigurationSettings.Load(TestPaths.Content, null, null, null,
                [new KeyValuePair<string, string?>(SettingKeys.GameApiBase, server.BaseAddress)]);
            window.ClearCanvas();
            Startup.StartGame(window.Host, StoryPreview.Types(typeof(Game.GameException).Assembly));
        });
    }

    private const string QqButton = "Bottom/UILoginWindow/qqButton";

    /// <summary>A real click on the login screen's QQ button, once the sign-in window is up and no sign-in is under way.</summary>
    private void PressQq()
    {
        Assert.True(window.Run(() => window.RunUntilWithin(() => WindowManager.Instance.IsOpen(WindowEnum.LoginWindow)
            && !ApiModelManager.Instance.getApiInst<LoginApiMode>((int)ApiModelEnum.Login)!.isSigningIn)), "the sign-in window is not ready");
        window.ClickAt(() => XInput.ScreenPoint(window, window.Canvas.Find(QqButton)!));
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

    [Fact]
    public void The_local_player_is_registered_signed_in_and_taken_from_story_to_story()
    {
        using var log = new LogCapture();
        // Nothing signs in by itself: the login screen waits for a button.
        window.Run(() => window.RunFrames(30));
        Assert.Equal((int)ScreenViewEnum.Login, window.Run(() => ScreenManager.Instance.Current));
        PressQq();
        // A new identity: the registration's tip comes first; once it is read the player signs in again.
        Assert.True(window.Run(() => window.RunUntilWithin(() => WindowManager.Instance.IsOpen(WindowEnum.GeneralDialogWindow))),
            "no registration tip:\n" + string.Join("\n", log.Messages.TakeLast(30)));
        Assert.True(window.Run(() => window.Input.Click(window.Canvas.Find("Center/GeneralWindow/gotitButton")!)));
        PressQq();

        Assert.True(window.Run(() => window.RunUntilWithin(() => WindowManager.Instance.IsOpen(WindowEnum.StoryStartWindow))), "the awaited answer did not come");
        Assert.Equal((int)ScreenViewEnum.Story, window.Run(() => ScreenManager.Instance.Current));
        Assert.Equal(0, window.Run(() => EventManager.Instance.curStory));

        // Leaving a story for the hall leads into the other one.
        window.Run(() => ScreenManager.Instance.Navigate(ScreenViewEnum.Hall));
        Assert.True(window.Run(() => window.RunUntilWithin(() => ScreenManager.Instance.Current == (int)ScreenViewEnum.Story)), "the awaited answer did not come");
        Assert.Equal(1, window.Run(() => EventManager.Instance.curStory));
        Assert.True(window.Run(() => WindowManager.Instance.IsOpen(WindowEnum.StoryStartWindow)));
        Assert.True(window.Run(() => window.RunUntilWithin(() => RecordSync.Idle)), "the awaited answer did not come");

        // The next run: the account is known, so one press goes straight through to the first story,
        // which waits for the fetched settings (its texts need their language).
        window.Run(() =>
        {
            window.ClearCanvas();
            Startup.StartGame(window.Host, StoryPreview.Types(typeof(Game.GameException).Assembly));
        });
        PressQq();
        Assert.True(window.Run(() => window.RunUntilWithin(() => WindowManager.Instance.IsOpen(WindowEnum.StoryStartWindow))), "the known player did not reach a story");
        Assert.True(window.Run(() => window.Canvas.Find("Bottom/StoryStartWindow/descTextSW/Viewport/Content")!.ChildCount > 0), "the story's introduction is missing");
        Assert.DoesNotContain(log.Entries, e => e.Channel == LogChannel.Engine && e.Level == LogLevel.Error);
    }
}
