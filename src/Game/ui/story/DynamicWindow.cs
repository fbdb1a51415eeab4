using System.Numerics;
using System.Text.RegularExpressions;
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
        IndentBesideStamps();
        // The log grows downwards: the line just added is the one the player needs to see.
        WindowLayout.ScrollToBottom(scrollView);
    }

    /// <summary>
    /// A wrapped line goes on beside its time stamp, not under it: every row whose text opens with a
    /// stamp hangs its later lines at the end of the stamp and the spaces after it. A line without a
    /// stamp (a score line) wraps to the left edge.
    /// </summary>
    private void IndentBesideStamps()
    {
        foreach (var row in scrollView?.Content?.Children ?? [])
        {
            if (!row.IsDestroyed && row.GetComponent<Label>() is { } label)
                label.HangingIndentCharacters = StampLength(label.Text);
        }
    }

    /// <summary>Characters of the stamp "HH:MM:SS YYYY/MM/DD" and the spaces after it at the start of a line, tags not counted; 0 when it has none.</summary>
    internal static int StampLength(string line)
    {
        var match = Stamp.Match(Tags.Replace(line, ""));
        return match.Success ? match.Length : 0;
    }

    private static readonly Regex Tags = new("<[^<>]*>", RegexOptions.CultureInvariant);

    private static readonly Regex Stamp = new(@"\A[0-9]{2}:[0-9]{2}:[0-9]{2} [0-9]{4}/[0-9]{2}/[0-9]{2} +", RegexOptions.CultureInvariant);
}
