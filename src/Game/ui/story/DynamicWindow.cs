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
            if (row.IsDestroyed || row.GetComponent<Label>() is not { } label)
                continue;
            var indent = StampLength(label.Text);
            if (label.HangingIndentCharacters != indent)
                label.HangingIndentCharacters = indent;
        }
    }

    /// <summary>Characters of the stamp "HH:MM:SS YYYY/MM/DD" and the spaces after it at the start of a line, tags not counted; 0 when it has none.</summary>
    internal static int StampLength(string line)
    {
        // Read without allocating: the log is redrawn whole on every step, a thousand lines or more.
        var at = 0;
        var count = 0;
        foreach (var expected in StampShape)
        {
            if (!NextCharacter(line, ref at, out var c) || (expected == '9' ? !char.IsAsciiDigit(c) : c != expected))
                return 0;
            count++;
        }
        var spaces = 0;
        while (NextCharacter(line, ref at, out var c) && c == ' ')
            spaces++;
        return spaces == 0 ? 0 : count + spaces;
    }

    /// <summary>The stamp's shape, '9' for a digit.</summary>
    private const string StampShape = "99:99:99 9999/99/99";

    /// <summary>The next character outside tags ("&lt;color=blue&gt;"), from <paramref name="at"/> on.</summary>
    private static bool NextCharacter(string line, ref int at, out char c)
    {
        while (at < line.Length && line[at] == '<')
        {
            var end = line.IndexOf('>', at);
            if (end < 0)
                break;
            at = end + 1;
        }
        if (at >= line.Length)
        {
            c = default;
            return false;
        }
        c = line[at++];
        return true;
    }
}
