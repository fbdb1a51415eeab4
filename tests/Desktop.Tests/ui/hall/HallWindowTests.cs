/*
 * Plays the hall as a user would and checks the result twice: in the game's own state and in the
 * pixels of screenshots. EnterHall starts the game with a signed-in player and navigates to the
 * hall, and the tests go on from there. They alternate window.ClickAt, which presses a point
 * worked out from a canvas node, with window.Run, which reads the canvas and the managers on the
 * window thread. Engine.Http is swapped during a test, so Dispose must restore it and take the
 * game down before the shared window serves another test.
 */
using System.Numerics;
using Desktop.Tests.ui.story;
using Desktop.Window;
using Game.data;
using Game.net;
using Game.seam;
using Game.story;
using Platform;
using Platform.Scene;
using Platform.Services.Http;
using Platform.Widgets;
using Platform.Windows;

namespace Desktop.Tests.ui.hall;

/// <summary>
/// The hall in the real window, by mouse: the bulletin board of a fresh sign-in over the map
/// ("hall-bulletin"), the map with its buttons ("hall-map", and in English "hall-map-en"), the city
/// menu opened by the city button ("hall-city-menu"), and a journey to the harbour from it
/// ("hall-map-harbour").
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HallWindowTests(WindowFixture window) : IDisposable
{
    private const string Map = "Bottom/MainWindow";
    private const string Bulletin = "Bottom/BulletinBoardWindow";
    private const string Menu = "Center/MenuWindow";
    /// <summary>
    /// Read while the test object is constructed, before EnterHall puts the fake service in its
    /// place, so Dispose can hand the earlier one back.
    /// </summary>
    private readonly IHttpService http = Engine.Http;

    [Fact]
    public void After_a_sign_in_the_bulletin_is_closed_the_city_menu_opened_and_a_journey_taken_by_mouse()
    {
        // The viewport taken here as fit also converts the later screenshots' coordinates, so the
        // window must keep its size for the whole test.
        var (board, fit, panel) = window.Run(() =>
        {
            EnterHall("Ch");
            return (Screenshot.Capture(TestPaths.Screenshot("hall-bulletin")), window.FrontEnd.Window.Viewport,
                window.Canvas.Find(Bulletin + "/ScrollView")!.RectTransform.WorldRect);
        });
        // The reference pixel lies 60 units in from the panel's right and lower edges, where plain
        // background is expected. Counting the pixels that differ from it measures the text: a
        // blank panel would give almost none.
        var panelInk = board[(int)fit.ScreenX(panel.xMax - 60f), (int)fit.ScreenY(panel.yMin + 60f)];
        Assert.True(board.CountDiffering(fit.ToScreen(panel), panelInk) > 4000, "no announcement on the bulletin");

        window.ClickAt(() => XInput.ScreenPoint(window, window.Canvas.Find(Bulletin + "/closeButton")!));
        // The second value, named buttons, tells whether the bulletin board is still open; it must
        // be false after the click.
        var (map, buttons) = window.Run(() =>
        {
            window.RunFrames(3);
            return (Screenshot.Capture(TestPaths.Screenshot("hall-map")), WindowManager.Instance.IsOpen(WindowEnum.BulletinBoardWindow));
        });
        Assert.False(buttons, "the bulletin did not close");
        // Node names under the map, which must match the canvas letter for letter, since a name
        // that is not found ends in a null reference.
        foreach (var button in new[] { "returnButton", "advBoxButton", "rainbowButton", "settingButton", "selfButon", "propsButton", "skillButton", "forgingButton", "purifyButton", "friendButton" })
        {
            var rect = window.Run(() => window.Canvas.Find(Map + "/" + button)!.RectTransform.WorldRect);
            // Here the button's own centre is the reference colour, so a patch of one flat colour
            // fails and a picture with more than 200 differing pixels passes.
            var centre = map[(int)fit.ScreenX(rect.center.X), (int)fit.ScreenY(rect.center.Y)];
            Assert.True(map.CountDiffering(fit.ToScreen(rect), centre) > 200, button + " is not drawn");
        }

        // The open menu covers the right half of the city button: the player presses its left half.
        window.ClickAt(() => CityButtonPoint());
        var (menu, captions) = window.Run(() =>
        {
            window.RunFrames(3);
            return (Screenshot.Capture(TestPaths.Screenshot("hall-city-menu")), Captions());
        });
        Assert.True(window.Run(() => WindowManager.Instance.IsOpen(WindowEnum.MenuWindow)), "the city button did not open the menu");
        Assert.Equal(4, captions.Count);
        var list = window.Run(() => window.Canvas.Find(Menu + "/ScrollView")!.RectTransform.WorldRect);
        Assert.True(menu.CountDiffering(fit.ToScreen(list), menu[(int)fit.ScreenX(list.center.X), (int)fit.ScreenY(list.yMin + 20f)]) > 2000,
            "the menu's entries are not drawn");

        // The third entry goes to the harbour.
        window.ClickAt(() => XInput.ScreenPoint(window, Entries()[2].Find("mainbutton")!));
        // EnterHall set the city to 0, so reading 1 here shows that the journey took place.
        var (city, name) = window.Run(() =>
        {
            window.RunFrames(3);
            Screenshot.Capture(TestPaths.Screenshot("hall-map-harbour"));
            return (EventManager.Instance.curCity, window.Canvas.Find(Map + "/cityNameText")!.GetComponent<Label>()!.Text);
        });
        Assert.Equal(1, city);
        // The expected name comes from the game's text table in the current language, which keeps
        // the test free of a literal caption.
        Assert.Equal(window.Run(() => JsonRelatedManager.Instance.getAStringByBasicConfig("001042")), name);
        Assert.False(window.Run(() => WindowManager.Instance.IsOpen(WindowEnum.MenuWindow)));

        // One press opens the menu again after it closed itself.
        window.ClickAt(() => CityButtonPoint());
        Assert.True(window.Run(() => WindowManager.Instance.IsOpen(WindowEnum.MenuWindow)), "the city button did not open the menu again");
        window.ClickAt(() => CityButtonPoint());
        Assert.False(window.Run(() => WindowManager.Instance.IsOpen(WindowEnum.MenuWindow)), "the city button did not close the menu");
    }

    [Fact]
    public void The_map_reads_in_English_with_every_caption_inside_its_button()
    {
        // Collects the paths of captions whose preferred width exceeds their node's width, so a
        // failing Assert.Empty lists the offenders by name.
        var overflowing = window.Run(() =>
        {
            EnterHall("En", signState: "InHall");
            Screenshot.Capture(TestPaths.Screenshot("hall-map-en"));
            return Game.ui.hall.HallMainWindow.Captions
                .Select(c => window.Canvas.Find(Map + "/" + c.Path)!)
                .Where(n => n.GetComponent<Label>()!.PreferredWidth > n.RectTransform.WorldRect.width)
                .Select(n => n.Path).ToList();
        });
        Assert.Empty(overflowing);
    }

    /// <summary>
    /// The window outlives the test through its collection, so a running framework or leftover
    /// nodes would reach the next test.
    /// </summary>
    public void Dispose() => window.Run(() =>
    {
        Engine.Http = http;
        window.Host.StopFramework();
        window.ClearCanvas();
    });

    /// <summary>The game started, a player signed in (the server answers nothing), and the hall entered (window thread).</summary>
    private void EnterHall(string language, string signState = "WLogin")
    {
        StoryScreenSetup.StartGame(window);
        Engine.Http = new FakeHttpService();
        var values = ValueManager.Instance;
        values.getValueDataField(ValueDataEnum.GameSetting)!.setValue("curLan", language);
        var game = values.getValueDataField(ValueDataEnum.GameInfo)!;
        game.setValue("relFrgValue", "10");
        game.setValue("scoreItemId", new List<string>());
        var user = values.getValueDataField(ValueDataEnum.UserInfo)!;
        user.setValue("userId", "u1");
        user.setValue("sessionid", "s1");
        user.setValue("signState", signState);
        // The fake server never replies, so no fetch could complete these records; each one is
        // marked as synced by hand.
        RecordSync.BeginSignIn();
        foreach (var record in Enum.GetValues<ValueDataEnum>())
            RecordSync.MarkSynced(record);
        EventManager.Instance.curCity = 0;
        ScreenManager.Instance.Navigate(ScreenViewEnum.Hall);
        window.RunFrames(5);
    }

    /// <summary>A point on the left half of the city button's emblem, on the screen (window thread).</summary>
    private Vector2 CityButtonPoint()
    {
        var rect = window.Canvas.Find(Map + "/cityButton")!.RectTransform.WorldRect;
        // Shifting by 0.15 of the width stays inside the left half: for a button 200 wide centred
        // at 500, x becomes 470, between 400 and 500.
        return XInput.ScreenPoint(window, new Vector2(rect.center.X - rect.width * 0.15f, rect.center.Y));
    }

    /// <summary>
    /// Destroyed nodes are left out so that an index such as the third entry counts living entries
    /// only.
    /// </summary>
    private List<Node> Entries() => window.Canvas.Find(Menu + "/ScrollView/Viewport/Content")!.Children.Where(n => !n.IsDestroyed).ToList();

    private List<string> Captions() => Entries().Select(n => n.Find("mainbutton/Text")!.GetComponent<Label>()!.Text).ToList();
}
