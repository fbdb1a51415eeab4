/*
 * Shows the hall's secondary windows for a prepared player and checks their layout, pictures and
 * controls. StartHall starts the framework, swaps in a fake HTTP service, fills the player's
 * records and loads the windows; each test calls it first, then shows the windows it needs. Answer
 * plays the server, so the friend rows, the application and the avatars the tests count come from
 * its lists. Overflowing measures labels against their rectangles. Dispose stops the framework and
 * puts the real HTTP service back, as the engine and window are shared between tests.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;
using Desktop.Window;
using Game.data;
using Game.net;
using Game.seam;
using Game.ui.common;
using Platform;
using Platform.Scene;
using Platform.Services.Http;
using Platform.Widgets;
using Platform.Windows;

namespace Desktop.Tests.ui.hall;

/// <summary>
/// The hall's purification, personal information, password, settings and friends windows in the real
/// window over a plain background, in Chinese and in English (screenshots "hall-*"), with the avatars
/// downloaded and drawn, every caption inside its place, and a volume slider dragged by the mouse.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HallPeripheryWindowTests(WindowFixture window) : IDisposable
{
    /// <summary>
    /// Read on the window's thread while the test object is built, before StartHall replaces the
    /// service; Dispose gives it back.
    /// </summary>
    private readonly IHttpService realHttp = window.Run(() => Engine.Http);
    private readonly FakeHttpService http = new();

    [Theory]
    [InlineData("Ch")]
    [InlineData("En")]
    public void Each_window_shows_its_texts_inside_their_places(string language)
    {
        window.Run(() =>
        {
            StartHall(language);
            // Each window id is paired with its node path because the two can differ:
            // HallFriendWindow lives at Center/FriendWindow.
            foreach (var (id, root) in new[]
            {
                (WindowEnum.PurifyWindow, "Center/PurifyWindow"),
                (WindowEnum.PersonInfoWindow, "Center/PersonInfoWindow"),
                (WindowEnum.PwdWindow, "Center/PwdWindow"),
                (WindowEnum.GameSettingWindow, "Center/GameSettingWindow"),
                (WindowEnum.HallFriendWindow, "Center/FriendWindow"),
            })
            {
                WindowManager.Instance.ShowWindow(id, null, WindowLayer.Center);
                // The fetches answer, the rows open and their avatars come, a few frames apart.
                window.RunFrames(10);
                // The part after the slash names the picture, so "Center/PurifyWindow" in Chinese
                // gives "hall-PurifyWindow-Ch". It is taken before the check, so a failing layout
                // still leaves its screenshot.
                Screenshot.Capture(TestPaths.Screenshot($"hall-{root[(root.IndexOf('/') + 1)..]}-{language}"));
                var node = window.Canvas.Find(root)!;
                var overflowing = Overflowing(node);
                Assert.True(overflowing.Count == 0, string.Join("\n", overflowing));
                // Closed, with a frame to settle, so that the next window is photographed without
                // this one.
                WindowManager.Instance.CloseWindow(id);
                window.RunFrames(1);
            }
        });
    }

    [Fact]
    public void The_avatars_arrive_and_are_drawn_whole()
    {
        window.Run(() =>
        {
            StartHall("Ch");
            WindowManager.Instance.ShowWindow(WindowEnum.PersonInfoWindow, null, WindowLayer.Center);
            // The frames let the avatar request be answered and the picture reach the image before
            // it is read.
            window.RunFrames(6);
            var portrait = window.Canvas.Find("Center/PersonInfoWindow/headPortrait")!;
            Assert.NotNull(portrait.GetComponent<Image>()!.Picture);
            var shot = Screenshot.Capture(TestPaths.Screenshot("hall-avatar"));
            var fit = window.FrontEnd.Window.Viewport;
            var area = fit.ToScreen(portrait.RectTransform.WorldRect);
            // The red of avatar 1, in a square as tall as the place (kept round, not stretched wide).
            var (red, left, right) = (0, int.MaxValue, 0);
            for (var y = (int)area.Y; y < (int)area.Bottom; y++)
                for (var x = (int)area.X; x < (int)area.Right; x++)
                    if (shot[x, y] is { R: > 130, G: < 80, B: < 90 })
                    {
                        // Besides the count, the leftmost and rightmost red columns are kept to
                        // measure the drawn width.
                        red++;
                        left = Math.Min(left, x);
                        right = Math.Max(right, x);
                    }
            // This must come before the width check: with no red pixel, left stays at
            // int.MaxValue, the width turns negative and the next assertion would pass.
            Assert.True(red > 500, $"only {red} pixels of the avatar are drawn");
            // Allows 5% over the height: in a place 200 pixels high, the red may span at most 210.
            Assert.True(right - left <= area.Height * 1.05f, $"the avatar is stretched: {right - left} wide in {area.Height} high");

            // The id goes to the window system's clipboard.
            Raylib_cs.Raylib.SetClipboardText("before");
            window.Canvas.Find("Center/PersonInfoWindow/copyButton")!.GetComponent<Button>()!.Click();
            window.RunFrames(2);
            // The id must replace the "before" set above, and the engine's own clipboard must
            // agree with the window system's.
            Assert.Equal("100001", Raylib_cs.Raylib.GetClipboardText_());
            Assert.Equal("100001", Engine.App.Clipboard);

            WindowManager.Instance.CloseWindow(WindowEnum.PersonInfoWindow);
            WindowManager.Instance.ShowWindow(WindowEnum.HallFriendWindow, null, WindowLayer.Center);
            window.RunFrames(6);
            // Destroyed rows can still be listed among the children, so they are filtered out
            // before counting.
            var rows = window.Canvas.Find("Center/FriendWindow/ScrollView/Viewport/Content")!.Children.Where(n => !n.IsDestroyed).ToList();
            // Matches the two friends in Answer; changing its lists changes this number.
            Assert.Equal(2, rows.Count);
            Assert.All(rows, row => Assert.NotNull(row.Find("headPortrait")!.GetComponent<Image>()!.Picture));

            // The applications: accept and reject badges drawn whole beside the row's texts.
            window.Canvas.Find("Center/FriendWindow/emailButton")!.GetComponent<Button>()!.Click();
            window.RunFrames(10);
            Screenshot.Capture(TestPaths.Screenshot("hall-FriendWindow-requests"));
            // Single also asserts that the friend rows are gone and exactly one application, the
            // one from Answer, remains.
            var request = window.Canvas.Find("Center/FriendWindow/ScrollView/Viewport/Content")!.Children.Single(n => !n.IsDestroyed);
            var accept = request.Find("leftButton")!.RectTransform.WorldRect;
            var reject = request.Find("rightButton")!.RectTransform.WorldRect;
            // Text, accept and reject must follow each other from left to right; half a unit of
            // overlap is tolerated for rounding.
            Assert.True(accept.xMax <= reject.xMin + 0.5f, "the two buttons overlap");
            Assert.True(request.Find("desc")!.RectTransform.WorldRect.xMax <= accept.xMin + 0.5f, "the text reaches under the buttons");
        });
    }

    [Fact]
    public void Dragging_the_music_slider_with_the_mouse_sets_the_mixer_at_once()
    {
        // The drag runs from 80% to 30% of the track. Both points are worked out on the window's
        // thread and returned, because the X events below are sent from the test's thread.
        var (from, to) = window.Run(() =>
        {
            StartHall("Ch");
            WindowManager.Instance.ShowWindow(WindowEnum.GameSettingWindow, null, WindowLayer.Center);
            window.RunFrames(3);
            var track = window.Canvas.Find("Center/GameSettingWindow/bgmSlider")!.RectTransform.WorldRect;
            return (XInput.ScreenPoint(window, new Vector2(track.x + track.width * 0.8f, track.center.Y)),
                XInput.ScreenPoint(window, new Vector2(track.x + track.width * 0.3f, track.center.Y)));
        });
        // Move, press, move and release are separated by settling frames, so that the window sees
        // each step by itself; sent together, they might not register as a drag.
        XInput.MoveTo(from);
        window.Run(() => window.RunFrames(WindowFixture.ClickSettleFrames));
        XInput.ButtonDown();
        window.Run(() => window.RunFrames(WindowFixture.ClickSettleFrames));
        XInput.MoveTo(to);
        window.Run(() => window.RunFrames(WindowFixture.ClickSettleFrames));
        XInput.ButtonUp();
        var (value, level) = window.Run(() =>
        {
            window.RunFrames(WindowFixture.ClickSettleFrames);
            Screenshot.Capture(TestPaths.Screenshot("hall-settings-dragged"));
            var slider = window.Canvas.Find("Center/GameSettingWindow/bgmSlider")!.GetComponent<Slider>()!;
            AudioManager.Instance.mixer!.GetFloat("BGM", out var db);
            return (slider.Value, db);
        });
        // The pointer lets go at 30% of the track; 0.05 either way allows for pixel rounding and
        // the handle.
        Assert.InRange(value, 0.25f, 0.35f);
        // The mixer level follows the slider linearly: 0.3 gives 100 * 0.3 - 80 = -50, compared to
        // two decimals.
        Assert.Equal(100f * value - 80f, level, 2);
        // The stored setting still reads "null" after the release, so the mixer was moved without
        // the record being written.
        Assert.Equal("null", window.Run(() => ValueManager.Instance.getValueDataField(ValueDataEnum.GameSetting)!.getValue("bgmVolume")!.singleResult));
    }

    /// <summary>
    /// The fake service stays in place until the framework has stopped; only then does the real one
    /// return.
    /// </summary>
    public void Dispose() => window.Run(() =>
    {
        window.Host.StopFramework();
        window.ClearCanvas();
        Engine.Http = realHttp;
    });

    /// <summary>The game with a signed-in player in the hall, its windows loaded, a plain background beneath (window thread).</summary>
    private void StartHall(string language)
    {
        window.ClearCanvas();
        // Types marked with ScreenAttribute are left out, so no game screen is registered and the
        // plain background below stands in for the hall.
        var types = typeof(AudioManager).Assembly.GetTypes()
            .Where(t => t.GetCustomAttributes(typeof(ScreenAttribute), false).Length == 0);
        window.Host.StartFramework(types);
        Engine.Http = http;
        // From here requests made through Engine.Http are answered by Answer.
        http.Responder = Answer;
        var background = window.Canvas.Bottom.AddChild("plainBackground");
        background.RectTransform.Stretch();
        background.AddComponent(new Image { Sprite = "Textures/Bg/plain" });

        var values = ValueManager.Instance;
        // Set before the windows are loaded further down, so that they are built with the language
        // under test.
        values.getValueDataField(ValueDataEnum.GameSetting)!.setValue("curLan", language);
        var game = values.getValueDataField(ValueDataEnum.GameInfo)!;
        foreach (var stat in new[] { "strHp", "sanHp", "strAtk", "strDen", "sanAtk", "sanDen" })
            game.setValue(stat, "10");
        game.setValue("relFrgValue", "90");
        game.setValue("role", "1");
        game.setValue("rainbow", "2");
        game.setValue("faction", "2");
        game.setValue("scoreItemId", new List<string> { "600001", "600013", "600011", "600012" });
        game.setValue("storyScore", new List<string> { "640", "1000" });
        var user = values.getValueDataField(ValueDataEnum.UserInfo)!;
        // The copy button's test expects exactly this id on the clipboard.
        user.setValue("userId", "100001");
        user.setValue("sessionid", "s1");
        user.setValue("nickname", language == "Ch" ? "林间客" : "Wanderer");
        // Ends in "1.png", so Answer serves avatar 1, whose red the portrait test looks for.
        user.setValue("headPortraitUrl", "http://game.test/avatar/1.png");
        var adv = values.getValueDataField(ValueDataEnum.AdvInfo)!;
        adv.setValue("purify", "40");
        adv.setValue("recoverySpeed", "0.03");
        // The sign-in is begun first, then each record is marked as synced, so the values set
        // above count as fetched without a server round trip.
        RecordSync.BeginSignIn();
        foreach (var record in Enum.GetValues<ValueDataEnum>())
            RecordSync.MarkSynced(record);
        WindowManager.Instance.LoadWindow(WindowEnum.GeneralDialogWindow);
        foreach (var id in new[] { WindowEnum.GameSettingWindow, WindowEnum.PersonInfoWindow, WindowEnum.PurifyWindow, WindowEnum.HallFriendWindow, WindowEnum.PwdWindow })
            WindowManager.Instance.LoadWindow(id);
        window.RunFrames(2);
    }

    /// <summary>The fake game server: avatars by GET, two friends and one application, "ok" to every change.</summary>
    private static FakeHttpAnswer? Answer(FakeHttpRequest request)
    {
        // Only an address ending in "1.png" gets avatar 1; avatars 2, 3 and 4 all receive the file
        // 3.png.
        if (request.Method == "GET")
            return FakeHttpAnswer.Ok(File.ReadAllBytes(Avatar(request.Url.EndsWith("1.png", StringComparison.Ordinal) ? "1" : "3")));
        // Other requests, such as saving a change, get an encrypted "ok"; only friendFetch needs
        // data.
        if (!request.Url.EndsWith("/friend/friendFetch", StringComparison.Ordinal))
            return FakeHttpAnswer.Ok(AESUtils.Encrypt("ok"));
        // Each list becomes a JSON string that is serialized again inside the dictionary, so the
        // reader has to parse twice.
        string List(params string[] items) => JsonSerializer.Serialize(items);
        // The lists run in parallel: entry 0 of each friend list describes the same friend, so
        // they must keep equal lengths. One name carries markup and is long, to try the layout
        // with another player's awkward text.
        var lists = new Dictionary<string, string>
        {
            ["friendUserIdList"] = List("100002", "100003"),
            ["friendPortUrlList"] = List("http://game.test/avatar/2.png", "http://game.test/avatar/3.png"),
            ["friendNameList"] = List("雾港来客", "Nightingale <b>of</b> the Harbour"),
            ["friendDescList"] = List("120;3;15", "7;0"),
            ["applyUserIdList"] = List("100004"),
            ["applyPortUrlList"] = List("http://game.test/avatar/4.png"),
            ["applyNameList"] = List("北山旅人"),
            ["applyDescList"] = List("1;2;3"),
        };
        return FakeHttpAnswer.Ok(AESUtils.Encrypt(JsonSerializer.Serialize(lists)));
    }

    private static string Avatar(string name)
    {
        // Climbs from the test's output folder to the one holding Game.slnx, so the avatars are
        // read from the source tree and the tests must run somewhere beneath it.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Game.slnx")))
            folder = folder.Parent;
        return Path.Combine(folder!.FullName, "src", "GameServer", "GameServerSite", "avatar", name + ".png");
    }

    /// <summary>The texts of a window that run out of their place: an unwrapped line wider, or wrapped lines higher.</summary>
    private static List<string> Overflowing(Node root)
    {
        var found = new List<string>();
        void Walk(Node node)
        {
            // An inactive node ends the walk for its whole subtree, since nothing beneath it is
            // drawn.
            if (!node.ActiveInHierarchy)
                return;
            // One unit of slack absorbs rounding: in a place 200 wide, a line of 201 passes and
            // one of 201.5 is reported. Empty texts are skipped.
            if (node.GetComponent<Label>() is { Wrap: false } label && label.Text.Length > 0
                && label.PreferredWidth > node.RectTransform.WorldRect.width + 1f)
                found.Add($"{node.Path}: \"{label.Text}\" {label.PreferredWidth:0} > {node.RectTransform.WorldRect.width:0}");
            // A text that may be cut (another player's name) is laid out to its lines that fit.
            if (node.GetComponent<Label>() is { Wrap: true, VerticalOverflow: TextOverflow.Overflow } wrapped && wrapped.Text.Length > 0
                && wrapped.PreferredHeight > node.RectTransform.WorldRect.height + 1f)
                found.Add($"{node.Path}: \"{wrapped.Text}\" {wrapped.PreferredHeight:0} high > {node.RectTransform.WorldRect.height:0}");
            // Children are visited whatever their parent's result, so a single run reports every
            // overflow in the window.
            foreach (var child in node.Children)
                Walk(child);
        }
        Walk(root);
        return found;
    }
}
