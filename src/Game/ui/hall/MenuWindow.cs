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
/// Window 113, the city menu: the current city's entries from the configuration (start a story,
/// travel, a story's quick reward, back to the front city), some locked by the player's progress.
/// Rebuilt on every show; it closes itself once an entry has acted.
/// </summary>
[Window(WindowEnum.MenuWindow, "Layouts/Window/Hall/MenuWindow")]
public sealed partial class MenuWindow : GameWindow<MenuWindowState>
{
    /// <summary>Shown over the list while the city offers nothing.</summary>
    public const string EmptyMenuText = "000231";

    /// <summary>Entries in view at once: each row is a fifth of the list's height.</summary>
    public const int RowsInView = 5;

    [ChildPath("bg")]
    internal RectTransform? bg;

    [ChildPath("ScrollView")]
    internal RectTransform? scrollRect;

    [ChildPath("ScrollView/Viewport/Content")]
    internal GridLayoutGroup? scrollGridGroup;

    /// <summary>The game record, taken again on every fill.</summary>
    internal IValueData? gameInfo;

    public MenuWindow(string assetPath)
        : base(assetPath)
    {
    }

    /// <summary>A third of the parent's width and three quarters of its height, right of the centre.</summary>
    public override void initSizeAndPosition()
    {
        var self = Root!.RectTransform;
        var parent = self.Node.Parent?.RectTransform.rect.size ?? WindowLayout.SizeOf(self);
        float w = parent.X / 3, h = parent.Y * 3 / 4;
        WindowLayout.Size(self, w, h);
        WindowLayout.Place(self, WindowLayout.Centre, new Vector3(parent.X / 6, 0f, -50f));
        WindowLayout.Place(bg, w, h, WindowLayout.Centre, Vector2.Zero);
        var list = WindowLayout.Size(scrollRect, w, h);
        WindowLayout.Place(scrollRect, WindowLayout.Centre, Vector2.Zero);
        if (scrollGridGroup != null)
        {
            scrollGridGroup.CellSize = new Vector2(w, list.Y / RowsInView);
            scrollGridGroup.Spacing = Vector2.Zero;
        }
    }

    /// <summary>
    /// One entry per menu entry of the current city, in list order. A bad front city ends the fill
    /// before the old entries go; a bad entry ends it where it stands, the earlier entries staying.
    /// </summary>
    public override void initData()
    {
        gameInfo = ValueManager.Instance.getRequired(ValueDataEnum.GameInfo);
        var config = JsonRelatedManager.Instance.basicConfig;
        var cityIndex = EventManager.Instance.curCity;
        var menu = config["city"][cityIndex]["menu"];
        var frontIndex = NumberText.ParseInt(config["frontCity"].Text);
        State.CotentList.Clear();
        Commit();
        try
        {
            foreach (var cityMenu in menu.Items)
                addItem(cityMenu, frontIndex, cityIndex);
            Commit();
        }
        finally
        {
            EmptyListLine.Show(scrollRect, State.CotentList.Count, t(EmptyMenuText), 24, new Color(0.15f, 0.1f, 0.05f, 0.85f));
        }
    }

    /// <summary>Appends the entry built from <paramref name="cityMenu"/>, marks it changed and commits; an omitted entry adds nothing.</summary>
    public void addItem(JsonTree cityMenu, int frontIndex, int cityIndex)
    {
        var entry = Entry(cityMenu, frontIndex, cityIndex);
        if (entry == null)
            return;
        var cell = scrollGridGroup?.CellSize ?? new Vector2(WindowLayout.Width(scrollRect), WindowLayout.Height(scrollRect) / RowsInView);
        var item = new PropItem
        {
            width = cell.X,
            height = cell.Y,
            buttonImgColor = new Color(0f, 0f, 0f, 0f),
            isSelectedColor = new Color(0f, 0f, 0f, 0f),
            desc = "",
            num = "",
            buttonTextFontSize = 20,
            buttonText = entry.Value.Caption,
            buttonAction = entry.Value.Click,
        };
        State.CotentList.Add(item);
        State.CotentList.MarkChanged(item);
        Commit();
    }

    private static string t(string id) => JsonRelatedManager.Instance.getAStringByBasicConfig(id);
}
