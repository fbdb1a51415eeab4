using System.Numerics;
using Game.story;
using Game.ui.common;
using Platform.Logging;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.ui.story;

/// <summary>The story window's bottom-left part: the running log of dynamic texts, newest line in view.</summary>
public sealed class DynamicWindow : GameWindow<DynamicWindowState>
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

    public override void initSizeAndPosition()
    {
        var self = Root!.RectTransform;
        var story = WindowLayout.SizeOf(self.Node.Parent!.RectTransform);
        var own = WindowLayout.Size(self, 2 * story.X / 3, story.Y / 3);
        WindowLayout.Place(self, WindowLayout.BottomLeft, new Vector2(own.X / 2, own.Y / 2));
        WindowLayout.Size(bg, own.X, own.Y);
        WindowLayout.Place(bg, WindowLayout.Centre, Vector2.Zero);
        WindowLayout.Size(scrollRect, own.X, own.Y);
        WindowLayout.Place(scrollRect, WindowLayout.Centre, Vector2.Zero);
    }

    public override void initData()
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
        WindowLayout.ScrollToBottom(scrollView);
    }
}
