/*
 * Shows one announcement text in a scrollable centred panel with a close button. initData empties
 * the bound list, looks the text up in the region's language, passes it through VarStringToString
 * and hands it to addItem, which appends the row and scrolls to the top.
 */
using System.Numerics;
using Game.data;
using Game.seam;
using Game.story;
using Game.ui.common;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.ui.hall;

/// <summary>
/// Window 119, the bulletin board: the announcement, shown over the hall map after every sign-in,
/// always in the region's language (whatever the settings chose).
/// </summary>
[Window(WindowEnum.BulletinBoardWindow, "Layouts/Window/Hall/BulletinBoardWindow")]
public sealed class BulletinBoardWindow : GameWindow<BulletinBoardWindowState>
{
    public const string AnnouncementText = "000087";

    public const int FontSize = 30;

    [ChildPath("ScrollView")]
    internal RectTransform? scrollRect;

    [ChildPath("ScrollView")]
    internal ScrollView? scrollView;

    [ChildPath("closeButton")]
    internal RectTransform? closeButton;

    public BulletinBoardWindow(string assetPath)
        : base(assetPath)
    {
    }

    public override void initSizeAndPosition()
    {
        // The panel comes first because its size drives the children: a parent 1000 wide gives w =
        // 600 and a close button 50 square.
        var (w, h) = WindowLayout.CentredPanel(Root!.RectTransform, -50f);
        WindowLayout.Place(scrollRect, w, h, WindowLayout.Centre, Vector2.Zero);
        WindowLayout.CloseButton(closeButton, w);
    }

    public override void initData()
    {
        // Emptied first, so filling the window again does not stack a second announcement under
        // the first.
        State.CotentList.Clear();
        Commit();
        var text = JsonRelatedManager.Instance.getAStringByBasicConfigByRegionLan(AnnouncementText);
        addItem(VarStringToString.translateVarStringToString(text));
    }

    /// <summary>Appends one row of the announcement's size and commits.</summary>
    public void addItem(string singleText)
    {
        var row = new sglDynValueItem { singleText = singleText, fontSize = FontSize };
        State.CotentList.Add(row);
        State.CotentList.MarkChanged(row);
        Commit();
        // Runs after the commit and writes only the content's position; a missing view is skipped.
        WindowLayout.ScrollToTop(scrollView);
    }

    [OnClick("closeButton")]
    private void closeButtonOnClick()
    {
        // The key has a lower-case l, exactly as the ClOSE1 sound class declares it.
        AudioManager.Instance.playAudio("ClOSE1");
        WindowManager.Instance.CloseWindow(WindowEnum.BulletinBoardWindow);
    }
}
