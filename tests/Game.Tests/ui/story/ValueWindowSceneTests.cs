/*
 * Checks the rows, layout and closing of the value window by driving it inside a
 * StoryScreenFixture. The constructor loads the window without showing it, a test then writes
 * story values, and Show opens the window and reads its labels back as left and right pairs.
 * Values have to be written before Show, because the pairs are a snapshot taken one frame after
 * opening.
 */
using Game.seam;
using Game.ui.common;
using Game.ui.story;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.Tests.ui.story;

public sealed class ValueWindowSceneTests : IDisposable
{
    private const string Window = "Center/ValueWindow";
    private readonly StoryScreenFixture game = new();

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so story values written by one test
    /// do not reach the next through this fixture.
    /// </summary>
    public ValueWindowSceneTests() => game.Windows.LoadWindow(WindowEnum.ValueWindow);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_fresh_story_shows_the_nine_fixed_rows_and_no_counter()
    {
        var rows = Show();

        Assert.Equal(
        [
            (game.t("300005"), game.t("001033")),
            (game.t("300006"), "10/10"),
            (game.t("300007"), "10/10"),
            (game.t("300008"), "10"),
            (game.t("300009"), "10"),
            (game.t("300010"), "10"),
            (game.t("300011"), "10"),
            (game.t("300012"), "0%"),
            (game.t("300013"), "0%"),
        ], rows);
    }

    /// <summary>
    /// Rows are picked by their place in the fixed order: 0 is the type, 1 the first value with its
    /// maximum, 7 and 8 the percentages. Fractions are not rounded, so 12.25 shows as 12.25%.
    /// </summary>
    [Fact]
    public void Values_show_as_stored_with_the_type_text_of_their_number()
    {
        game.Story.setValue("OType", "0");
        game.Story.setValue("OStrHp", "3.5");
        game.Story.setValue("CleStrPro", "35");
        game.Story.setValue("CleSanPro", "12.25");

        var rows = Show();

        Assert.Equal(game.t("001031"), rows[0].Right);
        Assert.Equal("3.5/10", rows[1].Right);
        Assert.Equal("35%", rows[7].Right);
        Assert.Equal("12.25%", rows[8].Right);
    }

    /// <summary>
    /// Nine fixed rows plus untEvt2, untEvt5 and GloCtl1 make twelve. untEvt6 and GloCtl7 are
    /// flagged visible too but lie past the fifth counter, so they add nothing. The flag is
    /// accepted as TRUE, true or True.
    /// </summary>
    [Fact]
    public void Visible_counters_follow_the_fixed_rows_units_first_and_only_the_first_five_of_each()
    {
        game.Story.setValue("GloCtl1", "2");
        game.Story.setValue("GloCtl1ShowText", "线索");
        game.Story.setValue("isGloCtl1Show", "TRUE");
        game.Story.setValue("untEvt2", "7");
        game.Story.setValue("untEvt2ShowText", "钥匙");
        game.Story.setValue("isUntEvt2Show", "true");
        game.Story.setValue("untEvt5", "1");
        game.Story.setValue("isUntEvt5Show", "True");
        game.Story.setValue("untEvt6", "9");
        game.Story.setValue("isUntEvt6Show", "true");
        game.Story.setValue("GloCtl7", "9");
        game.Story.setValue("isGloCtl7Show", "true");

        var rows = Show();

        Assert.Equal(12, rows.Count);
        Assert.Equal(("钥匙", "7"), rows[9]);
        // A counter shown without a caption has an empty left column.
        Assert.Equal(("", "1"), rows[10]);
        Assert.Equal(("线索", "2"), rows[11]);
    }

    [Fact]
    public void A_counter_hidden_again_loses_its_row_on_the_next_show()
    {
        game.Story.setValue("untEvt1", "4");
        game.Story.setValue("untEvt1ShowText", "体温");
        game.Story.setValue("isUntEvt1Show", "true");
        Assert.Equal(10, Show().Count);

        game.Windows.CloseWindow(WindowEnum.ValueWindow);
        game.Story.setValue("isUntEvt1Show", "false");

        Assert.Equal(9, Show().Count);
    }

    [Fact]
    public void The_window_takes_a_quarter_of_the_canvas_with_five_rows_to_the_visible_list()
    {
        Show();
        var window = game.Host.Find(Window)!.RectTransform;
        // Half the width and half the height of a 1920 by 1080 canvas, centred: 480 + 960 + 480
        // and 270 + 540 + 270. Five rows then share the height, 540 / 5 = 108 each.
        Assert.Equal(new Rect(480, 270, 960, 540), window.WorldRect);
        Assert.Equal(-2f, window.anchoredPosition3D.Z);
        var firstRow = Content().Children[0].RectTransform.WorldRect;
        Assert.Equal(960f, firstRow.width, 3);
        Assert.Equal(108f, firstRow.height, 3);
        // The close button is square, centred on the right edge just below the top.
        var close = game.Host.Find(Window + "/closeButton")!.RectTransform.WorldRect;
        Assert.Equal(new Rect(1440, 730, 80, 80), close);
    }

    [Fact]
    public void The_close_button_sounds_and_closes_the_window()
    {
        Show();

        Assert.True(game.Click(Window + "/closeButton"));

        Assert.True(game.IsPlaying("ClOSE1"));
        Assert.False(game.Windows.IsOpen(WindowEnum.ValueWindow));
    }

    /// <summary>
    /// Comparing the state's list with the child count on each call catches rows left over from an
    /// earlier show, which the closing and reopening test relies on.
    /// </summary>
    private List<(string Left, string Right)> Show()
    {
        game.Windows.ShowWindow(WindowEnum.ValueWindow, null, WindowLayer.Center);
        game.Host.RunFrames(1);
        Assert.Equal(game.Window<ValueWindow>(WindowEnum.ValueWindow).State.CotentList.Count, Content().ChildCount);
        return Content().Children
            .Select(row => (Text(row, "value/leftText"), Text(row, "value/rightText")))
            .ToList();
    }

    private Node Content() => game.Host.Find(Window + "/ScrollView/Viewport/Content")!;

    private static string Text(Node row, string path) => row.Find(path)!.GetComponent<Label>()!.Text;
}
