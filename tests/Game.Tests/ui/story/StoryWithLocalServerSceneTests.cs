using System.Text.Json;
using Game.data;
using Game.net;
using Game.seam;
using Game.story;
using Game.ui.common;
using GameServer;
using Platform.Hosting;
using Platform.Logging;
using Platform.Settings;
using Tests.Shared;

namespace Game.Tests.ui.story;

/// <summary>A player signs in to the real local server, plays a story with the records it fetched, and pays for it there.</summary>
public sealed class StoryWithLocalServerSceneTests : IAsyncLifetime
{
    private static readonly JsonElement Ann = JsonDocument.Parse("""{"userID":"qq-ann","userName":"Ann","userIcon":"http://127.0.0.1/avatar/1.png"}""").RootElement.Clone();
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "story-e2e-" + Guid.NewGuid().ToString("N"));
    private GameServerHost server = null!;
    private StoryScreenFixture game = null!;

    public async Task InitializeAsync()
    {
        var options = new HostOptions { Random = new SeededRandom(1) };
        server = await LocalGameServer.StartAsync(RepositoryPaths.FindContent(), dataFolder);
        options.Settings[SettingKeys.GameApiBase] = server.BaseAddress;
        game = new StoryScreenFixture("SpringHospital", options, seedRecords: false, moreTypes: [typeof(Game.app.ScreenView_Login)]);
    }

    public async Task DisposeAsync()
    {
        game.Dispose();
        await server.StopAsync();
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void A_signed_in_player_plays_a_story_to_its_end_and_the_server_keeps_the_payment()
    {
        SignIn();
        game.FramesUntil(() => RecordSync.IsSynced(ValueDataEnum.GameInfo) && RecordSync.IsSynced(ValueDataEnum.AdvInfo)
            && RecordSync.IsSynced(ValueDataEnum.GameSetting));
        Assert.Equal("100", game.Adv.getValue("purify")!.singleResult);

        EventManager.Instance.initAndChangeStory("SpringHospital");
        game.EnterStoryScreen();
        game.ConfirmStart();
        Assert.Equal("76", game.Adv.getValue("purify")!.singleResult);
        game.FramesUntil(() => RecordSync.Idle);
        game.PlayUntilTheStoryEnds(seed: 1);

        Assert.Equal((int)ScreenViewEnum.Hall, game.Screens.Current);
        Assert.DoesNotContain(game.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Channel == LogChannel.Engine);
        // The server's copy: fetched afresh, the points spent stay spent (a few seconds of recovery aside).
        game.Adv.setValue("purify", "0");
        var fetched = game.Host.Log.Entries.Count;
        ApiModelManager.Instance.getApiInst<HallApiModel>((int)ApiModelEnum.Hall)!.advInfoFetch();
        game.FramesUntil(() => game.Host.Log.Entries.Skip(fetched).Any(e => e.Message.StartsWith("advInfoFetch1", StringComparison.Ordinal)));
        Assert.InRange(NumberText.ParseDouble(game.Adv.getValue("purify")!.singleResult), 76d, 77d);
    }

    /// <summary>Signs in with a social identity, registering it first as a new account.</summary>
    private void SignIn()
    {
        var login = ApiModelManager.Instance.getApiInst<LoginApiMode>((int)ApiModelEnum.Login)!;
        login.login(Ann, 0);
        game.FramesUntil(() => game.Host.Log.Messages.Any(m => m.StartsWith("advInfoInsert   ", StringComparison.Ordinal)));
        // The registration's tip asks to sign in again.
        Assert.True(game.Windows.IsOpen(WindowEnum.GeneralDialogWindow));
        Assert.True(game.Click("Center/GeneralWindow/gotitButton"));
        login.login(Ann, 0);
        game.FramesUntil(() => game.Screens.Current == (int)ScreenViewEnum.Hall);
        // The account's first sign-in shows the guide (the login screen loaded it); the player skips it.
        Assert.True(game.Windows.IsOpen(WindowEnum.GuideWindow));
        Assert.True(game.Click("Center/GuideWindow/skipButton"));
    }
}
