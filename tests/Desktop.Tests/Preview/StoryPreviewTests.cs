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
/// What the window plays until the login and hall screens exist, in the real window against the
/// real local server, started through the launcher: the local player is registered and signed in,
/// then the stories take turns.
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
            UpdateFolder = Path.Combine(folder, "update"),
            CipherKey = packaged.Get(SettingKeys.CipherKey)!,
            CipherIv = packaged.Get(SettingKeys.CipherIv)!,
            LogToConsole = false,
        });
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

    [Fact]
    public void The_local_player_is_registered_signed_in_and_taken_from_story_to_story()
    {
        using var log = new LogCapture();
        // A new identity: the registration's tip comes first; once it is read the player signs in again.
        Assert.True(window.Run(() => window.RunUntilWithin(() => WindowManager.InstanceOrNull?.IsOpen(WindowEnum.GeneralDialogWindow) == true, 40)), "the awaited answer did not come");
        Assert.False(window.Run(() => window.Canvas.Find("Bottom/StartWindow")!.Active));
        Assert.True(window.Run(() => window.Input.Click(window.Canvas.Find("Center/GeneralWindow/gotitButton")!)));

        Assert.True(window.Run(() => window.RunUntilWithin(() => WindowManager.Instance.IsOpen(WindowEnum.StoryStartWindow))), "the awaited answer did not come");
        Assert.Equal((int)ScreenViewEnum.Story, window.Run(() => ScreenManager.Instance.Current));
        Assert.Equal(0, window.Run(() => EventManager.Instance.curStory));

        // Leaving a story for the hall leads into the other one.
        window.Run(() => ScreenManager.Instance.Navigate(ScreenViewEnum.Hall));
        Assert.True(window.Run(() => window.RunUntilWithin(() => ScreenManager.Instance.Current == (int)ScreenViewEnum.Story)), "the awaited answer did not come");
        Assert.Equal(1, window.Run(() => EventManager.Instance.curStory));
        Assert.True(window.Run(() => WindowManager.Instance.IsOpen(WindowEnum.StoryStartWindow)));
        Assert.True(window.Run(() => window.RunUntilWithin(() => RecordSync.Idle)), "the awaited answer did not come");

        // The next run: the account is known, so the sign-in goes straight through to the first story,
        // which waits for the fetched settings (its texts need their language).
        window.Run(() =>
        {
            window.ClearCanvas();
            window.Host.StartFramework(StoryPreview.Types(typeof(Game.GameException).Assembly));
        });
        Assert.True(window.Run(() => window.RunUntilWithin(() => WindowManager.Instance.IsOpen(WindowEnum.StoryStartWindow))), "the known player did not reach a story");
        Assert.True(window.Run(() => window.Canvas.Find("Bottom/StoryStartWindow/descTextSW/Viewport/Content")!.ChildCount > 0), "the story's introduction is missing");
        Assert.DoesNotContain(log.Entries, e => e.Channel == LogChannel.Engine && e.Level == LogLevel.Error);
    }
}
