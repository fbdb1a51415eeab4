/*
 * Plays the server's side of the friends window by hand: the constructor makes the fake server
 * leave requests pending, and a test completes the ones it picks, in the order it picks. Show
 * opens the window, clicks on tabs and row buttons send requests, and AnswerFetch or Complete
 * answers one and lets frames pass before the rows are read back. The checks look at the scene's
 * nodes, the requests that went out and the stored friend lists. A request must be pending before
 * it can be completed, because Last throws on an empty list.
 */
using System.Numerics;
using System.Text.Json;
using Game.net;
using Game.seam;
using Game.ui.hall;
using Platform.Scene;
using Platform.Services.Http;
using Platform.Widgets;

namespace Game.Tests.ui.hall;

/// <summary>The friends window against a fake server whose answers the tests time.</summary>
public sealed class HallFriendWindowSceneTests : IDisposable
{
    private const string Window = "Center/FriendWindow";
    private readonly PeripheryFixture game = new();

    /// <summary>
    /// A null answer keeps a request pending, so nothing reaches the window until a test completes
    /// the request itself. Tests that never complete one see only what the window does without
    /// waiting for the server.
    /// </summary>
    public HallFriendWindowSceneTests() => game.Answer(_ => null);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Parts past the third are dropped, and a missing or empty part leaves its label bare: "a;;c"
    /// gives "L0a", "L1", "L2c" on three lines, and "abc" fills only the first.
    /// </summary>
    [Theory]
    [InlineData("a;b;c", "a", "b", "c")]
    [InlineData("abc", "abc", "", "")]
    [InlineData("a;b;c;d", "a", "b", "c")]
    [InlineData("", "", "", "")]
    [InlineData("a;;c", "a", "", "c")]
    public void A_description_shows_its_first_three_parts_each_after_its_label(string desc, string first, string second, string third)
        => Assert.Equal("L0" + first + "\nL1" + second + "\nL2" + third, HallFriendWindow.DescriptionText(desc, "L0", "L1", "L2"));

    [Fact]
    public void The_window_opens_on_the_friend_view_and_lists_the_fetched_friends()
    {
        Show();
        // The tab of the view on show is the one that cannot be pressed.
        Assert.False(Tab("friListButton").Interactable);
        Assert.True(Tab("addFriButton").Interactable);
        Assert.True(Tab("emailButton").Interactable);
        Assert.False(game.Host.Find(Window + "/useridInput")!.Active);
        Assert.Equal(game.t("000115"), game.Text(Window + "/useridInput/Placeholder"));

        // The name carries markup on purpose: a player's name must appear as typed, so the label
        // has to keep the tags in its text with rich text switched off.
        AnswerFetch(Lists(["7|http://h/a7.png|<b>Ann</b>|15;2;3"], []));
        var rows = Rows();
        var row = Assert.Single(rows);
        Assert.Equal("<b>Ann</b>", Label(row, "neekName").Text);
        Assert.False(Label(row, "neekName").RichText);
        Assert.False(Label(row, "desc").RichText);
        Assert.Equal(game.t("000091") + "15\n" + game.t("000092") + "2\n" + game.t("000093") + "3", Label(row, "desc").Text);
        Assert.Equal(game.t("000094"), Label(row, "leftButton/Text").Text);
        Assert.Contains(game.Http.Requests, r => r.Method == "GET" && r.Url == "http://h/a7.png");
    }

    [Fact]
    public void An_empty_view_says_so()
    {
        Show();
        AnswerFetch(Lists([], []));
        Assert.Empty(Rows());
        Assert.Equal(game.t("000244"), Common.EmptyLine(game, Window + "/ScrollView"));
    }

    /// <summary>
    /// The row is looked up once, before the loop, so the second round clicks the same node again
    /// and not Bob's row. The delete request is never answered here, so the stored list loses
    /// friend 7 without waiting for the server.
    /// </summary>
    [Fact]
    public void Deleting_a_friend_twice_removes_it_once_and_sends_one_request()
    {
        Show();
        AnswerFetch(Lists(["7|u|Ann|", "8|u|Bob|"], []));
        var row = Rows()[0];
        for (var i = 0; i < 2; i++)
        {
            Assert.True(game.Host.Click(row.Find("leftButton")!));
            Assert.Equal(game.t("000095"), game.DialogText);
            game.Confirm();
        }
        Assert.Single(game.Sent("friend/friendDelete"));
        Assert.Equal(["8"], game.Friends.getValue("friendUserIdList")!.multipleResult);
    }

    /// <summary>
    /// The flag goes into the JSON as it stands, so the cases cover a bare boolean as well as
    /// strings. "TRUE" counts as true despite its case, while "yes" is neither true nor false and
    /// yields no row.
    /// </summary>
    [Theory]
    [InlineData("true", FriendItemType.AlreadySearch)]
    [InlineData("\"TRUE\"", FriendItemType.AlreadySearch)]
    [InlineData("\"false\"", FriendItemType.Search)]
    [InlineData("\"yes\"", null)]
    public void A_search_result_is_a_row_by_whether_that_player_is_a_friend(string flag, FriendItemType? type)
    {
        Show();
        // The opening fetch is answered with empty lists first, so a row found later can only come
        // from the search.
        AnswerFetch(Lists([], []));
        Assert.True(game.Click(Window + "/addFriButton"));
        game.Host.Find(Window + "/useridInput")!.GetComponent<InputField>()!.Text = "100002";
        Assert.True(game.Click(Window + "/searchButton"));
        Assert.Equal(game.t("000089"), game.Text(Window + "/useridInput/Placeholder"));
        Complete("friend/friendSearch", "{\"friendUserId\":\"100002\",\"friendPortUrl\":\"http://h/b.png\",\"friendName\":\"Bob\",\"friendDesc\":\"1;2;3\",\"isAlreadyFriend\":" + flag + "}");

        var rows = Rows();
        if (type == null)
        {
            Assert.Empty(rows);
            return;
        }
        var row = Assert.Single(rows);
        // Only a player who is not yet a friend gets the left button; someone already a friend is
        // listed without either button.
        Assert.Equal(type == FriendItemType.Search, row.Find("leftButton")!.Active);
        Assert.False(row.Find("rightButton")!.Active);
    }

    [Fact]
    public void Searching_with_an_empty_input_tips_and_sends_nothing_and_nobody_found_adds_no_row()
    {
        Show();
        Assert.True(game.Click(Window + "/addFriButton"));
        Assert.True(game.Click(Window + "/searchButton"));
        Assert.Equal(game.t("000090"), game.DialogText);
        Assert.Empty(game.Sent("friend/friendSearch"));
        game.GotIt();

        // The dialog closing opened the window again on the friend view, placeholder reset.
        Assert.Equal(game.t("000115"), game.Text(Window + "/useridInput/Placeholder"));
        Assert.True(game.Click(Window + "/addFriButton"));
        game.Host.Find(Window + "/useridInput")!.GetComponent<InputField>()!.Text = "999";
        Assert.True(game.Click(Window + "/searchButton"));
        // A "false" flag by itself would give a search row, as the theory above shows; here the
        // empty id and texts mean that nobody was found, so no row may appear. The empty line then
        // reads 000246, not the friend view's 000244.
        Complete("friend/friendSearch", "{\"friendUserId\":\"\",\"friendPortUrl\":\"\",\"friendName\":\"\",\"friendDesc\":\"\",\"isAlreadyFriend\":\"false\"}");
        Assert.Empty(Rows());
        Assert.Equal(game.t("000246"), Common.EmptyLine(game, Window + "/ScrollView"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void Each_row_type_has_its_layout_and_buttons(int type)
    {
        Show();
        AnswerFetch(Lists(["7|u|Ann|"], []));
        var window = game.Window<HallFriendWindow>(WindowEnum.HallFriendWindow);
        // The record goes straight into the window's state, so types can be tried that no server
        // answer here produces. MarkChanged, Commit and one frame must follow, in that order,
        // before the row is read.
        window.State.CotentList.Clear();
        var record = new FriendItem { type = type, width = 768, height = 120, headPortrait = "http://h/x.png" };
        window.State.CotentList.Add(record);
        window.State.CotentList.MarkChanged(record);
        window.Commit();
        game.Host.RunFrames(1);
        var row = Rows().Single();
        var left = row.Find("leftButton")!.RectTransform;

        // Type 7 lies beyond the known layouts: it still gets its one row, but its portrait is not
        // requested.
        if (type > 3)
        {
            Assert.DoesNotContain(game.Http.Requests, r => r.Url == "http://h/x.png");
            return;
        }
        Assert.Contains(game.Http.Requests, r => r.Url == "http://h/x.png");
        Assert.Equal(type != 3, left.Node.Active);
        Assert.Equal(type == 2, row.Find("rightButton")!.Active);
        // In a row 768 wide the left button takes 153.6, a fifth; type 2 also shows the right
        // button, and its left one is half as wide, 76.8.
        Assert.Equal(type == 2 ? 76.8f : 153.6f, left.rect.width, 2);
        Assert.Equal(new Vector2(72f, 72f), row.Find("headPortrait")!.RectTransform.rect.size);
    }

    /// <summary>
    /// The fetch sent on opening is overtaken by the one for the applications, so the window has
    /// never listed Eve when Bob is accepted. The stored lists must still end as Eve then Bob,
    /// which shows that accepting does not depend on the friend view having been filled.
    /// </summary>
    [Fact]
    public void Accepting_before_the_friend_list_reached_the_window_still_adds_the_friend()
    {
        Show();
        // The player switches to the applications before the friend fetch answered; its answer is dropped.
        var friendFetch = Assert.Single(game.Pending("friend/friendFetch"));
        Assert.True(game.Click(Window + "/emailButton"));
        // Both fetches are pending now and go to the same path; the last one belongs to the
        // applications view.
        var applyFetch = game.Pending("friend/friendFetch").Last();
        Complete(applyFetch, Lists(["5|u5|Eve|"], ["8|http://h/b.png|Bob|1;2;3"]));
        Complete(friendFetch, Lists(["5|u5|Eve|"], ["8|http://h/b.png|Bob|1;2;3"]));
        var row = Assert.Single(Rows());
        Assert.True(row.Find("rightButton")!.Active);

        Assert.True(game.Host.Click(row.Find("leftButton")!));
        Assert.Single(game.Sent("friend/applyDelete"));
        Assert.Single(game.Sent("friend/friendAdd"));
        Assert.Equal(["5", "8"], game.Friends.getValue("friendUserIdList")!.multipleResult);
        Assert.Equal(["Eve", "Bob"], game.Friends.getValue("friendNameList")!.multipleResult);
        Assert.Empty(game.Friends.getValue("applyUserIdList")!.multipleResult!);
        // One fetch came from opening and one from the tab, so exactly one more has gone out by
        // now.
        Assert.Equal(3, game.Sent("friend/friendFetch").Count);
    }

    /// <summary>
    /// Player 8 is in both lists. Accepting must not add the id a second time, so only the
    /// application's deletion is sent and the friend list keeps a single "8".
    /// </summary>
    [Fact]
    public void Accepting_someone_already_a_friend_only_takes_the_application_off()
    {
        Show();
        AnswerFetch(Lists(["8|u|Bob|"], ["8|u|Bob|"]));
        Assert.True(game.Click(Window + "/emailButton"));
        AnswerFetch(Lists(["8|u|Bob|"], ["8|u|Bob|"]));
        Assert.True(game.Host.Click(Rows()[0].Find("leftButton")!));

        Assert.Single(game.Sent("friend/applyDelete"));
        Assert.Empty(game.Sent("friend/friendAdd"));
        Assert.Equal(["8"], game.Friends.getValue("friendUserIdList")!.multipleResult);
    }

    [Fact]
    public void Rejecting_asks_first_and_takes_the_application_off()
    {
        Show();
        AnswerFetch(Lists([], ["8|u|Bob|"]));
        Assert.True(game.Click(Window + "/emailButton"));
        AnswerFetch(Lists([], ["8|u|Bob|"]));
        Assert.True(game.Host.Click(Rows()[0].Find("rightButton")!));
        Assert.Equal(game.t("000096"), game.DialogText);
        // The log line is compared whole, including its two trailing spaces.
        Assert.Contains(game.Host.Log.Messages, m => m == "rightButton onclick  ");
        game.Confirm();

        Assert.Single(game.Sent("friend/applyDelete"));
        Assert.Empty(game.Friends.getValue("applyUserIdList")!.multipleResult!);
    }

    [Fact]
    public void A_late_answer_for_a_view_left_or_a_closed_window_changes_nothing()
    {
        Show();
        AnswerFetch(Lists(["7|u|Ann|"], ["8|u|Bob|"]));
        Assert.True(game.Click(Window + "/emailButton"));
        // Single holds because the opening fetch has been answered; this one is left pending so
        // that it can arrive after the friend view's.
        var applications = game.Pending("friend/friendFetch").Single();
        Assert.True(game.Click(Window + "/friListButton"));
        var friends = game.Pending("friend/friendFetch").Last();

        // The friend view's answer first, then the older application view's: the friends stay.
        Complete(friends, Lists(["7|u|Ann|"], ["8|u|Bob|"]));
        Complete(applications, Lists(["7|u|Ann|"], ["8|u|Bob|"]));
        var row = Assert.Single(Rows());
        Assert.Equal("Ann", Label(row, "neekName").Text);
        // The right button belongs to application rows, so its absence confirms that the older
        // answer did not turn Ann's row into one.
        Assert.False(row.Find("rightButton")!.Active);

        // Closed before its answer: the rows stay as they were.
        Assert.True(game.Click(Window + "/emailButton"));
        var late = game.Pending("friend/friendFetch").Single();
        game.Windows.CloseWindow(WindowEnum.HallFriendWindow);
        Complete(late, Lists([], ["8|u|Bob|"]));
        // The closed window's nodes can still be found, which lets the rows be checked after the
        // late answer.
        Assert.Equal("Ann", Label(Assert.Single(Rows()), "neekName").Text);
    }

    [Fact]
    public void The_panel_stands_in_from_the_right_with_tabs_on_top_and_the_search_at_the_bottom()
    {
        Show();
        var window = game.Host.Find(Window)!.RectTransform.WorldRect;
        // The left edge is 1920 - 135 - 768 = 1017, so the panel ends at 1785 and leaves 135 free
        // at the right of the screen.
        Assert.Equal(new Rect(1920 - 135 - 768, 0, 768, 1080), window);
        Assert.True(game.Click(Window + "/addFriButton"));
        Assert.True(game.IsPlaying("MAINB1"));
        var list = game.Host.Find(Window + "/ScrollView")!.RectTransform.WorldRect;
        var input = game.Host.Find(Window + "/useridInput")!.RectTransform.WorldRect;
        var tabs = game.Host.Find(Window + "/friListButton")!.RectTransform.WorldRect;
        // Y grows upwards, so the input's top must not pass the list's bottom, nor the list's top
        // the tabs' bottom; half a unit is allowed for rounding.
        Assert.True(input.yMax <= list.yMin + 0.5f && list.yMax <= tabs.yMin + 0.5f);
        Assert.False(Tab("addFriButton").Interactable);
    }

    private void Show() => game.Show<HallFriendWindow>(WindowEnum.HallFriendWindow);

    private Button Tab(string name) => game.Host.Find(Window + "/" + name)!.GetComponent<Button>()!;

    /// <summary>
    /// Destroyed nodes can still be among the children, so they are filtered out before rows are
    /// counted.
    /// </summary>
    private List<Node> Rows() => game.Host.Find(Window + "/ScrollView/Viewport/Content")!.Children.Where(n => !n.IsDestroyed).ToList();

    private static Label Label(Node row, string path) => row.Find(path)!.GetComponent<Label>()!;

    private void AnswerFetch(string lists) => Complete(game.Pending("friend/friendFetch").Last(), lists);

    private void Complete(string path, string answer) => Complete(game.Pending(path).Last(), answer);

    /// <summary>
    /// The answer is encrypted because the game expects its server's bodies that way. Two frames
    /// then pass so that the window has handled it before the caller checks anything.
    /// </summary>
    private void Complete(FakeHttpRequest request, string answer)
    {
        request.Complete(FakeHttpAnswer.Ok(AESUtils.Encrypt(answer)));
        game.Host.RunFrames(2);
    }

    /// <summary>A fetch answer; each entry "id|url|name|desc".</summary>
    internal static string Lists(string[] friends, string[] applications)
    {
        // Takes one field from each entry and writes the column as JSON text: "7|u|Ann|" and
        // "8|u|Bob|" with i = 0 give ["7","8"]. An entry needs three bars even when its
        // description is empty, or the index for the last column is out of range.
        string Column(string[] entries, int i) => JsonSerializer.Serialize(entries.Select(e => e.Split('|')[i]).ToList());
        var members = new Dictionary<string, string>();
        foreach (var (prefix, entries) in new[] { ("friend", friends), ("apply", applications) })
        {
            members[prefix + "UserIdList"] = Column(entries, 0);
            members[prefix + "PortUrlList"] = Column(entries, 1);
            members[prefix + "NameList"] = Column(entries, 2);
            members[prefix + "DescList"] = Column(entries, 3);
        }
        // The columns are already JSON text, so each list reaches the client as a string holding
        // an array, not as a nested array.
        return JsonSerializer.Serialize(members);
    }
}
