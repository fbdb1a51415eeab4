using System.Text.Json;
using Game.data;
using Game.net;
using Game.seam;
using Game.ui.hall;
using GameServer;
using Platform.Hosting;
using Platform.Scene;
using Platform.Services.Http;
using Platform.Settings;
using Platform.Widgets;
using Platform.Windows;
using Tests.Shared;

namespace Game.Tests.ui.hall;

/// <summary>
/// Two players befriend each other through the friends window against the real local server (a free
/// port, a temporary folder): the one game client signs in as each in turn, as two players taking
/// turns on one device would. A gate in front of the client decides in which order the server gets
/// the requests the tests care about.
/// </summary>
public sealed class FriendsWithLocalServerSceneTests : IAsyncLifetime
{
    private const string Window = "Center/FriendWindow";
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "friends-e2e-" + Guid.NewGuid().ToString("N"));
    private GameServerHost server = null!;
    private GatedHttpService http = null!;
    private PeripheryFixture game = null!;
    private string annId = "";
    private string bobId = "";

    public async Task InitializeAsync()
    {
        server = await LocalGameServer.StartAsync(RepositoryPaths.FindContent(), dataFolder);
        var options = new HostOptions();
        options.Settings[SettingKeys.GameApiBase] = server.BaseAddress;
        http = new GatedHttpService(new HttpClientService(TimeSpan.FromSeconds(10)));
        game = new PeripheryFixture(options, seed: false, http: http);
        annId = SignIn("qq-ann", "Ann");
        bobId = SignIn("qq-bob", "Bob");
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

    [Theory]
    [InlineData("friend/applyDelete", "friend/friendAdd")]
    [InlineData("friend/friendAdd", "friend/applyDelete")]
    public void An_application_is_rejected_sent_again_accepted_in_either_order_and_the_friendship_deleted(string first, string second)
    {
        // Bob finds Ann and applies.
        Apply(annId);

        // Ann rejects it: her applications are empty again.
        SignIn("qq-ann", "Ann");
        var row = Assert.Single(Applications());
        Assert.Equal("Bob", Label(row, "neekName").Text);
        Assert.True(game.Host.Click(row.Find("rightButton")!));
        game.Confirm();
        AwaitAnswer("applyDelete");
        Assert.Empty(Applications());
        Assert.Equal(game.t("000245"), Common.EmptyLine(game, Window + "/ScrollView"));

        // Bob applies again; Ann accepts, the server getting the two changes in the order given.
        SignIn("qq-bob", "Bob");
        Apply(annId);
        SignIn("qq-ann", "Ann");
        row = Assert.Single(Applications());
        http.Hold("friend/applyDelete");
        http.Hold("friend/friendAdd");
        Assert.True(game.Host.Click(row.Find("leftButton")!));
        game.FramesUntil(() => http.Waiting.Count == 2);
        http.Release(first);
        AwaitAnswer(first["friend/".Length..]);
        // A friendship that came first has used the application up: its removal then finds nothing to do.
        http.Release(second);
        AwaitAnswer(second["friend/".Length..], ok: second == "friend/friendAdd");
        http.ReleaseAll();

        Assert.Equal(["Bob"], Names(Friends()));
        Assert.Empty(Applications());
        SignIn("qq-bob", "Bob");
        var ann = Assert.Single(Friends());
        Assert.Equal("Ann", Label(ann, "neekName").Text);
        Assert.Contains(game.t("000091"), Label(ann, "desc").Text);

        // Bob ends it: gone on both sides.
        Assert.True(game.Host.Click(ann.Find("leftButton")!));
        game.Confirm();
        AwaitAnswer("friendDelete");
        Assert.Empty(Friends());
        SignIn("qq-ann", "Ann");
        Assert.Empty(Friends());
    }

    [Fact]
    public void A_search_for_a_friend_shows_no_apply_button_and_an_unknown_id_no_row()
    {
        Apply(annId);
        SignIn("qq-ann", "Ann");
        Assert.True(game.Host.Click(Assert.Single(Applications()).Find("leftButton")!));
        AwaitAnswer("friendAdd");

        var row = Assert.Single(Search(bobId));
        Assert.False(row.Find("leftButton")!.Active);
        Assert.Empty(Search("999999"));
    }

    [Fact]
    public void The_answer_of_a_view_left_before_it_came_is_dropped()
    {
        Apply(annId);
        SignIn("qq-ann", "Ann");
        http.Hold("friend/friendFetch");
        Open();
        Assert.True(game.Click(Window + "/emailButton"));
        game.FramesUntil(() => http.Waiting.Count == 2);

        // The applications' answer comes first, then the older one of the friend view, which Ann left.
        var fetched = Fetches();
        http.Release("friend/friendFetch", newest: true);
        game.FramesUntil(() => Fetches() == fetched + 1);
        game.Host.RunFrames(2);
        Assert.Equal("Bob", Label(Assert.Single(Rows()), "neekName").Text);
        http.Release("friend/friendFetch");
        game.FramesUntil(() => Fetches() == fetched + 2);
        game.Host.RunFrames(2);
        http.ReleaseAll();

        var row = Assert.Single(Rows());
        Assert.Equal("Bob", Label(row, "neekName").Text);
        Assert.True(row.Find("rightButton")!.Active, "the application's row lost its reject button");
    }

    /// <summary>Signs in with a QQ identity (registering it the first time), as the login screen would; answers the account id.</summary>
    private string SignIn(string identity, string name)
    {
        if (game.Windows.IsOpen(WindowEnum.HallFriendWindow))
            game.Windows.CloseWindow(WindowEnum.HallFriendWindow);
        var info = JsonDocument.Parse(JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["userID"] = identity, ["userName"] = name, ["userIcon"] = server.BaseAddress + "avatar/2.png",
        })).RootElement.Clone();
        var login = ApiModelManager.Instance.getApiInst<LoginApiMode>((int)ApiModelEnum.Login)!;
        int Lines(string start) => game.Host.Log.Messages.Count(m => m.StartsWith(start, StringComparison.Ordinal));
        var (signedIn, registered, friendAnswers) = (Lines("登陆成功"), Lines("advInfoInsert   "), Fetches());
        login.login(info, 0);
        game.FramesUntil(() => game.DialogOpen || Lines("登陆成功") > signedIn);
        if (game.DialogOpen)
        {
            // A new account: the registration's tip asks to sign in again.
            game.FramesUntil(() => Lines("advInfoInsert   ") > registered);
            game.GotIt();
            friendAnswers = Fetches();
            login.login(info, 0);
            game.FramesUntil(() => Lines("登陆成功") > signedIn);
        }
        // The sign-in fetches the friend record too: its answer must not pass for the window's own.
        game.FramesUntil(() => RecordSync.IsSynced(ValueDataEnum.GameSetting) && RecordSync.IsSynced(ValueDataEnum.AdvInfo) && Fetches() > friendAnswers);
        return game.User.getValue("userId")!.singleResult!;
    }

    /// <summary>The signed-in player searches for <paramref name="id"/> and applies.</summary>
    private void Apply(string id)
    {
        var row = Assert.Single(Search(id));
        Assert.True(game.Host.Click(row.Find("leftButton")!));
        Assert.Equal(game.t("000098"), game.DialogText);
        AwaitAnswer("applyAdd");
        game.GotIt();
    }

    private List<Node> Search(string id)
    {
        Reopen();
        Assert.True(game.Click(Window + "/addFriButton"));
        game.Host.Find(Window + "/useridInput")!.GetComponent<InputField>()!.Text = id;
        var searched = game.Host.Log.Messages.Count(m => m.StartsWith("friendSearch   ", StringComparison.Ordinal));
        Assert.True(game.Click(Window + "/searchButton"));
        game.FramesUntil(() => game.Host.Log.Messages.Count(m => m.StartsWith("friendSearch   ", StringComparison.Ordinal)) > searched);
        game.Host.RunFrames(2);
        return Rows();
    }

    /// <summary>The application view: the window's own friend fetch answers first (and is dropped), then the view's.</summary>
    private List<Node> Applications()
    {
        Settle();
        var fetched = Fetches();
        Reopen();
        Assert.True(game.Click(Window + "/emailButton"));
        game.FramesUntil(() => Fetches() >= fetched + 2);
        game.Host.RunFrames(2);
        return Rows();
    }

    private List<Node> Friends()
    {
        Settle();
        var fetched = Fetches();
        Reopen();
        game.FramesUntil(() => Fetches() > fetched);
        game.Host.RunFrames(2);
        return Rows();
    }

    /// <summary>
    /// Waits until no request is on its way and its answer handled: the fetches counted next are then
    /// the window's own, not a late one of an earlier view or of the accept.
    /// </summary>
    private void Settle()
    {
        game.FramesUntil(() => http.InFlight == 0);
        game.Host.RunFrames(2);
    }

    /// <summary>The window opened afresh, on its friend view (closed first when open).</summary>
    private void Reopen()
    {
        if (game.Windows.IsOpen(WindowEnum.HallFriendWindow))
            game.Windows.CloseWindow(WindowEnum.HallFriendWindow);
        game.Show<HallFriendWindow>(WindowEnum.HallFriendWindow);
    }

    private void Open()
    {
        if (!game.Windows.IsOpen(WindowEnum.HallFriendWindow))
            game.Show<HallFriendWindow>(WindowEnum.HallFriendWindow);
    }

    private int Fetches() => game.Host.Log.Messages.Count(m => m.StartsWith("friendFetch   {", StringComparison.Ordinal));

    /// <summary>Waits for the server's answer to a list change ("ok", or "null" for one it had nothing left to do).</summary>
    private void AwaitAnswer(string change, bool ok = true)
    {
        var line = change + "   ";
        game.FramesUntil(() => game.Host.Log.Messages.Any(m => m.StartsWith(line, StringComparison.Ordinal)));
        if (ok)
            Assert.Contains(change + "   ok", game.Host.Log.Messages);
        // Taken, so the next one of this kind is awaited afresh.
        game.Host.Log.Clear();
    }

    private List<Node> Rows() => game.Host.Find(Window + "/ScrollView/Viewport/Content")!.Children.Where(n => !n.IsDestroyed).ToList();

    private static List<string> Names(List<Node> rows) => rows.Select(r => Label(r, "neekName").Text).ToList();

    private static Label Label(Node row, string path) => row.Find(path)!.GetComponent<Label>()!;
}
