/*
 * Clicks tiles in the props, skills and store windows and checks the mark, the selected ids, the
 * description panel and the two action buttons. The constructor fills both the owned and the
 * carried lists, and each test then picks a sign state, sometimes a GloCtl1 value, shows a window
 * and clicks by tile position. The sign state has to be set before Show because it decides which
 * list is shown, and so which id a position means. The last tests follow the remembered seal prop
 * and what closing does to the sign state.
 */
using Game.seam;
using Platform.Logging;

namespace Game.Tests.ui.hall;

/// <summary>Selecting tiles by mouse: one selected at most, the description panel, the action buttons, the seal's last prop, closing.</summary>
public sealed class ItemWindowSelectionSceneTests : IDisposable
{
    private const WindowEnum Props = WindowEnum.HallObjectWindow;
    private const WindowEnum Store = WindowEnum.HallStoreWindow;
    private readonly ItemWindowsFixture items = new();

    /// <summary>
    /// The two prop lists differ on purpose for anyone counting positions: position 2 is 10005 in
    /// the hall but 10003 in a story, while 10001 and 10002 hold positions 0 and 1 in both.
    /// </summary>
    public ItemWindowSelectionSceneTests()
    {
        items.Game.Game.setValue("props", new List<string> { "10001", "10002", "10005" });
        items.Game.Story.setValue("permProps", new List<string> { "10001", "10002", "10003", "10004", "10005" });
        items.Game.Game.setValue("skills", new List<string> { "10101", "10102" });
        items.Game.Story.setValue("permSkills", new List<string> { "10101", "10102" });
    }

    public void Dispose() => items.Dispose();

    [Fact]
    public void Selecting_a_then_b_leaves_only_b_selected_with_its_description_and_its_buttons()
    {
        items.SignState = "InHall";
        // With GloCtl1 at 3 prop 10001 still offers its use and 10002 does not, so moving from one
        // to the other must hide a button that was showing.
        items.Game.Story.setValue("GloCtl1", "3");
        items.Show(Props);

        items.ClickTile(Props, 0);
        Assert.Equal(["10001"], items.Marked(Props));
        Assert.True(items.Shown(Props, "userOrBuyButton") && items.Shown(Props, "saleButton"));

        items.ClickTile(Props, 1);

        Assert.Equal(["10002"], items.Marked(Props));
        Assert.Equal(["10002"], items.Props.selectedList);
        // One line is expected, so the new description replaces both the intro and the text of the
        // first prop.
        Assert.Equal([ItemWindowsFixture.PropText("10002", "500032")], items.Lines(Props));
        // 10002: no use holds in the hall, its sale does.
        Assert.False(items.Shown(Props, "userOrBuyButton"));
        Assert.True(items.Shown(Props, "saleButton"));
        Assert.True(items.Game.IsPlaying("MAINB3"));
    }

    [Fact]
    public void Clicking_the_selected_tile_again_deselects_it_keeps_its_description_and_hides_both_buttons()
    {
        items.SignState = "InHall";
        items.Show(Props);
        items.ClickTile(Props, 0);

        items.ClickTile(Props, 0);

        Assert.Empty(items.Marked(Props));
        Assert.Empty(items.Props.selectedList);
        // The panel does not return to the intro line, so its text alone does not tell whether
        // something is selected.
        Assert.Equal([ItemWindowsFixture.PropText("10001", "500012")], items.Lines(Props));
        Assert.False(items.Shown(Props, "userOrBuyButton"));
        Assert.False(items.Shown(Props, "saleButton"));
    }

    [Fact]
    public void In_the_store_an_offered_twice_id_deselects_the_tile_that_carries_the_mark()
    {
        items.SignState = "InHall";
        items.Show(Store);

        // The store offers 10001, 10002 and 10001 again, so tiles 0 and 2 share an id. Clicking
        // tile 2 moves the mark there and is not taken as a second click on the selected tile.
        items.ClickTile(Store, 0);
        items.ClickTile(Store, 2);
        // The mark is a selection colour with non-zero alpha. It is read tile by tile because a
        // list of marked ids would be 10001 whichever twin carried it.
        Assert.Equal([false, false, true], items.Tiles(Store).Select(t => t.isSelectedColor.A != 0f));
        Assert.Equal(["10001"], items.Store.selectedList);
        Assert.True(items.Shown(Store, "userOrBuyButton"));

        items.ClickTile(Store, 0);
        Assert.Equal([true, false, false], items.Tiles(Store).Select(t => t.isSelectedColor.A != 0f));
        Assert.Equal(["10001"], items.Store.selectedList);
        Assert.Single(items.Lines(Store));
        Assert.False(items.Shown(Store, "saleButton"));
    }

    [Fact]
    public void An_item_whose_lists_are_all_empty_selects_but_offers_no_action()
    {
        items.SignState = "InStory";
        items.Show(Props);

        // Position 4 of the carried props is 10005.
        items.ClickTile(Props, 4);

        Assert.Equal(["10005"], items.Marked(Props));
        Assert.Equal([ItemWindowsFixture.PropText("10005", "500062")], items.Lines(Props));
        Assert.False(items.Shown(Props, "userOrBuyButton"));
        Assert.False(items.Shown(Props, "saleButton"));
    }

    /// <summary>
    /// Pairs of rows change one input at a time. Prop 10001 in the hall loses its use button when
    /// GloCtl1 goes from 0 to -1 but keeps its sale button. In a story the same -1 leaves the use
    /// button shown through the hook, and in a seal it does not. Of these rows, those expecting a
    /// sale button are all for props in the hall.
    /// </summary>
    public static TheoryData<WindowEnum, string, string, string, bool, bool> Buttons => new()
    {
        // window, sign state, tile id, GloCtl1, use (or buy) shown, sale shown
        { Props, "InHall", "10001", "0", true, true },
        { Props, "InHall", "10002", "3", false, true },
        { Props, "InHall", "10001", "-1", false, true },
        { Props, "InStory", "10001", "0", true, false },
        // No use holds, but a hook does: a story use is offered.
        { Props, "InStory", "10001", "-1", true, false },
        { Props, "InStory", "10002", "3", false, false },
        { Props, "InStory", "10004", "0", true, false },
        // The seal counts the use list only.
        { Props, "InSeal", "10001", "-1", false, false },
        { Props, "InSeal", "10004", "0", true, false },
        { WindowEnum.HallSkillWindow, "InHall", "10101", "0", false, false },
        { WindowEnum.HallSkillWindow, "InStory", "10101", "0", true, false },
        { WindowEnum.HallSkillWindow, "InStory", "10102", "0", false, false },
        { WindowEnum.HallSkillWindow, "InSeal", "10101", "0", true, false },
        { Store, "InHall", "10001", "0", true, false },
        { Store, "InHall", "10002", "0", false, false },
        { Store, "InStory", "10001", "0", true, false },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_selecting_click_sets_the_buttons_from_the_items_condition_lists(WindowEnum window, string signState, string id, string gloCtl1, bool use, bool sale)
    {
        items.SignState = signState;
        items.Game.Story.setValue("GloCtl1", gloCtl1);
        items.Show(window);

        // Finds the position by id, since it varies with the sign state. For the store's repeated
        // 10001 this is the first tile. An id that is not listed gives -1, and indexing with it
        // throws, so a mistaken row fails instead of clicking another tile.
        items.ClickTile(window, items.Tiles(window).Select(t => t.itemId).ToList().IndexOf(id));

        Assert.Equal((use, sale), (items.Shown(window, "userOrBuyButton"), items.Shown(window, "saleButton")));
    }

    [Fact]
    public void In_a_story_all_three_use_lists_are_tested_so_a_bad_condition_in_the_last_ends_the_click_with_the_button_hidden()
    {
        items.SignState = "InStory";
        items.Show(Props);

        // Position 2 of the carried props is 10003. The mark and the description are set before
        // the conditions are tested, so they survive the failure, while the use button is not
        // reached.
        items.ClickTile(Props, 2);

        // 10003's use holds at once, but its list after the attacks cannot be read.
        Assert.Equal(["10003"], items.Marked(Props));
        Assert.Equal([ItemWindowsFixture.PropText("10003", "500042")], items.Lines(Props));
        Assert.False(items.Shown(Props, "userOrBuyButton"));
        Assert.Contains(items.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("nothing", StringComparison.Ordinal));
        // The exact sequence shows that a first list that holds does not cut the testing short,
        // and that filling the window traced no conditions of its own.
        var traced = items.Host.Log.Entries.Where(e => e.Message.StartsWith("checkConditions", StringComparison.Ordinal)).Select(e => e.Message).ToList();
        Assert.Equal(["checkConditions   true", "checkConditions2   true", "checkConditions   GloCtl1>=nothing"], traced);
    }

    [Fact]
    public void The_seal_prop_is_10009_until_a_prop_is_selected_and_then_the_last_selected_through_deselection_refill_and_close()
    {
        items.SignState = "InStory";
        Assert.Equal("10009", items.Props.selectedSealId);
        items.Show(Props);
        Assert.Equal("10009", items.Props.selectedSealId);

        // Selects 10004 and then 10002, so the remembered id must follow the later click. The next
        // click deselects 10002, which empties the selection but not the remembered id.
        items.ClickTile(Props, 3);
        items.ClickTile(Props, 1);
        Assert.Equal("10002", items.Props.selectedSealId);
        items.ClickTile(Props, 1);
        Assert.Equal("10002", items.Props.selectedSealId);
        Assert.True(items.Click(Props, "closeButton"));
        items.Show(Props);

        Assert.Empty(items.Props.selectedList);
        Assert.Equal("10002", items.Props.selectedSealId);
    }

    /// <summary>
    /// Closing the props window during a seal puts the sign state back to InStory. The skills
    /// window closed in the same state leaves InSeal alone, and the remaining rows show states that
    /// closing does not touch.
    /// </summary>
    [Theory]
    [InlineData(WindowEnum.HallObjectWindow, "InSeal", "InStory")]
    [InlineData(WindowEnum.HallObjectWindow, "InStory", "InStory")]
    [InlineData(WindowEnum.HallObjectWindow, "InHall", "InHall")]
    [InlineData(WindowEnum.HallSkillWindow, "InSeal", "InSeal")]
    [InlineData(WindowEnum.HallStoreWindow, "InHall", "InHall")]
    public void Closing_plays_its_sound_closes_and_gives_a_seal_up_without_a_commit(WindowEnum window, string signState, string after)
    {
        items.SignState = signState;
        items.Show(window);

        Assert.True(items.Click(window, "closeButton"));

        Assert.False(items.Windows.IsOpen(window));
        Assert.Equal(after, items.SignState);
        Assert.True(items.Game.IsPlaying("ClOSE1"));
        // Gives a request started by the close a few frames to go out, so the empty list means
        // none was sent and not that it was checked too early.
        items.Host.RunFrames(5);
        Assert.Empty(items.Game.Http.Requests);
    }
}
