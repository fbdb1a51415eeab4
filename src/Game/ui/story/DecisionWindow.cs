using System.Numerics;
using Game.story;
using Game.ui.common;
using Platform.Logging;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.ui.story;

/// <summary>The story window's right part: one button per decision on offer; a click is one story step.</summary>
public sealed class DecisionWindow : GameWindow<DecisionWindowState>
{
    [ChildPath("ScrollView")]
    internal RectTransform? scrollRect;

    [ChildPath("ScrollView")]
    internal ScrollView? scrollView;

    public DecisionWindow(RectTransform child)
        : base(child)
    {
    }

    public override void initSizeAndPosition()
    {
        var self = Root!.RectTransform;
        var story = WindowLayout.SizeOf(self.Node.Parent!.RectTransform);
        var own = WindowLayout.Size(self, story.X / 4, 4 * story.Y / 5);
        WindowLayout.Place(self, WindowLayout.RightMiddle, new Vector2(-own.X / 2, 0f));
        WindowLayout.Size(scrollRect, own.X, own.Y);
        WindowLayout.Place(scrollRect, WindowLayout.Centre, Vector2.Zero);
    }

    public override void initData()
    {
        State.CotentList.Clear();
        Commit();
        var events = EventManager.Instance;
        var names = events.willShowDesciName;
        var ids = events.willShowDesciId;
        for (var i = 0; i < (names?.Count ?? 0); i++)
        {
            // Each button keeps its own id: the loop variable would hand every button the last one.
            var decisionId = ids![i];
            var button = new ButtonTextItem
            {
                singleText = names![i],
                fontSize = 20,
                fontColorR = 255f,
                fontColorG = 255f,
                fontColorB = 255f,
                fontColorA = 255f,
                buttonAction = () => decisionOnClick(decisionId),
                ComponentType = typeof(Component_ButtonTextItem),
            };
            State.CotentList.Add(button);
            State.CotentList.MarkChanged(button);
            Commit();
        }
        Commit();
        // A new set of decisions is read from its first one, wherever the last set was scrolled to.
        WindowLayout.ScrollToTop(scrollView);
    }

    private static void decisionOnClick(string decisionId)
    {
        AudioManager.Instance.playAudio("DECISION1");
        Log.Framework("decison additem");
        EventManager.Instance.toNextEvent(decisionId);
    }
}
