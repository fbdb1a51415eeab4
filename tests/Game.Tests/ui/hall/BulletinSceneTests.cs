/*
 * Drives the bulletin board through a whole hall fixture: entering the hall brings the board up
 * over the map, and the tests then read its rows, cover it with a tip, or close it. Results are
 * read from the scene nodes and the window manager.
 */
using Game.data;
using Game.seam;
using Game.story;
using Game.ui.common;
using Game.ui.hall;
using Platform.Widgets;
using Platform.Windows;

namespace Game.Tests.ui.hall;

/// <summary>The bulletin board: the announcement in the region's language, one row however often it opens.</summary>
public sealed class BulletinSceneTests
{
    private const string Rows = HallFixture.Bulletin + "/ScrollView/Viewport/Content";

    [Fact]
    public void The_announcement_is_in_the_regions_language_whatever_the_settings_chose()
    {
        // The settings say English, so a board that followed them would show another text than the
        // region's.
        using var hall = new HallFixture(language: "En");
        hall.EnterHall("WLogin");

        var row = Assert.Single(hall.Host.Find(Rows)!.Children, n => !n.IsDestroyed);
        var label = row.GetComponent<Label>()!;
        var chinese = JsonRelatedManager.Instance.getAStringByBasicConfigByRegionLan(BulletinBoardWindow.AnnouncementText);
        Assert.Equal(VarStringToString.translateVarStringToString(chinese), label.Text);
        // Guards the check above: were both languages' texts equal, it could not tell which one
        // was used.
        Assert.NotEqual(hall.t(BulletinBoardWindow.AnnouncementText), chinese);
        Assert.Equal(BulletinBoardWindow.FontSize, label.FontSize);
        // The map's own captions follow the settings.
        Assert.Equal(hall.t("000224"), hall.Host.Find(HallFixture.Map + "/settingButton/caption")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Opened_again_by_the_window_history_it_still_holds_one_row()
    {
        using var hall = new HallFixture();
        hall.EnterHall("WLogin");
        var first = Assert.Single(hall.Host.Find(Rows)!.Children);
        // The tip takes the board's place; dismissing it lets the window history open the board
        // again, which fills the list a second time.
        UiSeam.Tip("tip");
        hall.GotIt();

        Assert.True(hall.Windows.IsOpen(WindowEnum.BulletinBoardWindow));
        var row = Assert.Single(hall.Host.Find(Rows)!.Children, n => !n.IsDestroyed);
        // A different node shows that the row was rebuilt, not kept.
        Assert.NotSame(first, row);
    }

    [Fact]
    public void It_holds_the_map_still_until_it_is_closed()
    {
        using var hall = new HallFixture();
        hall.EnterHall("WLogin");

        // The same click fails while the board is open and succeeds once it is closed, so the
        // board alone was blocking it.
        Assert.False(hall.Host.Click(HallFixture.Map + "/settingButton"));
        Assert.True(hall.Plays("ClOSE1", HallFixture.Bulletin + "/closeButton"));
        Assert.False(hall.Windows.IsOpen(WindowEnum.BulletinBoardWindow));
        Assert.True(hall.Host.Click(HallFixture.Map + "/settingButton"));
    }
}
