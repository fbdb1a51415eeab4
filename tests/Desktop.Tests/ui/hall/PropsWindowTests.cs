/*
 * Checks the props window in two settings: opened directly by id over a hall picture, and opened
 * from the story's side menu in the middle of a battle. Both tests call StartGame first, then
 * SetRecords to fill the player's records, and only then show a window or screen. Clicks go
 * through window.ClickAt from the test itself, except in WalkIntoBattle, which already runs on the
 * window thread and uses window.Input. Results are read from the records, from EventManager's
 * lists and from screenshot pixels. Engine.Http and Engine.Random are replaced along the way and
 * restored by Dispose.
 */
using Desktop.Window;
using Game.data;
using Game.net;
using Game.seam;
using Game.story;
using Game.ui.common;
using Platform;
using Platform.Random;
using Platform.Scene;
using Platform.Services.Http;
using Platform.Widgets;
using Platform.Windows;

namespace Desktop.Tests.ui.hall;

/// <summary>
/// The props window in the real window, used by mouse: shown by id over the hall's background
/// (screenshots "props-window-hall", "props-window-hall-tip"), and from the side menu during a
/// battle, where a use registers a hook that the next turn fires ("props-window-battle",
/// "props-window-battle-after").
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PropsWindowTests(WindowFixture window) : IDisposable
{
    private const string Props = "Center/HallObjectWindow";
    private const string Story = "Bottom/StoryWindow";
    /// <summary>
    /// Captured at construction, before StartGame installs the fake service, so that Dispose
    /// restores what was there.
    /// </summary>
    private readonly IHttpService http = Engine.Http;
    /// <summary>
    /// Only the battle test replaces this source, but Dispose puts it back after both, which
    /// changes nothing for the other one.
    /// </summary>
    private readonly IRandomSource random = Engine.Random;

    [Fact]
    public void In_the_hall_a_prop_is_selected_and_used_by_mouse_and_its_text_shows_as_a_tip()
    {
        var (fill, fit, grid) = window.Run(() =>
        {
            StartGame();
            // 10001 leads the list because the test clicks the first tile and expects that id to
            // be marked.
            SetRecords(props: ["10001", "10002", "10009", "10007", "10005", "10003"], signState: "InHall");
            // A plain picture on the bottom layer takes the place of the hall screen, so the
            // window, shown on the center layer, is tested without navigating anywhere.
            var backdrop = window.Canvas.Bottom.AddChild("backdrop");
            backdrop.RectTransform.Stretch();
            backdrop.AddComponent<Image>().Sprite = "Textures/Bg/hall";
            WindowManager.Instance.LoadWindow(WindowEnum.HallObjectWindow);
            WindowManager.Instance.ShowWindow(WindowEnum.HallObjectWindow, null, WindowLayer.Center);
            window.RunFrames(3);
            return (Screenshot.Capture(TestPaths.Screenshot("props-window-hall")), window.FrontEnd.Window.Viewport,
                window.Canvas.Find(Props + "/ScrollView")!.RectTransform.WorldRect);
        });
        // The reference pixel sits at mid-width, 20 units above the grid's lower edge, where
        // background is expected; the tiles must add more than 20000 pixels of another colour.
        Assert.True(fill.CountDiffering(fit.ToScreen(grid), fill[(int)fit.ScreenX(grid.center.X), (int)fit.ScreenY(grid.yMin + 20f)]) > 20000,
            "the prop tiles are not drawn");

        window.ClickAt(() => XInput.ScreenPoint(window, Tiles()[0].Find("mainbutton")!));
        // Comparing the whole list of marked ids, not just the first, also proves that the click
        // selected no second tile.
        var (marked, use, sale) = window.Run(() => (Marked(), Shown("userOrBuyButton"), Shown("saleButton")));
        Assert.Equal(["10001"], marked);
        Assert.True(use && sale, "the pocket watch offers no use and sale in the hall");

        window.ClickAt(() => XInput.ScreenPoint(window, window.Canvas.Find(Props + "/userOrBuyButton")!));
        // The tip need not be open right after the click, so the wait runs until it is, up to the
        // limit of 120.
        Assert.True(window.Run(() => window.RunUntil(() => WindowManager.Instance.IsOpen(WindowEnum.GeneralDialogWindow), 120)), "no tip after the use");
        var tip = window.Run(() =>
        {
            window.RunFrames(3);
            Screenshot.Capture(TestPaths.Screenshot("props-window-hall-tip"));
            return window.Canvas.Find("Center/GeneralWindow/desc")!.GetComponent<Label>()!.Text;
        });
        Assert.Equal(window.Run(() => JsonRelatedManager.Instance.getAStringByProps("10001", "510003")), tip);
        // SetRecords stored strHp as the text "10"; using the prop adds one, and the record gives
        // it back as text again.
        Assert.Equal("11", window.Run(() => Record(ValueDataEnum.GameInfo).getValue("strHp")!.singleResult));
        window.ClickAt(() => XInput.ScreenPoint(window, window.Canvas.Find("Center/GeneralWindow/gotitButton")!));
        window.ClickAt(() => XInput.ScreenPoint(window, window.Canvas.Find(Props + "/closeButton")!));
        Assert.False(window.Run(() => WindowManager.Instance.IsOpen(WindowEnum.HallObjectWindow)));
    }

    [Fact]
    public void During_a_battle_the_side_menu_shows_the_props_window_and_a_used_prop_fires_in_the_next_turn()
    {
        window.Run(() =>
        {
            StartGame();
            SetRecords(props: ["10001", "10009"], signState: "InHall");
            // The story is chosen before navigating, so that the story screen finds it set when it
            // comes up.
            EventManager.Instance.initAndChangeStory("SpringHospital");
            ScreenManager.Instance.Navigate(ScreenViewEnum.Story);
            window.RunFrames(3);
            // From here the game draws from a fixed seed, so the walk to the battle does not vary
            // with chance from run to run.
            Engine.Random = new SeededRandom(3);
        });
        // Carry both props in.
        window.ClickAt(() => XInput.ScreenPoint(window, window.Canvas.Find("Bottom/StoryStartWindow/sureButton")!));
        foreach (var i in new[] { 0, 1 })
            window.ClickAt(() => XInput.ScreenPoint(window, StartTiles()[i].Find("mainbutton")!));
        // With the press made before the tiles were picked, these make four confirmations in the
        // start window, after which the picked props must be in the story's record.
        for (var i = 0; i < 3; i++)
            window.ClickAt(() => XInput.ScreenPoint(window, window.Canvas.Find("Bottom/StoryStartWindow/sureButton")!));
        Assert.Equal(["10001", "10009"], window.Run(() => Record(ValueDataEnum.StoryInfo).getValue("permProps")!.multipleResult!));
        window.Run(() => WalkIntoBattle());

        window.ClickAt(() => XInput.ScreenPoint(window, window.Canvas.Find(Story + "/slideSetting/slideButton")!));
        // The side menu slides out over several frames; its props button is pressed only after it
        // has had time to arrive.
        window.Run(() => window.RunFrames(10));
        window.ClickAt(() => XInput.ScreenPoint(window, window.Canvas.Find(Story + "/slideSetting/buttonPanel/propsButton")!));
        Assert.True(window.Run(() => WindowManager.Instance.IsOpen(WindowEnum.HallObjectWindow)), "the side menu did not show the props window");
        window.ClickAt(() => XInput.ScreenPoint(window, Tiles()[0].Find("mainbutton")!));
        var (shot, fit, panel, use) = window.Run(() =>
        {
            window.RunFrames(3);
            return (Screenshot.Capture(TestPaths.Screenshot("props-window-battle")), window.FrontEnd.Window.Viewport,
                window.Canvas.Find(Props + "/descTextSW")!.RectTransform.WorldRect, Shown("userOrBuyButton"));
        });
        Assert.True(use, "the pocket watch offers no use in a story");
        // Samples the background 40 units in from the panel's right and lower edges, then asks for
        // more than 1500 pixels of text against it.
        Assert.True(shot.CountDiffering(fit.ToScreen(panel), shot[(int)fit.ScreenX(panel.xMax - 40f), (int)fit.ScreenY(panel.yMin + 40f)]) > 1500,
            "no description on the panel");

        // The number of log lines before the use lets Skip isolate the new ones: with 5 before and
        // 6 after, Skip(5) leaves exactly one.
        var before = window.Run(() => EventManager.Instance.willShowDynDesc!.Count);
        window.ClickAt(() => XInput.ScreenPoint(window, window.Canvas.Find(Props + "/userOrBuyButton")!));
        window.ClickAt(() => XInput.ScreenPoint(window, window.Canvas.Find(Props + "/closeButton")!));
        // Both lists are copied on the window thread, so the assertions work on snapshots and not
        // on lists the game may still change.
        var (after, hooks) = window.Run(() => (EventManager.Instance.willShowDynDesc!.Skip(before).ToList(), EventManager.Instance.preAtkConRod1.ToList()));
        Assert.Single(after);
        Assert.Equal(["OHitCls==0"], hooks);
        Assert.False(window.Run(() => WindowManager.Instance.IsOpen(WindowEnum.HallObjectWindow)));

        // The next strength attack: the watch's hook fires once, with one time stamp.
        var attack = window.Run(() => Decisions().FindIndex(d => d.Contains("#AtkToBoth(0", StringComparison.Ordinal)));
        Assert.True(attack >= 0, "no strength attack on offer");
        // Counted again, because the use itself added a line that must not pass for the attack's
        // output.
        before = window.Run(() => EventManager.Instance.willShowDynDesc!.Count);
        // The index found among the decisions is used on the buttons, which relies on both lists
        // having the same order.
        window.ClickAt(() => XInput.ScreenPoint(window, DecisionButtons()[attack]));
        var (fired, logShot, logFit, log) = window.Run(() =>
        {
            window.RunFrames(3);
            var hook = JsonRelatedManager.Instance.getAStringByProps("10001", "510007");
            // Compares only the end of each line, since a log line starts with its time stamp and
            // the hook's text follows.
            return (EventManager.Instance.willShowDynDesc!.Skip(before).Where(l => l.EndsWith(hook, StringComparison.Ordinal)).ToList(),
                Screenshot.Capture(TestPaths.Screenshot("props-window-battle-after")), window.FrontEnd.Window.Viewport,
                window.Canvas.Find(Story + "/dynamicPanel/ScrollView")!.RectTransform.WorldRect);
        });
        var line = Assert.Single(fired);
        // Matches a stamp made of a time and a date with the four-digit year first; exactly one
        // match means the line was not stamped twice.
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(line, @"\d\d:\d\d:\d\d \d{4}/\d\d/\d\d"));
        Assert.True(logShot.CountDiffering(logFit.ToScreen(log), logShot[(int)logFit.ScreenX(log.xMax - 30f), (int)logFit.ScreenY(log.yMax - 14f)]) > 3000,
            "no lines in the dynamic panel");
    }

    /// <summary>
    /// Both engine services go back and the game is stopped on the window thread, because the
    /// window is shared with other tests.
    /// </summary>
    public void Dispose() => window.Run(() =>
    {
        Engine.Http = http;
        Engine.Random = random;
        window.Host.StopFramework();
        window.ClearCanvas();
    });

    /// <summary>The whole game but its login screen (the hall has a bare stand-in until it has a screen), the dialog loaded; the game server answers nothing (window thread).</summary>
    private void StartGame()
    {
        window.ClearCanvas();
        Engine.Http = new FakeHttpService();
        // All is true for an empty sequence, so types without a screen attribute stay in; a type
        // that has one stays only if its id is Story or Hall. That is how the login screen drops
        // out.
        var types = typeof(AudioManager).Assembly.GetTypes()
            .Where(t => t.GetCustomAttributes(typeof(ScreenAttribute), false).OfType<ScreenAttribute>().All(s => s.Id is (int)ScreenViewEnum.Story or (int)ScreenViewEnum.Hall));
        // HallStandIn lives in the test assembly, which the scan above does not cover, so it is
        // added by hand, and only when the game's assembly declares no hall screen.
        if (!types.Any(t => t.GetCustomAttributes(typeof(ScreenAttribute), false).OfType<ScreenAttribute>().Any(s => s.Id == (int)ScreenViewEnum.Hall)))
            types = types.Append(typeof(HallStandIn));
        window.Host.StartFramework(types);
        // Loaded up front because tips appear in this dialog, both after a use in the hall and on
        // the walk into battle.
        WindowManager.Instance.LoadWindow(WindowEnum.GeneralDialogWindow);
    }

    /// <summary>A new player's records, signed in and fetched, with the given props (window thread).</summary>
    private static void SetRecords(List<string> props, string signState)
    {
        Record(ValueDataEnum.GameSetting).setValue("curLan", "Ch");
        var game = Record(ValueDataEnum.GameInfo);
        // Every stat starts at 10, stored as text; the hall test depends on this when it expects
        // strHp to become 11.
        foreach (var stat in new[] { "strHp", "sanHp", "strAtk", "strDen", "sanAtk", "sanDen", "relFrgValue" })
            game.setValue(stat, "10");
        game.setValue("role", "0");
        game.setValue("rainbow", "0");
        game.setValue("faction", "2");
        game.setValue("totalCleMonsNum", "0");
        // Fields that hold several values get a list, even an empty one, while single values are
        // given as text; readers pick multipleResult or singleResult to match.
        game.setValue("scoreItemId", new List<string>());
        game.setValue("storyScore", new List<string> { "0", "0" });
        game.setValue("props", props);
        game.setValue("skills", new List<string> { "10101" });
        Record(ValueDataEnum.UserInfo).setValue("signState", signState);
        Record(ValueDataEnum.UserInfo).setValue("userId", "u1");
        Record(ValueDataEnum.UserInfo).setValue("sessionid", "s1");
        Record(ValueDataEnum.AdvInfo).setValue("purify", "100");
        // No reply from the fake server could finish the sync, so after the sign-in begins each
        // record is marked as synced directly.
        RecordSync.BeginSignIn();
        foreach (var record in Enum.GetValues<ValueDataEnum>())
            RecordSync.MarkSynced(record);
    }

    /// <summary>
    /// Clicks decisions (reading tips away) until a strength attack is on offer: half the time the
    /// first, otherwise one taken least often from the current event, so the walk gets around (window thread).
    /// </summary>
    private void WalkIntoBattle()
    {
        // A generator of its own with a fixed seed makes the walk repeatable without using up
        // draws from Engine.Random, which the game itself consumes.
        var choices = new System.Random(3);
        // Counts how often a decision was taken, keyed by event id and decision id, so the same
        // decision under another event counts separately.
        var taken = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var clicks = 0; Decisions().All(d => !d.Contains("#AtkToBoth(0", StringComparison.Ordinal)); clicks++)
        {
            // The counter rises on every pass, dismissed tips included, so the limit of 500 ends
            // the walk even if tips kept coming.
            Assert.True(clicks < 500, "no battle within 500 decisions");
            if (WindowManager.Instance.IsOpen(WindowEnum.GeneralDialogWindow))
            {
                // The dialog shows either gotitButton or sureButton; whichever is active has to be
                // clicked to close it.
                var tip = window.Canvas.Find("Center/GeneralWindow/gotitButton")!;
                Assert.True(window.Input.Click(tip.Active ? tip : window.Canvas.Find("Center/GeneralWindow/sureButton")!));
                window.RunFrames(1);
                // Back to the loop's condition without choosing, since the decisions on offer are
                // to be read afresh once the tip is gone.
                continue;
            }
            var events = EventManager.Instance;
            var ways = events.willShowDesciId!.Select(id => events.curEvtId + "/" + id).ToList();
            var fewest = ways.Min(w => taken.GetValueOrDefault(w));
            // Keeps the indexes of the least-taken decisions: with counts 2, 0, 1, 0 the fewest is
            // 0 and rare becomes 1 and 3. A decision not yet taken counts as 0.
            var rare = Enumerable.Range(0, ways.Count).Where(i => taken.GetValueOrDefault(ways[i]) == fewest).ToList();
            var pick = choices.NextDouble() < 0.5 ? 0 : rare[choices.Next(rare.Count)];
            // Recorded before the click, while the key still names the event in which the decision
            // is made.
            taken[ways[pick]] = taken.GetValueOrDefault(ways[pick]) + 1;
            var buttons = DecisionButtons();
            var view = window.Canvas.Find(Story + "/decisionList/ScrollView")!.GetComponent<ScrollView>()!;
            // A button scrolled out of view has no clickable point, so the list moves 80 units at
            // a time until it has one, at most 40 times or 3200 units.
            for (var turn = 0; turn < 40 && window.Input.ClickablePoint(buttons[pick]) == null; turn++)
                view.ScrollBy(new System.Numerics.Vector2(0f, 80f));
            Assert.True(window.Input.Click(buttons[pick]));
            window.RunFrames(1);
        }
        window.RunFrames(3);
    }

    /// <summary>The effects of the decisions on offer, as text (window thread).</summary>
    private static List<string> Decisions()
        => (EventManager.Instance.willShowDesciId ?? []).Select(id => JsonRelatedManager.Instance.decisionJson[id]["effect"].ToString()).ToList();

    /// <summary>
    /// Read anew on each call and without destroyed nodes, so positions line up with the decisions
    /// currently on offer.
    /// </summary>
    private List<Node> DecisionButtons() => window.Canvas.Find(Story + "/decisionList/ScrollView/Viewport/Content")!.Children.Where(n => !n.IsDestroyed).ToList();

    private List<Node> Tiles() => window.Canvas.Find(Props + "/ScrollView/Viewport/Content")!.Children.Where(n => !n.IsDestroyed).ToList();

    private List<Node> StartTiles() => window.Canvas.Find("Bottom/StoryStartWindow/ScrollView/Viewport/Content")!.Children.Where(n => !n.IsDestroyed).ToList();

    /// <summary>
    /// Takes the selection from the window's state instead of the picture: a tile counts as marked
    /// when its selection colour is not fully transparent.
    /// </summary>
    private static List<string> Marked()
        => ((Game.ui.hall.HallObjectWindow)WindowManager.Instance.GetWindow(WindowEnum.HallObjectWindow)!).State.CotentList.Items
            .Where(t => t.isSelectedColor.A != 0f).Select(t => t.itemId).ToList();

    private bool Shown(string child) => window.Canvas.Find(Props + "/" + child)!.Active;

    private static IValueData Record(ValueDataEnum id) => ValueManager.Instance.getValueDataField(id)!;

    /// <summary>
    /// Feeds the game a sequence fixed by the seed, so equal seeds and equal calls give equal
    /// draws.
    /// </summary>
    private sealed class SeededRandom(int seed) : IRandomSource
    {
        private readonly System.Random draws = new(seed);

        public double NextDouble() => draws.NextDouble();
    }

    /// <summary>
    /// The least a screen can be: it reports itself loaded as soon as BeginInit is called, draws
    /// nothing and has nothing to undo on exit.
    /// </summary>
    [Screen(1)]
    private sealed class HallStandIn : IScreenView
    {
        public int Name { get; set; }

        public bool IsLoad { get; private set; }

        public void BeginInit() => IsLoad = true;

        public void BeginExit()
        {
        }
    }
}
