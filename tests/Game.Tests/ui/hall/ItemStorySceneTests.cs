/*
 * Follows props and skills through a running story: opening their windows, using an item, the
 * hooks it leaves for later battle turns, and the seal, where a chosen prop adds to CleStrPro. The
 * constructor brings the fixture into a started story with known items and zeroed counters. A use
 * writes its lines to the shared willShowDynDesc list and its hooks to the event manager's lists,
 * sorted by before or after the attack and by depth. Tests note the list's length first and read
 * only what was added.
 */
using System.Text.RegularExpressions;
using Game.seam;
using Game.ui.story;
using Platform.Logging;
using Platform.Windows;

namespace Game.Tests.ui.hall;

/// <summary>The props and skills windows during a story: opened by the side menu and the seal, story uses, battle-turn hooks, the seal use.</summary>
public sealed class ItemStorySceneTests : IDisposable
{
    private const WindowEnum Props = WindowEnum.HallObjectWindow;
    private const WindowEnum Skills = WindowEnum.HallSkillWindow;
    private const string Menu = "Bottom/StoryWindow/slideSetting";
    /// <summary>
    /// Matches a time followed by a date, such as 07:05:09 2025/01/03, anywhere in a line, so
    /// counting matches shows whether a line was stamped twice.
    /// </summary>
    private static readonly Regex Stamp = new(@"\d\d:\d\d:\d\d \d{4}/\d\d/\d\d", RegexOptions.CultureInvariant);
    private readonly ItemWindowsFixture items = new();

    /// <summary>
    /// The order matters: the skills are in the game values before the story starts, while the
    /// props and counters go into the story's own values once it is running, where its opening can
    /// no longer overwrite them.
    /// </summary>
    public ItemStorySceneTests()
    {
        items.Game.Game.setValue("skills", new List<string> { "10101" });
        items.Game.EnterStoryScreen();
        items.Game.ConfirmStart();
        items.Game.Story.setValue("permProps", new List<string> { "10001", "10004" });
        // The story's first event sets counters of its own.
        foreach (var counter in new[] { "GloCtl1", "GloCtl2", "GloCtl3", "GloCtl4", "GloCtl5", "GloCtl6", "GloCtl7", "GloCtl8" })
            items.Game.Story.setValue(counter, "0");
    }

    public void Dispose() => items.Dispose();

    /// <summary>
    /// Reads the list afresh at each use, so a count taken before an action can be compared with
    /// the list after it.
    /// </summary>
    private List<string> StoryLines => items.Events.willShowDynDesc!;

    [Fact]
    public void The_side_menu_shows_the_props_and_skills_windows_with_what_the_story_carries()
    {
        Assert.Equal("InStory", items.SignState);
        Assert.True(items.Host.Click(Menu + "/slideButton"));
        // The panel needs a moment to slide out before its buttons can be clicked.
        items.Host.RunSeconds(0.2f);

        Assert.True(items.Host.Click(Menu + "/buttonPanel/propsButton"));
        Assert.True(items.Windows.IsOpen(Props));
        Assert.Equal(["10001", "10004"], items.Tiles(Props).Select(t => t.itemId));
        Assert.Equal([items.t("000103")], items.Lines(Props));
        Assert.True(items.Click(Props, "closeButton"));

        Assert.True(items.Host.Click(Menu + "/slideButton"));
        items.Host.RunSeconds(0.2f);
        Assert.True(items.Host.Click(Menu + "/buttonPanel/skillButton"));
        Assert.True(items.Windows.IsOpen(Skills));
        Assert.Equal(["10101"], items.Tiles(Skills).Select(t => t.itemId));
    }

    [Fact]
    public void The_story_screen_loads_the_props_and_skills_windows_when_the_hall_has_not()
    {
        // A separate fixture that has not been through the hall, so the windows found later were
        // loaded by the story screen itself.
        using var game = new Game.Tests.ui.story.StoryScreenFixture();
        Assert.False(game.Windows.IsLoaded(Props));
        game.EnterStoryScreen();

        Assert.True(game.Windows.IsLoaded(Props));
        Assert.True(game.Windows.IsLoaded(Skills));
        Assert.False(game.Windows.IsLoaded(WindowEnum.HallStoreWindow));
        // The message says that a window was already loaded and not unloaded, so its absence shows
        // that nothing was loaded twice.
        Assert.DoesNotContain(game.Host.Log.Entries, e => e.Message.StartsWith("已经加载过并未卸载", StringComparison.Ordinal));
    }

    [Fact]
    public void A_story_use_registers_hooks_as_written_and_adds_stamped_expanded_lines_with_no_tip()
    {
        items.Show(Props);
        items.ClickTile(Props, 0);
        var before = StoryLines.Count;

        Assert.True(items.Click(Props, "userOrBuyButton"));

        var events = items.Events;
        // A hook is spread over parallel lists of its depth, matched by index: condition in Con,
        // effect in Eft, texts in Dyc. At depth 2 before the attack, OHitCls==0 guards
        // GloCtl3=${GloCtl3}+1 and the text 钩一.
        Assert.Equal(["OHitCls==0"], events.preAtkConRod2);
        Assert.Equal([["GloCtl3=${GloCtl3}+1"]], events.preAtkEftRod2);
        // The hook keeps its texts as written (a blank id unchanged): the battle stamps them when they fire.
        Assert.Equal([["钩一", "  "]], events.preAtkDycRod2);
        Assert.Equal(["EHitCls==1"], events.preAtkConRod1);
        // A hook without texts still registers an empty list, which keeps the lists of its depth
        // equally long.
        Assert.Equal([new List<string>()], events.preAtkDycRod1);
        Assert.Empty(events.preAtkConRod3);
        Assert.Equal(["true"], events.postAtkConRod3);
        Assert.Equal([["钩三 ${GloCtl6}"]], events.postAtkDycRod3);
        Assert.Empty(events.postAtkConRod1);

        var added = StoryLines.Skip(before).ToList();
        Assert.Equal(3, added.Count);
        // One stamp a line, taken from the fixture's clock at the moment of the use.
        Assert.All(added, line => Assert.Equal(["07:05:09 2025/01/03"], Stamp.Matches(line).Select(m => m.Value)));
        // Each text is expanded right after its own entry's effect: GloCtl2 is 0 + 1 = 1 for this
        // line and 1 * 3 = 3 for the last one. Expanding them together at the end would print 3 in
        // both.
        Assert.EndsWith("   甲1", added[0]);
        Assert.EndsWith("   丙", added[1]);
        Assert.EndsWith("   值3", added[2]);
        Assert.Empty(items.Props.selectedList);
        items.Host.RunSeconds(1.1f);
        Assert.Empty(items.Tips);
    }

    [Fact]
    public void The_hooks_of_a_story_use_fire_in_the_next_turns_each_line_stamped_once_with_its_turns_time()
    {
        items.Show(Props);
        items.ClickTile(Props, 0);
        Assert.True(items.Click(Props, "userOrBuyButton"));
        Assert.True(items.Click(Props, "closeButton"));
        // The story's battle state is set up after the use, so the registered hooks have to
        // survive it.
        ItemWindowsFixture.Run("#InitStory()", "#InitBattle(400001)");

        var turns = new List<List<string>>();
        for (var turn = 1; turn <= 4; turn++)
        {
            // The minute equals the turn number, so a stamp tells which turn produced its line.
            items.Clock.Now = new DateTime(2025, 1, 3, 8, turn, 0);
            var before = StoryLines.Count;
            ItemWindowsFixture.Run("#AtkToBoth(0,0)");
            turns.Add(StoryLines.Skip(before).ToList());
        }

        // Before the attacks: depth 2 fires twice; after them: depth 3 three times; depth 1 "EHitCls==1" never holds.
        Assert.Equal(
            [["08:01:00|钩一", "08:01:00|钩三 1"], ["08:02:00|钩一", "08:02:00|钩三 2"], ["08:03:00|钩三 3"], []],
            turns.Select(lines => lines.Select(Shown).ToList()));
        // The counters agree with the firings: depth 2 added one in two turns, depth 3 in three
        // turns, and the hook that never held left GloCtl5 at 0.
        Assert.Equal(("2", "3", "0"), (Story("GloCtl3"), Story("GloCtl6"), Story("GloCtl5")));
    }

    [Fact]
    public void A_skill_used_in_the_seal_state_registers_its_hooks_adds_its_lines_and_leaves_the_seal_state()
    {
        items.SignState = "InSeal";
        items.Show(Skills);
        items.ClickTile(Skills, 0);
        var before = StoryLines.Count;

        Assert.True(items.Click(Skills, "userOrBuyButton"));

        // The use does not touch the sign state: it is still InSeal, and the window stays open.
        Assert.Equal("InSeal", items.SignState);
        Assert.Equal(["true"], items.Events.preAtkConRod1);
        Assert.Equal([["专注。"]], items.Events.preAtkDycRod1);
        Assert.Equal("1", Story("GloCtl7"));
        Assert.EndsWith("   你稳住了呼吸。", Assert.Single(StoryLines.Skip(before)));
        Assert.True(items.Windows.IsOpen(Skills));
        Assert.Empty(items.Skills.selectedList);
        // A skill use is silent, whereas a prop use plays this sound.
        Assert.False(items.Game.IsPlaying("MAINB1"));
        Assert.Contains(items.Host.Log.Entries, e => e.Channel == LogChannel.Engine && e.Message == "使用  skill userOrBuyButtonOnClick");
    }

    [Fact]
    public void A_skill_use_in_the_hall_does_nothing()
    {
        items.SignState = "InHall";
        items.Game.Game.setValue("skills", new List<string> { "10101" });
        items.Show(Skills);
        items.ClickTile(Skills, 0);
        var before = StoryLines.Count;

        // Called directly, so it is the handler itself that must refuse the hall state and not a
        // hidden button.
        items.Skills.userOrBuyButtonOnClick();

        Assert.Equal(before, StoryLines.Count);
        Assert.Empty(items.Events.preAtkConRod1);
        // A use that goes through clears the selection, so a selection still held is further proof
        // that nothing ran.
        Assert.Equal(["10101"], items.Skills.selectedList);
    }

    [Fact]
    public void The_seal_asks_then_uses_the_last_selected_prop_back_in_the_story_without_hooks_and_the_story_window_shows_the_line()
    {
        // The command switches the sign state to InSeal and opens the props window, which is how a
        // seal begins.
        ItemWindowsFixture.Run("#UseForSeal()");
        Assert.Equal("InSeal", items.SignState);
        Assert.True(items.Windows.IsOpen(Props));
        Assert.Equal([items.t("000103")], items.Lines(Props));
        items.ClickTile(Props, 1);
        Assert.True(items.Shown(Props, "userOrBuyButton"));
        Assert.False(items.Shown(Props, "saleButton"));
        var progress = Story("CleStrPro");

        Assert.True(items.Click(Props, "userOrBuyButton"));
        Assert.Equal(items.t("000071"), items.LastQuestion.message);
        // Refilled before the answer: the seal goes by the prop selected last.
        Assert.Empty(items.Props.selectedList);
        Assert.Equal("10004", items.Props.selectedSealId);
        // Pressing only asks; the progress stays as it was until the confirmation.
        Assert.Equal(progress, Story("CleStrPro"));
        items.Confirm();

        // The prop adds 50 to the progress as it stood before, whatever the story's start had set
        // it to.
        Assert.Equal(Number(progress) + 50, Number(Story("CleStrPro")));
        Assert.Equal("InStory", items.SignState);
        Assert.False(items.Windows.IsOpen(Props));
        // In the seal the prop's hooks are left out, although a use in the story registers them.
        Assert.Empty(items.Events.preAtkConRod1.Concat(items.Events.preAtkConRod2).Concat(items.Events.postAtkConRod3));
        Assert.EndsWith("   封", StoryLines[^1]);
        // The story window is opened again under the closed windows and shows the new line last.
        var dynamic = items.Game.Window<StoryWindow>(WindowEnum.StoryWindow).GetSubWindow<DynamicWindow>()!;
        Assert.Equal(StoryLines[^1], dynamic.State.CotentList.Items[^1].singleText);
        items.Host.RunSeconds(1.1f);
        Assert.Empty(items.Tips);
    }

    [Fact]
    public void A_seal_confirmed_before_any_prop_was_selected_goes_by_10009_and_without_that_prop_ends_logged_with_the_dialog_closed()
    {
        ItemWindowsFixture.Run("#UseForSeal()");

        // The handler is called with nothing selected, and the prop 10009 it falls back on is not
        // among the story's props, so the confirmation fails.
        items.Props.userOrBuyButtonOnClick();
        items.Confirm();

        Assert.False(items.Windows.IsOpen(WindowEnum.GeneralDialogWindow));
        Assert.Contains(items.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("10009", StringComparison.Ordinal));
        // The failure comes before the seal is wound up, so the state and the open props window
        // are unchanged and another prop can still be tried.
        Assert.Equal("InSeal", items.SignState);
        Assert.True(items.Windows.IsOpen(Props));
    }

    [Fact]
    public void Closing_the_props_window_in_the_seal_state_gives_the_seal_up_and_redraws_the_story()
    {
        ItemWindowsFixture.Run("#UseForSeal()");
        var story = items.Game.Window<StoryWindow>(WindowEnum.StoryWindow);
        var linesBefore = story.GetSubWindow<DynamicWindow>()!.State.CotentList.Count;
        // Added behind the story window's back: the window shows it only if closing the props
        // window redraws the story.
        StoryLines.Add("a line added while the props window was open");

        Assert.True(items.Click(Props, "closeButton"));

        Assert.Equal("InStory", items.SignState);
        Assert.True(items.Windows.IsOpen(WindowEnum.StoryWindow));
        // One more entry than before proves the redraw, since nothing else was written in between.
        Assert.Equal(linesBefore + 1, story.GetSubWindow<DynamicWindow>()!.State.CotentList.Count);
    }

    private string? Story(string name) => items.Game.Story.getValue(name)?.singleResult;

    /// <summary>
    /// Parsed with the invariant culture, so a decimal point reads the same on any machine.
    /// </summary>
    private static double Number(string? text) => double.Parse(text!, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A line as "HH:MM:SS|text" for its one stamp; "?" when it has none or several.</summary>
    private static string Shown(string line)
    {
        var stamps = Stamp.Matches(line);
        return (stamps.Count == 1 ? stamps[0].Value[..8] : "?") + "|" + line[(line.LastIndexOf("   ", StringComparison.Ordinal) + 3)..];
    }
}
