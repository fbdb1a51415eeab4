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

    [ChildPath("ScrollView")]
    internal RectTransform? evtDescSW;

    [ChildPath("ScrollView")]
    internal ScrollView? evtDescScroll;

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
        }
        var text = WindowLayout.Size(evtDescSW, w, 2 * h / 3);
        WindowLayout.Place(evtDescSW, WindowLayout.BottomCentre, new Vector2(0f, text.Y / 2));
    }

    public override void initData()
    {
        var events = EventManager.Instance;
        if (eventTitleText != null)
            eventTitleText.Text = events.willShowTitle ?? "";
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
}
