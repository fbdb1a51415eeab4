/*
 * Opens the props, skills and store windows on the headless host and checks what a fill leaves on
 * screen before anything is clicked. The usual path is to write the id lists into the game and
 * story records, set the sign state, call Show, then read back tiles, panel lines, captions and
 * button visibility. That order matters, because the fill reads the records and the sign state at
 * the moment of showing. Other tests cover the loaded layouts, their geometry, an id without an
 * entry and a second show.
 */
using Game.seam;
using Game.ui.common;
using Platform.Logging;

namespace Game.Tests.ui.hall;

/// <summary>What the props, skills and store windows list and say in each sign state, and how a fill ends on a bad id.</summary>
public sealed class ItemWindowFillSceneTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each theory row starts from
    /// freshly loaded windows and reset records.
    /// </summary>
    private readonly ItemWindowsFixture items = new();

    public void Dispose() => items.Dispose();

    /// <summary>
    /// In the hall the props and skills windows list what the player owns; in a story or a seal
    /// they list what is carried. Row two shows it: 10001 and 10002 are owned, 10004 and 10005
    /// carried, and InStory lists the last two. The props intro also changes with the state, from
    /// 000102 to 000103, while the skills intro stays 000121. An empty sale caption means the row
    /// does not check that caption.
    /// </summary>
    public static TheoryData<WindowEnum, string, string, string, string, string, string, string> Fills => new()
    {
        // window, sign state, the player's props or skills, carried ones, tiles (id/background/count), intro, use caption, sale caption
        { WindowEnum.HallObjectWindow, "InHall", "10001,10002", "10004", "10001/props_4/,10002/props_3/", "000102", "000069", "000010" },
        { WindowEnum.HallObjectWindow, "InStory", "10001,10002", "10004,10005", "10004/props_1/,10005/props_0/", "000103", "000069", "000010" },
        { WindowEnum.HallObjectWindow, "InSeal", "10001", "10004", "10004/props_1/", "000103", "000069", "000010" },
        { WindowEnum.HallObjectWindow, "InHall", "", "10004", "", "000102", "000069", "000010" },
        { WindowEnum.HallSkillWindow, "InHall", "10101,10102", "", "10101/props_4/,10102/props_4/", "000121", "000069", "" },
        { WindowEnum.HallSkillWindow, "InStory", "10101,10102", "10102", "10102/props_4/", "000121", "000069", "" },
        { WindowEnum.HallSkillWindow, "InSeal", "", "", "", "000121", "000069", "" },
        // The store lists an id once for every time it is offered, whatever the sign state.
        { WindowEnum.HallStoreWindow, "InHall", "", "", "10001/props_4/1,10002/props_3/1,10001/props_4/1", "000120", "000016", "" },
        { WindowEnum.HallStoreWindow, "InStory", "10001", "10001", "10001/props_4/1,10002/props_3/1,10001/props_4/1", "000120", "000016", "" },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void A_fill_lists_by_sign_state_with_the_intro_line_and_captions(WindowEnum window, string signState, string owned, string carried,
        string tiles, string intro, string useCaption, string saleCaption)
    {
        var skills = window == WindowEnum.HallSkillWindow;
        // The owned list goes to the game record and the carried list to the story record, under
        // different keys for skills. A store row takes the props branch too, which lets its
        // InStory row show that owned and carried props leave the offer unchanged.
        items.Game.Game.setValue(skills ? "skills" : "props", Ids(owned));
        items.Game.Story.setValue(skills ? "permSkills" : "permProps", Ids(carried));
        items.SignState = signState;

        items.Show(window);

        // Rebuilds the form used in the data rows. A prop with background Textures/props_4 and no
        // count becomes "10001/props_4/", keeping the final slash, while a store tile ends in its
        // count, as in "10001/props_4/1".
        var shown = items.Tiles(window).Select(t => t.itemId + "/" + t.bg["Textures/".Length..] + "/" + t.num).ToList();
        Assert.Equal(Ids(tiles), shown);
        Assert.Equal(items.TileNodes(window).Count, shown.Count);
        // Assert.All does not run its lambda on an empty list, so reading tile 0 cannot fail in
        // the rows that expect no tiles.
        Assert.All(items.Tiles(window), t => Assert.Equal(t.width, items.Tiles(window)[0].width));
        // The panel holds the intro line only; an empty grid says so in a line of its own.
        Assert.Equal([items.t(intro)], items.Lines(window));
        // A missing line and an inactive one both count as not shown, because comparing a null
        // result with true gives false.
        Assert.Equal(shown.Count == 0, EmptyLine(window)?.Node.Active == true);
        Assert.Equal(items.t(useCaption), Caption(window, "userOrBuyButton"));
        if (saleCaption.Length > 0)
            Assert.Equal(items.t(saleCaption), Caption(window, "saleButton"));
        // Nothing is selected right after a fill, so both action buttons must be hidden whatever
        // the items would allow.
        Assert.False(items.Shown(window, "userOrBuyButton"));
        Assert.False(items.Shown(window, "saleButton"));
        Assert.Equal(signState, items.SignState);
    }

    [Fact]
    public void The_empty_lines_name_what_is_missing()
    {
        // The skills window is shown without closing the props window first. Each line is looked
        // up beneath its own window's path, so the two texts cannot be mixed up.
        items.SignState = "InHall";
        items.Show(WindowEnum.HallObjectWindow);
        Assert.Equal(items.t("000200"), EmptyLine(WindowEnum.HallObjectWindow)!.Text);
        items.Show(WindowEnum.HallSkillWindow);
        Assert.Equal(items.t("000202"), EmptyLine(WindowEnum.HallSkillWindow)!.Text);
    }

    [Fact]
    public void Each_id_loads_its_own_copy_of_the_shared_layout()
    {
        // No Show is needed, since the fixture's constructor has already loaded the three windows.
        // Distinct roots with one asset path mean separate instances of the same layout, each
        // renamed after its window id.
        var roots = new[] { items.Props.Root, items.Skills.Root, items.Store.Root };
        Assert.Equal(3, roots.Distinct().Count());
        Assert.All(new[] { items.Props.AssetPath, items.Skills.AssetPath, items.Store.AssetPath }, p => Assert.Equal("Layouts/Window/Hall/PropsWindow", p));
        Assert.Equal(["HallObjectWindow", "HallSkillWindow", "HallStoreWindow"], roots.Select(r => r!.Name));
    }

    [Fact]
    public void The_layout_puts_the_grid_left_the_panel_top_right_and_the_buttons_under_it()
    {
        items.Game.Game.setValue("props", Ids("10001"));
        items.SignState = "InHall";
        items.Show(WindowEnum.HallObjectWindow);
        var window = items.Props.Root!.RectTransform.WorldRect;
        var grid = items.Host.Find("Center/HallObjectWindow/ScrollView")!.RectTransform.WorldRect;
        var panel = items.Host.Find("Center/HallObjectWindow/descTextSW")!.RectTransform.WorldRect;
        var use = items.Host.Find("Center/HallObjectWindow/userOrBuyButton")!.RectTransform.WorldRect;
        var sale = items.Host.Find("Center/HallObjectWindow/saleButton")!.RectTransform.WorldRect;
        var close = items.Host.Find("Center/HallObjectWindow/closeButton")!.RectTransform.WorldRect;

        // On the 1920 x 1080 canvas the window is 1152 x 648. From that follow a grid 806.4 wide,
        // a panel of 345.6 x 432, a use button of 192 x 81, a close button 96 square and tiles
        // 161.28 wide.
        Assert.Equal(1920f * 3 / 5, window.width, 2);
        Assert.Equal(1080f * 3 / 5, window.height, 2);
        Near([window.xMin, window.width * 7 / 10, window.height], [grid.xMin, grid.width, grid.height]);
        Near([window.xMax, window.yMax, window.width * 3 / 10, window.height * 2 / 3], [panel.xMax, panel.yMax, panel.width, panel.height]);
        Near([panel.center.X, panel.yMin, window.width / 6, window.height / 8], [use.center.X, use.yMax, use.width, use.height]);
        // The sale button hangs half a button height below the use button, a gap of 40.5 units
        // here.
        Near([use.center.X, use.yMin - use.height / 2, use.width], [sale.center.X, sale.yMax, sale.width]);
        // The close button's left edge meets the window's right edge, so it sits outside the
        // window with the tops aligned.
        Near([window.xMax, window.yMax, window.width / 12, window.width / 12], [close.xMin, close.yMax, close.width, close.height]);
        Assert.Equal(grid.width / 5, items.Tiles(WindowEnum.HallObjectWindow)[0].width, 2);
    }

    [Fact]
    public void The_skills_window_keeps_the_use_button_where_the_layout_asset_puts_it()
    {
        // Neither window needs an item, because the button's rectangle is compared and not whether
        // the button is shown.
        items.SignState = "InStory";
        items.Show(WindowEnum.HallSkillWindow);
        items.Show(WindowEnum.HallObjectWindow);
        var skill = items.Host.Find("Center/HallSkillWindow/userOrBuyButton")!.RectTransform;
        var prop = items.Host.Find("Center/HallObjectWindow/userOrBuyButton")!.RectTransform;
        // The asset's place is the one the props window computes on the 1920 x 1080 canvas.
        Assert.Equal(prop.sizeDelta, skill.sizeDelta);
        Assert.Equal(prop.anchoredPosition, skill.anchoredPosition);
    }

    [Fact]
    public void A_fill_that_meets_an_id_without_an_entry_ends_there_and_keeps_the_tiles_before_it()
    {
        // 10999 has no entry, while 10004 after it does. The absence of 10004 therefore shows that
        // the fill stopped at the bad id and did not merely skip it.
        items.Game.Game.setValue("props", Ids("10001,10002,10999,10004"));
        items.SignState = "InHall";

        items.Show(WindowEnum.HallObjectWindow);

        Assert.Equal(["10001", "10002"], items.Tiles(WindowEnum.HallObjectWindow).Select(t => t.itemId));
        // The failure is logged with the id in its message and does not keep the window from
        // opening.
        Assert.True(items.Windows.IsOpen(WindowEnum.HallObjectWindow));
        Assert.Contains(items.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("10999", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_show_refills_from_the_records_of_that_moment()
    {
        items.Game.Game.setValue("props", Ids("10001"));
        items.SignState = "InHall";
        items.Show(WindowEnum.HallObjectWindow);
        // Leaves a selection behind before closing, so that the checks after the second show prove
        // it was dropped. Closing in the hall keeps the sign state, so the second fill reads the
        // owned props again.
        items.ClickTile(WindowEnum.HallObjectWindow, 0);
        Assert.True(items.Click(WindowEnum.HallObjectWindow, "closeButton"));

        items.Game.Game.setValue("props", Ids("10002,10005"));
        items.Show(WindowEnum.HallObjectWindow);

        Assert.Equal(["10002", "10005"], items.Tiles(WindowEnum.HallObjectWindow).Select(t => t.itemId));
        Assert.Empty(items.Marked(WindowEnum.HallObjectWindow));
        Assert.Empty(items.Props.selectedList);
        Assert.False(items.Shown(WindowEnum.HallObjectWindow, "userOrBuyButton"));
    }

    /// <summary>
    /// Compares within 0.01, since the expected values come from float fractions. Lengths are
    /// checked first: extra actual values would otherwise go unnoticed. A failure names the index
    /// of the value that differs.
    /// </summary>
    private static void Near(float[] expected, float[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++)
            Assert.True(MathF.Abs(expected[i] - actual[i]) < 0.01f, $"value {i}: expected {expected[i]}, got {actual[i]}");
    }

    private string Caption(WindowEnum window, string button)
        => items.Host.Find(ItemWindowsFixture.PathOf(window) + "/" + button + "/Text")!.GetComponent<Platform.Widgets.Label>()!.Text;

    /// <summary>
    /// Answers null when the grid has no such line, and may answer one that is inactive, so callers
    /// that care about visibility must check the node as well.
    /// </summary>
    private Platform.Widgets.Label? EmptyLine(WindowEnum window)
        => EmptyListLine.Find(items.Host.Find(ItemWindowsFixture.PathOf(window) + "/ScrollView")!.RectTransform);

    /// <summary>
    /// Splitting an empty string gives one empty entry, so that case is handled apart to mean no
    /// ids. Spaces are not trimmed. The expected tiles are split here as well.
    /// </summary>
    private static List<string> Ids(string list) => list.Length == 0 ? new List<string>() : list.Split(',').ToList();
}
