using System.Numerics;
using Game.story;
using Game.ui.common;
using Platform.Logging;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.ui.story;

/// <summary>The story window's bottom-left part: the running log of dynamic texts, newest line in view.</summary>
public sealed class DynamicWindow : Window<DynamicWindowState>
{
    private static readonly Color LineColour = new(0f, 0f, 0f, 255f);

    [ChildPath("bg")]
    internal RectTransform? bg;

    [ChildPath("ScrollView")]
    internal RectTransform? scrollRect;

    [ChildPath("ScrollView")]
    internal ScrollView? scrollView;

    public DynamicWindow(RectTransform child)
        : base(child)
    {
    }

    public override void Open(WindowMessage? msg)
    {
        base.Open(msg);
        initSizeAndPosition();
        initData();
    }

    private void initSizeAndPosition()
    {
        var self = Root!.RectTransform;
        var story = Layout.SizeOf(self.Node.Parent!.RectTransform);
        var own = Layout.Size(self, 2 * story.X / 3, story.Y / 3);
        Layout.Place(self, Layout.BottomLeft, new Vector2(own.X / 2, own.Y / 2));
        Layout.Size(bg, own.X, own.Y);
        Layout.Place(bg, Layout.Centre, Vector2.Zero);
        Layout.Size(scrollRect, own.X, own.Y);
        Layout.Place(scrollRect, Layout.Centre, Vector2.Zero);
    }

    private void initData()
    {
        Log.Framework("DynamicWindow  initData");
        State.CotentList.Clear();
        Commit();
        foreach (var text in EventManager.Instance.willShowDynDesc ?? [])
        {
            var line = new sglDynValueItem
            {
                singleText = text,
                fontSize = 20,
                fontColorR = LineColour.R,
                fontColorG = LineColour.G,
                fontColorB = LineColour.B,
                fontColorA = LineColour.A,
                ComponentType = typeof(Component_sglDynValueItem),
            };
            State.CotentList.Add(line);
            State.CotentList.MarkChanged(line);
            Commit();
        }
        // The log grows downwards: the line just added is the one the player needs to see.
        Layout.ScrollToBottom(scrollView);
    }
}
