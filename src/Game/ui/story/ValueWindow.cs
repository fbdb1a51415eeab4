using System.Numerics;
using Game.data;
using Game.seam;
using Game.ui.common;
using Platform.Logging;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.ui.story;

/// <summary>
/// Window 117: the player's values during a story, a caption and a value per row. Nine rows always,
/// then each of the first five unit and five global counters while the story shows it. Rebuilt from
/// the story state record on every show.
/// </summary>
[Window(WindowEnum.ValueWindow, "Layouts/Window/Story/ValueWindow")]
public sealed class ValueWindow : GameWindow<VallueWindowState>
{
    /// <summary>Unit counters listed: 1 to 5 (6 to 10 never are).</summary>
    public const int unitEvtValueNum = 5;

    /// <summary>Global counters listed: 1 to 5.</summary>
    public const int GlobalEvtValueNum = 5;

    /// <summary>The header: the same word as the side menu's value button.</summary>
    private const string HeaderText = "000196";

    [ChildPath("bg")]
    internal RectTransform? bg;

    [ChildPath("closeButton")]
    internal RectTransform? closeButton;

    [ChildPath("ScrollView")]
    internal RectTransform? scrollRect;

    [ChildPath("ScrollView/Viewport/Content")]
    internal GridLayoutGroup? scrollGridGroup;

    /// <summary>The window's name above the list; its ornament sits fixed under it, over no row.</summary>
    [ChildPath("header")]
    internal Label? header;

    private IValueData? storyInfo;

    public ValueWindow(string assetPath)
        : base(assetPath)
    {
    }

    public override void initSizeAndPosition()
    {
        var self = Root!.RectTransform;
        var parent = self.Node.Parent?.RectTransform.rect.size ?? WindowLayout.SizeOf(self);
        var own = WindowLayout.Size(self, parent.X / 2, parent.Y / 2);
        WindowLayout.Place(self, WindowLayout.Centre, new Vector3(0f, 0f, -2f));
        self.ResetRotation();

        float w = own.X, h = own.Y;
        WindowLayout.Size(bg, w, h);
        WindowLayout.Place(bg, WindowLayout.Centre, Vector2.Zero);
        var list = WindowLayout.Size(scrollRect, w, h);
        WindowLayout.Place(scrollRect, WindowLayout.Centre, Vector2.Zero);
        WindowLayout.CloseButton(closeButton, w);
        if (scrollGridGroup != null)
        {
            scrollGridGroup.CellSize = new Vector2(w, list.Y / 5);
            scrollGridGroup.Spacing = Vector2.Zero;
        }
    }

    public override void initData()
    {
        storyInfo = ValueManager.Instance.getRequired(ValueDataEnum.StoryInfo);
        if (header != null)
            header.Text = t(HeaderText);
        State.CotentList.Clear();
        Commit();

        var type = NumberText.ParseInt(Value("OType"));
        var typeTexts = JsonRelatedManager.Instance.basicConfig["typeTextMap"];
        AddRow(t("300005"), t(typeTexts[type].Text));
        AddRow(t("300006"), Value("OStrHp") + "/" + Value("OStrHpUpLmt"));
        AddRow(t("300007"), Value("OSanHp") + "/" + Value("OSanHpUpLmt"));
        AddRow(t("300008"), Value("OStrAtk"));
        AddRow(t("300009"), Value("OStrDen"));
        AddRow(t("300010"), Value("OSanAtk"));
        AddRow(t("300011"), Value("OSanDen"));
        AddRow(t("300012"), Value("CleStrPro") + "%");
        AddRow(t("300013"), Value("CleSanPro") + "%");

        for (var k = 1; k <= unitEvtValueNum; k++)
            AddCounterRow("untEvt" + NumberText.Format(k));
        for (var k = 1; k <= GlobalEvtValueNum; k++)
            AddCounterRow("GloCtl" + NumberText.Format(k));
        Commit();
    }

    /// <summary>A counter's row, only while its flag ("isUntEvt1Show", ...) reads "true" in any letter case.</summary>
    private void AddCounterRow(string name)
    {
        var flagName = "is" + char.ToUpperInvariant(name[0]) + name[1..] + "Show";
        var flag = Value(flagName);
        Log.Framework("ValueWindow  " + name + "  " + flagName + "  " + flag);
        if (string.Equals(flag, "false", StringComparison.OrdinalIgnoreCase))
            return;
        if (!string.Equals(flag, "true", StringComparison.OrdinalIgnoreCase))
            throw new GameException($"The counter flag {flagName} holds \"{flag}\", neither true nor false");
        var caption = Value(name + "ShowText");
        var value = Value(name);
        Log.Framework("ValueWindow  " + caption + "  " + value);
        AddRow(caption, value);
    }

    private void AddRow(string? left, string? right)
    {
        var row = new ValueItem
        {
            leftText = left ?? "",
            rightText = right ?? "",
            ComponentType = typeof(Component_ValueItem),
        };
        State.CotentList.Add(row);
        State.CotentList.MarkChanged(row);
        Commit();
    }

    [OnClick("closeButton")]
    private void closeButtonOnClick()
    {
        AudioManager.Instance.playAudio("ClOSE1");
        WindowManager.Instance.CloseWindow(WindowEnum.ValueWindow);
    }

    private string? Value(string property) => storyInfo!.getValue(property)?.singleResult;

    private static string t(string id) => JsonRelatedManager.Instance.getAStringByBasicConfig(id);
}
