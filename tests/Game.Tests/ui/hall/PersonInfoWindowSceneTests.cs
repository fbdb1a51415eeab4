/*
 * Drives the person window on the headless host and reads back its labels, story rows, picture and
 * sounds by node path. A test changes the seeded records first and then shows the window, because
 * the fill takes what the records hold at that moment. The small helpers at the end turn node
 * paths into tuples, so one assertion compares a whole row. The fixture field is built anew for
 * each test case and disposed after it.
 */
using Game.data;
using Game.seam;
using Game.Tests.net;
using Game.ui.hall;
using Platform;
using Platform.Services.Http;
using Platform.Widgets;

namespace Game.Tests.ui.hall;

public sealed class PersonInfoWindowSceneTests : IDisposable
{
    private const string Window = "Center/PersonInfoWindow";
    private readonly PeripheryFixture game = new();

    /// <summary>
    /// A null answer leaves game-server POSTs pending, so no reply can overwrite the record values
    /// a test has set. GET requests do not go through this function.
    /// </summary>
    public PersonInfoWindowSceneTests() => game.Answer(_ => null);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_attributes_show_the_game_record_with_faction_and_role_by_their_maps()
    {
        // Differs from the seeded 10, so the row must come from the record, and its decimal must
        // survive as text.
        game.Game.setValue("strHp", "12.5");
        Show();

        Assert.Equal("林间客", game.Text(Window + "/nickName"));
        Assert.Equal("100001", game.Text(Window + "/userId"));
        Assert.Equal((game.t("000039"), "12.5"), Row("strHp"));
        Assert.Equal((game.t("0000425"), "10"), Row("sanAtk"));
        Assert.Equal((game.t("0000426"), "10"), Row("sanDen"));
        Assert.Equal((game.t("000043"), "90"), Row("relFrg"));
        // The fixture seeds faction 2 and role 1, which index these two maps. The entry found is
        // itself a text id, hence the second lookup through t.
        var config = JsonRelatedManager.Instance.basicConfig;
        Assert.Equal((game.t("000044"), game.t(config["typeTextMap"][2].Text)), Row("faction"));
        Assert.Equal((game.t("000045"), game.t(config["roleTextMap"][1].Text)), Row("role"));
        Assert.Equal((game.t("0000455"), "2"), Row("rainbow"));
    }

    [Fact]
    public void Each_story_has_a_row_with_its_progress_and_score()
    {
        // Five ids, one of them twice, yield ratios of 1/2 and 2/2. The numerators add up to 3, so
        // progress is not simply the length of the list.
        game.Game.setValue("scoreItemId", new List<string> { "600001", "600013", "600011", "600012", "600011" });
        game.Game.setValue("storyScore", new List<string> { "640", "1000" });
        Show();

        var rows = Stories();
        Assert.Equal(2, rows.Count);
        // The bar is the score over its maximum: 640 / 1000 = 0.64.
        Assert.Equal((game.t("001001") + game.t("000050"), "1/2", 0.64f, "640/1000"), rows[0]);
        Assert.Equal((game.t("001003"), "2/2", 1f, "1000/1000"), rows[1]);
    }

    /// <summary>
    /// The first three cases stop the fill before any attribute is written, so the strHp label
    /// stays blank. In the last, faction and role are readable but the score list has one entry for
    /// two stories: the attributes and the first story row appear, and the second row does not.
    /// </summary>
    [Theory]
    [InlineData("x", "1", "0", 0)]
    [InlineData("9", "1", "0", 0)]
    [InlineData("2", "-1", "0", 0)]
    [InlineData("2", "1", "short", 1)]
    public void A_value_the_fill_cannot_read_ends_it_there(string faction, string role, string scores, int storyRows)
    {
        game.Game.setValue("faction", faction);
        game.Game.setValue("role", role);
        if (scores == "short")
            game.Game.setValue("storyScore", new List<string> { "5" });
        Show();

        // Nothing is shown before the first commit; the story rows come one by one after it.
        Assert.Equal(storyRows == 0 ? "" : game.t("000039"), Row("strHp").Label);
        // Together with the label this pins how far the fill came: 0 rows with a blank label, or 1
        // row with the attributes in place.
        Assert.Equal(storyRows, Stories().Count);
    }

    [Fact]
    public void The_copy_button_puts_the_user_id_on_the_clipboard()
    {
        Show();
        Assert.True(game.Click(Window + "/copyButton"));
        Assert.Equal("100001", Engine.App.Clipboard);
        Assert.True(game.IsPlaying("MAINB1"));
    }

    [Fact]
    public void The_avatar_arrives_or_is_only_logged_and_a_late_one_changes_nothing()
    {
        Show();
        var portrait = game.Host.Find(Window + "/headPortrait")!.GetComponent<Image>()!;
        // Single also proves that one showing asks for the picture once.
        var get = game.Http.Requests.Single(r => r.Method == "GET");
        Assert.Equal("http://h/avatar/1.png", get.Url);
        get.Complete(FakeHttpAnswer.Ok(BasicPromiseTests.PngOf(96, 96)));
        game.Host.RunFrames(2);
        Assert.NotNull(portrait.Picture);

        // Filled again, with a failed download: the picture stays and a line is logged.
        game.Windows.CloseWindow(WindowEnum.PersonInfoWindow);
        // Closing leaves the window loaded, so it can be shown again and filled a second time.
        Show();
        // The recorder keeps earlier requests, so the newest GET has to be picked from the end.
        game.Http.Requests.Last(r => r.Method == "GET").Complete(FakeHttpAnswer.Status(404));
        game.Host.RunFrames(2);
        Assert.NotNull(portrait.Picture);
        Assert.Contains(game.Host.Log.Messages, m => m.StartsWith("initData  reject ", StringComparison.Ordinal));

        // The hall left before the picture came.
        game.Windows.CloseWindow(WindowEnum.PersonInfoWindow);
        Show();
        // Counted before the unload, so the comparison below covers just what the unload and the
        // late picture add to the log.
        var errors = game.Host.Log.Entries.Count(e => e.Level >= Platform.Logging.LogLevel.Error);
        // Unloading, unlike closing, takes the window away, so the picture arrives with nothing
        // left to show it.
        game.Windows.UnloadWindow(WindowEnum.PersonInfoWindow);
        game.Http.Requests.Last(r => r.Method == "GET").Complete(FakeHttpAnswer.Ok(BasicPromiseTests.PngOf(96, 96)));
        game.Host.RunFrames(3);
        Assert.Equal(errors, game.Host.Log.Entries.Count(e => e.Level >= Platform.Logging.LogLevel.Error));
    }

    [Fact]
    public void The_password_button_opens_the_password_window_and_the_close_button_closes()
    {
        Show();
        Assert.True(game.Click(Window + "/passwordButton"));
        Assert.True(game.Windows.IsOpen(WindowEnum.PwdWindow));
        // The password window has to go first, because the next click is meant for the person
        // window's own close button.
        game.Windows.CloseWindow(WindowEnum.PwdWindow);
        Assert.True(game.Click(Window + "/closeButton"));
        // The key is compared exactly, so its odd casing has to match the name of the audio
        // source.
        Assert.True(game.IsPlaying("ClOSE1"));
        Assert.False(game.Windows.IsOpen(WindowEnum.PersonInfoWindow));
    }

    [Fact]
    public void The_panels_keep_apart_and_the_rows_fit_the_list()
    {
        Show();
        var info = game.Host.Find(Window + "/infoPanel")!.RectTransform.WorldRect;
        var portrait = game.Host.Find(Window + "/headPortrait")!.RectTransform.WorldRect;
        var list = game.Host.Find(Window + "/ScrollView")!.RectTransform.WorldRect;
        Assert.True(info.xMax <= portrait.xMin);
        // World y grows upwards, so the list lies below the attributes when its top is under their
        // bottom edge. Half a unit is allowed for rounding.
        Assert.True(list.yMax <= info.yMin + 0.5f, "the story list reaches into the attributes");
        var cells = game.Host.Find(Window + "/infoPanel")!.Children.Select(c => c.RectTransform.WorldRect).ToList();
        Assert.Equal(10, cells.Count);
        // Two distinct x positions among ten cells mean two columns. The floats are compared
        // exactly, so cells of a column must share the very same x.
        Assert.Equal(2, cells.Select(c => c.x).Distinct().Count());
    }

    private static string Label(Platform.Scene.Node row, string path) => row.Find(path)!.GetComponent<Label>()!.Text;

    private void Show() => game.Show<PersonInfoWindow>(WindowEnum.PersonInfoWindow);

    /// <summary>
    /// Takes the node's name, which can differ from the record's key: the row "relFrg" shows the
    /// value stored as "relFrgValue".
    /// </summary>
    private (string Label, string Value) Row(string name)
        => (game.Text(Window + "/infoPanel/" + name + "/value/leftText"), game.Text(Window + "/infoPanel/" + name + "/value/rightText"));

    /// <summary>
    /// Skips destroyed rows that the content node may still list, and keeps child order, on which
    /// the tests rely when they index the result.
    /// </summary>
    private List<(string Story, string Ratio, float Bar, string Score)> Stories()
        => game.Host.Find(Window + "/ScrollView/Viewport/Content")!.Children.Where(n => !n.IsDestroyed)
            .Select(row => (Label(row, "value/story"), Label(row, "value/ratio"),
                row.Find("value/process")!.GetComponent<Slider>()!.Value, Label(row, "value/process/score")))
            .ToList();
}
