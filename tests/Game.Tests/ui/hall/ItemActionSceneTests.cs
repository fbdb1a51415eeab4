/*
 * Exercises the use, sale and buy buttons of the props and store windows while the sign state is
 * InHall. A test shows a window, selects a tile and clicks a button; sales and buys then wait for
 * a confirmation in the general dialog, while a use runs at once. Effects land in the game or
 * story values immediately, but the tip arrives about a second later, so tests run the host's
 * clock before reading Tips. The fixture also records messages, which lets a test count the
 * questions asked.
 */
using Game.seam;
using Game.ui.common;
using Platform.Logging;
using Platform.Widgets;

namespace Game.Tests.ui.hall;

/// <summary>The use, sale and buy buttons in the hall: effects, the one tip a second later, the refill, failures.</summary>
public sealed class ItemActionSceneTests : IDisposable
{
    private const WindowEnum Props = WindowEnum.HallObjectWindow;
    private const WindowEnum Store = WindowEnum.HallStoreWindow;
    private readonly ItemWindowsFixture items = new();

    /// <summary>
    /// Runs before each test, so all start in the hall with the same three props; the tile index in
    /// the props window follows this order.
    /// </summary>
    public ItemActionSceneTests()
    {
        items.SignState = "InHall";
        items.Game.Game.setValue("props", new List<string> { "10001", "10002", "10003" });
    }

    public void Dispose() => items.Dispose();

    [Fact]
    public void A_hall_use_runs_the_entries_that_hold_in_order_and_tips_their_texts_as_written_a_second_later()
    {
        items.Show(Props);
        items.ClickTile(Props, 0);

        Assert.True(items.Click(Props, "userOrBuyButton"));

        // Entries 0 and 2 hold: (0 + 1) * 3, not 0 * 3 + 1.
        Assert.Equal("3", Story("GloCtl2"));
        // The texts are collected with their references unexpanded. Entry 0 gives the first, and
        // entry 2 gives the other two.
        Assert.Equal(["甲${GloCtl2}", "丙", "值${GloCtl2}"], items.Props.willShowDynDesc);
        Assert.True(items.Game.IsPlaying("MAINB1"));
        Assert.Contains(items.Host.Log.Entries, e => e.Channel == LogChannel.Engine && e.Message == "使用");
        // Laid out and refilled: nothing selected, no button.
        Assert.Empty(items.Props.selectedList);
        Assert.Empty(items.Marked(Props));
        Assert.False(items.Shown(Props, "userOrBuyButton") || items.Shown(Props, "saleButton"));

        // The two waits bracket the delay: nothing after 0.9 seconds, one tip after 1.1.
        items.Host.RunSeconds(0.9f);
        Assert.Empty(items.Tips);
        items.Host.RunSeconds(0.2f);
        var tip = Assert.Single(items.Tips);
        // Marked as plain text, so the reference in the message is shown and not replaced by the
        // value 3.
        Assert.True(tip.isPlainText);
        Assert.Equal("甲${GloCtl2}丙值${GloCtl2}", tip.message);
        Assert.Equal("甲${GloCtl2}丙值${GloCtl2}", DialogText());
    }

    [Fact]
    public void An_earlier_entrys_effect_can_make_a_later_entry_hold()
    {
        items.Show(Props);
        items.ClickTile(Props, 1);

        Assert.True(items.Click(Props, "userOrBuyButton"));
        items.Host.RunSeconds(1.1f);

        // Both counters changed although the second entry's condition needed the first one's
        // effect, so conditions are tested one by one as the entries run and not all beforehand.
        Assert.Equal(("5", "7"), (Story("GloCtl1"), Story("GloCtl2")));
        Assert.Equal("先后", Assert.Single(items.Tips).message);
    }

    [Fact]
    public void When_no_entry_holds_nothing_runs_and_an_empty_tip_still_shows()
    {
        items.Show(Props);
        items.ClickTile(Props, 0);
        // Changed after the tile was selected, so the conditions must be tested at the press and
        // not when the window was filled.
        items.Game.Story.setValue("GloCtl1", "-1");

        Assert.True(items.Click(Props, "userOrBuyButton"));
        items.Host.RunSeconds(1.1f);

        Assert.Equal("0", Story("GloCtl2"));
        // The tip is delivered even with no text to show, so an empty message is a valid one.
        Assert.Equal("", Assert.Single(items.Tips).message);
    }

    [Fact]
    public void A_failure_midway_keeps_the_effects_that_ran_and_delivers_no_tip_and_no_refill()
    {
        items.Show(Props);
        items.ClickTile(Props, 2);

        Assert.True(items.Click(Props, "userOrBuyButton"));
        items.Host.RunSeconds(2f);

        // There is no rollback: an effect that ran before the failure stays.
        Assert.Equal("9", Story("GloCtl2"));
        Assert.Empty(items.Tips);
        // The selection survives because the failure ends the use before the refill that would
        // clear it.
        Assert.Equal(["10003"], items.Props.selectedList);
        Assert.Contains(items.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("shorter", StringComparison.Ordinal));
    }

    [Fact]
    public void A_confirmed_sale_runs_the_sale_tips_its_text_unexpanded_and_refills_keeping_the_buttons_then_further_presses_do_nothing()
    {
        items.Show(Props);
        items.ClickTile(Props, 0);

        Assert.True(items.Click(Props, "saleButton"));
        Assert.Equal(items.t("000012"), items.LastQuestion.message);
        // Asking takes nothing away; the prop leaves only after the confirmation.
        Assert.Equal(["10001", "10002", "10003"], items.Game.Game.getValue("props")!.multipleResult!);
        items.Confirm();

        Assert.Equal(["10002", "10003"], items.Game.Game.getValue("props")!.multipleResult!);
        Assert.Equal("15", items.Game.Game.getValue("relFrgValue")!.singleResult);
        Assert.Equal(["10002", "10003"], items.Tiles(Props).Select(t => t.itemId));
        Assert.Empty(items.Props.selectedList);
        // After a sale the refill clears the selection but leaves both buttons up, unlike a use,
        // which hides them. That is what makes the idle presses below possible.
        Assert.True(items.Shown(Props, "userOrBuyButton") && items.Shown(Props, "saleButton"));
        items.Host.RunSeconds(1.1f);
        // "#" and "${...}" stay as the language file has them.
        Assert.Equal("卖掉了#${GameInfo.relFrgValue}", Assert.Single(items.Tips).message);
        Assert.Equal("卖掉了#${GameInfo.relFrgValue}", DialogText());
        Assert.True(items.Host.Click("Center/GeneralWindow/gotitButton"));

        // Nothing is selected now: the use only sounds, the sale only asks.
        Assert.True(items.Click(Props, "userOrBuyButton"));
        Assert.True(items.Click(Props, "saleButton"));
        items.Confirm();
        items.Host.RunSeconds(1.1f);
        Assert.Single(items.Tips);
        // Two questions in all, one for each sale press. The use with nothing selected asked none.
        Assert.Equal(2, items.Messages.Count(m => m.Message is GeneralWindowMessage { windowType: 1 }));
        Assert.Equal("15", items.Game.Game.getValue("relFrgValue")!.singleResult);
        Assert.Equal(["10002", "10003"], items.Tiles(Props).Select(t => t.itemId));
        Assert.Equal("0", Story("GloCtl2"));
    }

    [Fact]
    public void A_declined_sale_changes_nothing()
    {
        items.Show(Props);
        items.ClickTile(Props, 0);

        Assert.True(items.Click(Props, "saleButton"));
        Assert.True(items.Host.Click("Center/GeneralWindow/cancelButton"));
        items.Host.RunSeconds(1.1f);

        Assert.Equal(3, items.Game.Game.getValue("props")!.multipleResult!.Count);
        // Declining keeps the selection too, so the player can press again without picking the
        // prop anew.
        Assert.Equal(["10001"], items.Props.selectedList);
        Assert.Empty(items.Tips);
    }

    [Fact]
    public void A_confirmed_buy_spends_adds_the_prop_tips_and_keeps_the_selection()
    {
        items.Show(Store);
        items.ClickTile(Store, 2);

        Assert.True(items.Click(Store, "userOrBuyButton"));
        Assert.Equal(items.t("000019"), items.LastQuestion.message);
        items.Confirm();
        items.Host.RunSeconds(1.1f);

        Assert.Equal("0", items.Game.Game.getValue("relFrgValue")!.singleResult);
        // A buy appends to the end and does not merge: 10001 is now held twice.
        Assert.Equal(["10001", "10002", "10003", "10001"], items.Game.Game.getValue("props")!.multipleResult!);
        Assert.Equal("买下了", Assert.Single(items.Tips).message);
        Assert.Equal(["10001"], items.Store.selectedList);
        // A tile's mark counts as on when its alpha is not zero. Only the third tile, the one
        // bought, keeps it.
        Assert.Equal([false, false, true], items.Tiles(Store).Select(t => t.isSelectedColor.A != 0f));
        Assert.True(items.Shown(Store, "userOrBuyButton"));
    }

    [Fact]
    public void A_buy_with_nothing_selected_sounds_and_asks_nothing()
    {
        items.Show(Store);

        // The handler is called directly, so the check does not depend on the button being shown
        // with nothing selected.
        items.Store.userOrBuyButtonOnClick();

        Assert.True(items.Game.IsPlaying("MAINB1"));
        items.Host.RunSeconds(1.1f);
        Assert.Empty(items.Messages);
    }

    [Fact]
    public void Two_confirmations_in_different_frames_within_a_second_show_only_the_second_tip()
    {
        items.Show(Store);
        items.ClickTile(Store, 0);
        Assert.True(items.Click(Store, "userOrBuyButton"));
        items.Confirm();
        // 10002 cannot be bought with 0 shards: nothing holds, its tip is empty.
        items.ClickTile(Store, 1);
        items.Store.userOrBuyButtonOnClick();
        items.Confirm();

        // Only the empty tip of the second, fruitless buy is left: a later confirmation replaces
        // the tip still waiting from the first, even though the first buy went through.
        items.Host.RunSeconds(1.1f);

        Assert.Equal([""], items.Tips.Select(t => t.message));
        Assert.Equal("0", items.Game.Game.getValue("relFrgValue")!.singleResult);
    }

    [Fact]
    public void Two_confirmations_in_the_same_frame_both_show_their_tips()
    {
        items.Show(Store);
        // The dialog is fetched up front so that its handler can be called directly. Clicks and
        // selections made through handlers let no frame pass, which keeps both confirmations in
        // one frame.
        var dialog = (GeneralDialogWindow)items.Windows.GetWindow(WindowEnum.GeneralDialogWindow)!;
        items.Store.propItemOnClick(items.Tiles(Store)[0]);
        items.Store.userOrBuyButtonOnClick();
        dialog.sureButtonOnClick();
        items.Store.propItemOnClick(items.Tiles(Store)[1]);
        items.Store.userOrBuyButtonOnClick();
        dialog.sureButtonOnClick();

        items.Host.RunSeconds(1.1f);

        // Within one frame neither tip replaces the other, and they arrive in the order of the
        // confirmations.
        Assert.Equal(["买下了", ""], items.Tips.Select(t => t.message));
    }

    [Fact]
    public void A_hall_item_window_can_be_closed_on_leaving_the_hall_and_closing_nothing_logs_nothing()
    {
        items.Show(Props);
        items.Show(WindowEnum.HallSkillWindow);
        items.Show(Store);

        // Closes the props and skills windows but leaves the store open, as the checks below show.
        Game.ui.hall.HallItemWindows.closeOnLeave();

        Assert.False(items.Windows.IsOpen(Props));
        Assert.False(items.Windows.IsOpen(WindowEnum.HallSkillWindow));
        Assert.True(items.Windows.IsOpen(Store));
        var logged = items.Host.Log.Entries.Count;
        // The second call finds those two already closed, so the log must not grow.
        Game.ui.hall.HallItemWindows.closeOnLeave();
        Assert.Equal(logged, items.Host.Log.Entries.Count);
    }

    /// <summary>
    /// Gives null when the story holds no such value, so a missing counter fails the comparison
    /// instead of throwing.
    /// </summary>
    private string? Story(string name) => items.Game.Story.getValue(name)?.singleResult;

    private string DialogText() => items.Host.Find("Center/GeneralWindow/desc")!.GetComponent<Label>()!.Text;
}
