using System.Numerics;
using Game.story;
using Game.ui.common;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.ui.story;

/// <summary>The story window's top part: the event's title and its text.</summary>
public sealed class EventWindow : GameWindow<EventWindowState>
{
    /// <summary>Set directly from the event manager, not through the state record.</summary>
    [ChildPath("eventTitleText")]
    internal Label? eventTitleText;

    /// <summary>The gold line under the title: drawn whole, kept below the title's line so it never crosses a letter.</summary>
    [ChildPath("titleOrnament")]
    internal RectTransform? titleOrnament;

    [ChildPath("ScrollView")]
    internal RectTransform? evtDescSW;

    [ChildPath("ScrollView")]
    internal ScrollView? evtDescScroll;

    /// <summary>Canvas units between the title's box and its ornament.</summary>
    private const float OrnamentGap = 6f;

    /// <summary>The smallest font a title shrinks to so it stays inside the dialog's rim.</summary>
    private const int SmallestTitleFont = 28;

    /// <summary>The title's margin from each side edge of the dialog: its rim and a little air.</summary>
    private const float TitleSideMargin = 80f;

    /// <summary>The asset's title font size, taken on the first fill.</summary>
    private int titleFontSize;

    public EventWindow(RectTransform child)
        : base(child)
    {
    }

    public override void initSizeAndPosition()
    {
        var self = Root!.RectTransform;
        var story = WindowLayout.SizeOf(self.Node.Parent!.RectTransform);
        var own = WindowLayout.Size(self, 2 * story.X / 3, 2 * story.Y / 3);
        WindowLayout.Place(self, WindowLayout.TopCentre, new Vector2(-story.X / 10, -own.Y / 2));

        float w = own.X, h = own.Y;
        if (eventTitleText != null)
        {
            // The title keeps the anchors its asset gives it.
            var title = eventTitleText.Node.RectTransform;
            WindowLayout.Size(title, w / 5, h / 10);
            title.anchoredPosition3D = new Vector3(0f, 3 * h / 8, 0f);
            if (titleOrnament != null)
            {
                // Under the title's box, whatever the title's length: a long title runs past the
                // ornament's ends rather than through its line.
                titleOrnament.anchorMin = title.anchorMin;
                titleOrnament.anchorMax = title.anchorMax;
                var ornament = WindowLayout.SizeOf(titleOrnament);
                titleOrnament.anchoredPosition = new Vector2(0f, 3 * h / 8 - h / 20 - OrnamentGap - ornament.Y / 2);
            }
        }
        var text = WindowLayout.Size(evtDescSW, w, 2 * h / 3);
        WindowLayout.Place(evtDescSW, WindowLayout.BottomCentre, new Vector2(0f, text.Y / 2));
    }

    public override void initData()
    {
        var events = EventManager.Instance;
        if (eventTitleText != null)
        {
            eventTitleText.Text = events.willShowTitle ?? "";
            FitTitle(eventTitleText);
        }
        State.DescTextList.Clear();
        var line = new sglDynValueItem
        {
            singleText = events.willShowDesc ?? "",
            fontSize = 25,
            ComponentType = typeof(Component_sglDynValueItem),
        };
        State.DescTextList.Add(line);
        State.DescTextList.MarkChanged(line);
        Commit();
        // A new event's text is read from its beginning.
        WindowLayout.ScrollToTop(evtDescScroll);
    }

    /// <summary>
    /// The title runs on one line; one too long for the dialog is set smaller, never past its rim.
    /// Short titles keep the asset's size.
    /// </summary>
    private void FitTitle(Label title)
    {
        if (titleFontSize == 0)
            titleFontSize = title.FontSize;
        title.FontSize = titleFontSize;
        var room = WindowLayout.Width(Root!.RectTransform) - 2 * TitleSideMargin;
        while (title.FontSize > SmallestTitleFont && title.PreferredWidth > room)
            title.FontSize -= 2;
    }
}
