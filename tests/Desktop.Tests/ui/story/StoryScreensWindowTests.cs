/*
 * Plays the story screens in the real window and checks both screenshot pixels and the game's own
 * state. Scene and manager access is wrapped in window.Run because the helpers expect the window
 * thread, while ClickAt is called outside it with a function that looks up its node. The first
 * test gets its records written directly by StoryScreenSetup; the second signs in to a local
 * server for them, then lets Walk pick decisions until a condition holds. The second also replaces
 * Engine.Random and Engine.Settings, which are shared by the whole process, so Dispose has to put
 * them back.
 */
using System.Numerics;
using System.Text.Json;
using Desktop.Window;
using Game.data;
using Game.net;
using Game.seam;
using Game.story;
using Game.ui.common;
using GameServer;
using Platform;
using Platform.Random;
using Platform.Scene;
using Platform.Settings;
using Platform.Widgets;
using Platform.Windows;
using Tests.Shared;

namespace Desktop.Tests.ui.story;

/// <summary>
/// The story screens in the real window: the start window's introduction and prop grid
/// (screenshots "story-start-intro", "story-start-props"), and a player signed in to the local game
/// server who plays a story by mouse clicks into a battle (screenshot "story-window-battle"), looks
/// at the value window from the side menu ("story-value-window") and plays on to the end, back to the hall.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StoryScreensWindowTests(WindowFixture window) : IDisposable
{
    /// <summary>
    /// Canvas paths to which the lookups below append child names; they must match the node names
    /// in the scene, since the compiler cannot check them.
    /// </summary>
    private const string Start = "Bottom/StoryStartWindow";
    private const string Story = "Bottom/StoryWindow";
    /// <summary>
    /// Read while the test object is built, before a test can swap the engine's source, so Dispose
    /// restores what was there before.
    /// </summary>
    private readonly IRandomSource random = Engine.Random;
    private readonly ISettings settings = Engine.Settings;

    /// <summary>
    /// The confirm button has to be clicked first, as it leads from the introduction to the prop
    /// grid. Tile 1 is then the second tile, which is why the check on the marked items expects
    /// 10002, the second id passed in.
    /// </summary>
    [Fact]
    public void The_start_window_shows_the_introduction_and_then_the_props_to_carry()
    {
        // The picture, the viewport and the panel's rectangle come from one Run call, so that they
        // describe the same layout.
        var (intro, fit, panel) = window.Run(() =>
        {
            EnterStoryScreen(props: ["10001", "10002", "10003", "10001", "10004"], score: "150");
            return (Screenshot.Capture(TestPaths.Screenshot("story-start-intro")), window.FrontEnd.Window.Viewport,
                window.Canvas.Find(Start + "/descTextSW")!.RectTransform.WorldRect);
        });
        // The pixel 40 units inside the panel's xMax and yMin edges gives the background colour,
        // and pixels that differ from it count as text. A layout that put text on that spot would
        // make the count meaningless.
        var panelInk = intro[(int)fit.ScreenX(panel.xMax - 40f), (int)fit.ScreenY(panel.yMin + 40f)];
        Assert.True(intro.CountDiffering(fit.ToScreen(panel), panelInk) > 4000, "no introduction on the panel");

        window.ClickAt(() => XInput.ScreenPoint(window, window.Canvas.Find(Start + "/sureButton")!));
        window.ClickAt(() => XInput.ScreenPoint(window, Tiles()[1].Find("mainbutton")!));
        var (props, tiles, marked) = window.Run(() =>
        {
            // The click needs frames to reach the tile and be drawn before the picture is taken.
            window.RunFrames(3);
            var start = (Game.ui.story.StoryStartWindow)WindowManager.Instance.GetWindow(WindowEnum.StoryStartWindow)!;
            return (Screenshot.Capture(TestPaths.Screenshot("story-start-props")), Tiles().Count,
                start.State.CotentList.Items.Where(t => t.isSelectedColor.A != 0f).Select(t => t.itemId).ToList());
        });

        // Score 150 lets props of quality 3 and better in: four of the five owned, one marked by mouse.
        Assert.Equal(4, tiles);
        Assert.Equal(["10002"], marked);
        var grid = window.Run(() => window.Canvas.Find(Start + "/ScrollView")!.RectTransform.WorldRect);
        // The reference colour comes from the earlier introduction picture, at the centre of the
        // grid's area, so the count measures what the tiles have changed there.
        Assert.True(props.CountDiffering(fit.ToScreen(grid), intro[(int)fit.ScreenX(grid.center.X), (int)fit.ScreenY(grid.center.Y)]) > 20000,
            "the prop tiles are not drawn");
    }

    /// <summary>
    /// The order of the set-up matters: the server must run before its address can go into the
    /// settings, the settings must be in place before the game starts, and the sign-in must have
    /// fetched the records before the story begins.
    /// </summary>
    [Fact]
    public async Task A_player_signed_in_to_the_local_server_plays_a_story_with_the_mouse_into_a_battle_and_on_to_its_end()
    {
        // The new Guid gives each run an empty server folder, so the account registered in SignIn
        // is unknown to the server.
        var serverFolder = Path.Combine(Path.GetTempPath(), "story-window-server-" + Guid.NewGuid().ToString("N"));
        await using var server = await LocalGameServer.StartAsync(TestPaths.Content, serverFolder);
        window.Run(() =>
        {
            Engine.Settings = ConfigurationSettings.Load(TestPaths.Content, null, null, null,
                [new KeyValuePair<string, string?>(SettingKeys.GameApiBase, server.BaseAddress)]);
            StartGame();
            SignIn();
            var values = ValueManager.Instance;
            // These are a new account's values. The 100 is the base for the 76 checked at the end:
            // the play-through costs 24.
            Assert.Equal("100", values.getValueDataField(ValueDataEnum.AdvInfo)!.getValue("purify")!.singleResult);
            Assert.Equal(["0", "0"], values.getValueDataField(ValueDataEnum.GameInfo)!.getValue("storyScore")!.multipleResult!);
            EventManager.Instance.initAndChangeStory("SpringHospital");
            ScreenManager.Instance.Navigate(ScreenViewEnum.Story);
            window.RunFrames(3);
            // Installed only once the story screen is up, so the game's draws from here on follow
            // a fixed sequence. Walk has a generator of its own, and the equal seed does not link
            // the two.
            Engine.Random = new SeededRandom(3);
        });
        // The loop only clicks; the assertion after it is what shows that the clicks led through
        // the start window into the story.
        for (var i = 0; i < 4; i++)
            window.ClickAt(() => XInput.ScreenPoint(window, window.Canvas.Find(Start + "/sureButton")!));
        Assert.True(window.Run(() => WindowManager.Instance.IsOpen(WindowEnum.StoryWindow)), "the story window did not open");

        // Into the first battle, then two rounds of it.
        var walk = new Walk(3);
        // Until runs frames itself, so the whole walk fits in one Run call. The same walk object
        // is used again for the way to the end, and its counts and its place in the random
        // sequence carry over.
        window.Run(() => walk.Until(window, () => InBattle()));
        // The decision is looked up inside the function, so the second round clicks a button that
        // exists then and not one from the first.
        for (var round = 0; round < 2; round++)
            window.ClickAt(() => XInput.ScreenPoint(window, Decisions()[0]));
        var (shot, fit, dialog, log, menuTab) = window.Run(() =>
        {
            window.RunFrames(3);
            return (Screenshot.Capture(TestPaths.Screenshot("story-window-battle")), window.FrontEnd.Window.Viewport,
                window.Canvas.Find(Story + "/eventDialog/ScrollView")!.RectTransform.WorldRect,
                window.Canvas.Find(Story + "/dynamicPanel/ScrollView")!.RectTransform.WorldRect,
                window.Canvas.Find(Story + "/slideSetting/slideButton")!.RectTransform.WorldRect);
        });
        // Checked before the pixels are counted: had the battle ended, the counts below would be
        // judging a different view.
        Assert.True(window.Run(() => InBattle()), "the battle ended too soon for the picture");
        var parchment = shot[(int)fit.ScreenX(log.xMax - 30f), (int)fit.ScreenY(log.yMax - 14f)];
        Assert.True(shot.CountDiffering(fit.ToScreen(log), parchment) > 3000, "no battle lines in the dynamic panel");
        var dialogInk = shot[(int)fit.ScreenX(dialog.xMax - 60f), (int)fit.ScreenY(dialog.yMin + 50f)];
        Assert.True(shot.CountDiffering(fit.ToScreen(dialog), dialogInk) > 3000, "no event text");
        Assert.True(menuTab.xMin >= 0f && menuTab.xMax <= 80f, "the side menu's tab is not at the left edge");

        // The side menu by mouse: out, the value window over the story, closed again; the menu back in.
        window.ClickAt(() => XInput.ScreenPoint(window, window.Canvas.Find(Story + "/slideSetting/slideButton")!));
        window.ClickAt(() => XInput.ScreenPoint(window, window.Canvas.Find(Story + "/slideSetting/buttonPanel/valueButton")!));
        var (values, rows) = window.Run(() =>
        {
            window.RunFrames(3);
            return (Screenshot.Capture(TestPaths.Screenshot("story-value-window")),
                window.Canvas.Find("Center/ValueWindow/ScrollView/Viewport/Content")!.ChildCount);
        });
        Assert.True(rows >= 9, $"the value window lists {rows} rows");
        window.ClickAt(() => XInput.ScreenPoint(window, window.Canvas.Find("Center/ValueWindow/closeButton")!));
        Assert.False(window.Run(() => WindowManager.Instance.IsOpen(WindowEnum.ValueWindow)));
        // The last argument is an int, so xUnit rounds both values to one decimal; it does not
        // allow a difference of one unit.
        Assert.Equal(-1080f, window.Run(() => window.Canvas.Find(Story + "/slideSetting")!.RectTransform.anchoredPosition.X), 1);

        window.Run(() => walk.Until(window, () => ScreenManager.Instance.Current == (int)ScreenViewEnum.Hall));
        Assert.False(window.Run(() => WindowManager.Instance.IsLoaded(WindowEnum.StoryWindow)));
        Assert.Equal("76", window.Run(() => ValueManager.Instance.getValueDataField(ValueDataEnum.AdvInfo)!.getValue("purify")!.singleResult));
        window.Run(() => window.RunFrames(30));
        try
        {
            // The server is disposed only when the method ends and may still hold files here. An
            // IOException then leaves the folder in the temp directory without failing the test.
            Directory.Delete(serverFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Registers a QQ identity with the server and signs it in, as the sign-in window would (window thread).</summary>
    private void SignIn()
    {
        // Clone makes the element independent of the parsed document; the same identity is then
        // used for both sign-ins.
        var identity = JsonDocument.Parse("""{"userID":"qq-window","userName":"窗口","userIcon":"http://127.0.0.1/avatar/1.png"}""").RootElement.Clone();
        var login = ApiModelManager.Instance.getApiInst<LoginApiMode>((int)ApiModelEnum.Login)!;
        login.login(identity, 0);
        // A new account: the registration's tip asks to sign in again.
        Assert.True(window.RunUntilWithin(() => WindowManager.Instance.IsOpen(WindowEnum.GeneralDialogWindow)), "no answer to the first sign-in");
        window.RunFrames(30);
        Assert.True(window.Input.Click(window.Canvas.Find("Center/GeneralWindow/gotitButton")!));
        login.login(identity, 0);
        Assert.True(window.RunUntilWithin(() => ScreenManager.Instance.Current == (int)ScreenViewEnum.Hall), "the second sign-in did not reach the hall");
        // The hall can show before the records have arrived, so both are awaited here. Without
        // this wait the caller's first assertions could read a null value or an empty list.
        Assert.True(window.RunUntilWithin(() => ValueManager.Instance.getValueDataField(ValueDataEnum.AdvInfo)!.getValue("purify")!.singleResult != null
            && ValueManager.Instance.getValueDataField(ValueDataEnum.GameInfo)!.getValue("storyScore")!.multipleResult!.Count > 0), "the records were not fetched");
        // A tip may or may not be open at this point, so the click is conditional and its result
        // is not asserted.
        if (WindowManager.Instance.IsOpen(WindowEnum.GeneralDialogWindow))
            window.Input.Click(window.Canvas.Find("Center/GeneralWindow/gotitButton")!);
    }


    private void EnterStoryScreen(List<string> props, string score)
        => StoryScreenSetup.EnterStoryScreen(window, props, ["10101", "10102"], score);

    private void StartGame() => StoryScreenSetup.StartGame(window);

    /// <summary>A battle is on: a decision on offer runs a battle turn (window thread).</summary>
    private static bool InBattle()
        => EventManager.Instance.willShowDesciId?.Any(id => JsonRelatedManager.Instance.decisionJson[id]["effect"].ToString().Contains("#AtkToBoth", StringComparison.Ordinal)) == true;

    /// <summary>
    /// A destroyed node can still be listed among the children; without the filter an index could
    /// point at a dead tile.
    /// </summary>
    private List<Node> Tiles() => window.Canvas.Find(Start + "/ScrollView/Viewport/Content")!.Children.Where(n => !n.IsDestroyed).ToList();

    private List<Node> Decisions() => window.Canvas.Find(Story + "/decisionList/ScrollView/Viewport/Content")!.Children.Where(n => !n.IsDestroyed).ToList();


    /// <summary>
    /// xUnit calls this after a failed test too, so the shared engine state, the framework and the
    /// canvas do not leak into the next test.
    /// </summary>
    public void Dispose() => window.Run(() =>
    {
        Engine.Random = random;
        Engine.Settings = settings;
        window.Host.StopFramework();
        window.ClearCanvas();
    });

    /// <summary>
    /// Clicks decisions through the window's input (the same hit-testing as the mouse) until a
    /// condition holds: half the time the first decision (fighting on), otherwise one taken least
    /// often from the current event, so the walk both wins battles and gets around; tips are read away.
    /// </summary>
    private sealed class Walk(int seed)
    {
        private readonly System.Random choices = new(seed);
        /// <summary>
        /// Counts by "event/decision" key, so the same decision id met in another event is counted
        /// separately.
        /// </summary>
        private readonly Dictionary<string, int> taken = new(StringComparer.Ordinal);

        /// <summary>
        /// Must run on the window thread. The condition is tested before each click, so nothing is
        /// clicked if it already holds. Each pass makes one click, on a tip, the props window or a
        /// decision, and runs a frame; passes spent on tips count towards maxClicks as well.
        /// </summary>
        public void Until(WindowFixture window, Func<bool> done, int maxClicks = 2000)
        {
            for (var clicks = 0; !done(); clicks++)
            {
                Assert.True(clicks < maxClicks, "the walk did not get there");
                if (WindowManager.Instance.IsOpen(WindowEnum.GeneralDialogWindow))
                {
                    var tip = window.Canvas.Find("Center/GeneralWindow/gotitButton")!;
                    // The dialog has two possible buttons, and the one to click is gotitButton if
                    // it is active, otherwise sureButton.
                    Assert.True(window.Input.Click(tip.Active ? tip : window.Canvas.Find("Center/GeneralWindow/sureButton")!));
                    window.RunFrames(1);
                    continue;
                }
                // The seal shows the props window over the battle: the walk gives the seal up.
                if (WindowManager.Instance.IsOpen(WindowEnum.HallObjectWindow))
                {
                    Assert.True(window.Input.Click(window.Canvas.Find("Center/HallObjectWindow/closeButton")!));
                    window.RunFrames(1);
                    continue;
                }
                var events = EventManager.Instance;
                var buttons = window.Canvas.Find(Story + "/decisionList/ScrollView/Viewport/Content")!.Children.Where(n => !n.IsDestroyed).ToList();
                // Entry i must belong to button i, because pick indexes both lists. At least one
                // decision has to be on offer, since Min throws on an empty list.
                var ways = events.willShowDesciId!.Select(id => events.curEvtId + "/" + id).ToList();
                var fewest = ways.Min(w => taken.GetValueOrDefault(w));
                var rare = Enumerable.Range(0, ways.Count).Where(i => taken.GetValueOrDefault(ways[i]) == fewest).ToList();
                // With counts 2, 0, 0 the fewest is 0 and rare holds 1 and 2: decision 0 is picked
                // half the time, and 1 and 2 a quarter each.
                var pick = choices.NextDouble() < 0.5 ? 0 : rare[choices.Next(rare.Count)];
                taken[ways[pick]] = taken.GetValueOrDefault(ways[pick]) + 1;
                var view = window.Canvas.Find(Story + "/decisionList/ScrollView")!.GetComponent<ScrollView>()!;
                // A button scrolled out of view has no clickable point. The list is moved by 80 at
                // most 40 times, 3200 in all; if the button is still hidden, the assertion on the
                // click fails.
                for (var turn = 0; turn < 40 && window.Input.ClickablePoint(buttons[pick]) == null; turn++)
                    view.ScrollBy(new Vector2(0f, 80f));
                Assert.True(window.Input.Click(buttons[pick]));
                window.RunFrames(1);
            }
        }
    }

    private sealed class SeededRandom(int seed) : IRandomSource
    {
        private readonly System.Random random = new(seed);

        public double NextDouble() => random.NextDouble();
    }
}
