using System.Numerics;
using Desktop.Window;
using Game.seam;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Desktop.Tests.app;

/// <summary>
/// A player's hands on the real window: presses by real X clicks once their button can be pressed,
/// typing by real key events, tips read and dismissed, waits on conditions, and numbered
/// screenshots "road-&lt;language&gt;-NN-&lt;name&gt;" of every screen on the way.
/// </summary>
internal sealed class RoadDriver(WindowFixture window, string prefix)
{
    public const string Dialog = "Center/GeneralWindow/";

    private readonly int windowThread = window.Run(() => Environment.CurrentManagedThreadId);
    private int shots;

    public WindowFixture Window => window;

    /// <summary>Frames until the condition holds, for up to <paramref name="seconds"/> of real time (test thread).</summary>
    public bool Until(Func<bool> condition, int seconds = 20) => window.Run(() => window.RunUntilWithin(condition, seconds));

    public void WaitFor(Func<bool> condition, string what, int seconds = 20)
        => Assert.True(Until(condition, seconds), what);

    /// <summary>Reads on the window's thread; called there already (inside a condition), reads at once.</summary>
    public T Read<T>(Func<T> read) => Environment.CurrentManagedThreadId == windowThread ? read() : window.Run(read);

    /// <summary>
    /// Saves what the window shows after <paramref name="frames"/> more frames (so a fill of this frame
    /// is drawn); none for a screen that lasts a single frame.
    /// </summary>
    public void Shot(string name, int frames = 2) => window.Run(() =>
    {
        window.RunFrames(frames);
        Screenshot.Capture(TestPaths.Screenshot($"{prefix}-{++shots:00}-{name}"));
    });

    public void Press(string path) => Press(() => window.Canvas.Find(path), path);

    /// <summary>
    /// A real click on the node, once it is shown, interactable, at rest (the same point two frames
    /// running, so a sliding panel has arrived) and the first thing the pointer meets at that point.
    /// </summary>
    /// <param name="at">Where on the node's rectangle to press (its visible centre by default).</param>
    public void Press(Func<Node?> find, string what, Func<Rect, Vector2>? at = null)
    {
        Vector2? last = null;
        Vector2 point = default;
        var ready = Until(() =>
        {
            var now = PressablePoint(find(), at);
            var settled = now is { } p && last is { } q && Vector2.Distance(p, q) < 0.5f;
            last = now;
            if (settled)
                point = now!.Value;
            return settled;
        });
        Assert.True(ready, what + " never became pressable");
        window.ClickAt(() => XInput.ScreenPoint(window, point));
    }

    /// <summary>Where a click reaches the node (window thread); null while it cannot be pressed.</summary>
    public Vector2? PressablePoint(Node? node, Func<Rect, Vector2>? at = null)
    {
        if (node == null || node.IsDestroyed || !node.ActiveInHierarchy)
            return null;
        if (node.GetComponent<Selectable>() is { Interactable: false })
            return null;
        if (window.Input.ClickablePoint(node) is not { } centre)
            return null;
        var point = at?.Invoke(node.RectTransform.WorldRect) ?? centre;
        var target = window.Input.HitTest(point);
        return target != null && (Related(target, node) || Related(node, target)) ? point : null;
    }

    private static bool Related(Node ancestor, Node node)
    {
        for (var at = node; at != null; at = at.Parent)
            if (at == ancestor)
                return true;
        return false;
    }

    /// <summary>Clicks a field, waits for its focus and types the text key by key.</summary>
    public void Type(string field, string text)
    {
        Press(field);
        WaitFor(() => window.Canvas.Find(field)!.GetComponent<InputField>()!.IsFocused, field + " did not take focus");
        XInput.MapCharacters(text);
        foreach (var keysym in text.EnumerateRunes().Select(XInput.Keysym))
        {
            XInput.KeyDown(keysym);
            window.Run(() => window.RunFrames(2));
            XInput.KeyUp(keysym);
            window.Run(() => window.RunFrames(2));
        }
        WaitFor(() => window.Canvas.Find(field)!.GetComponent<InputField>()!.Text == text,
            $"typed into {field}: '{Read(() => window.Canvas.Find(field)!.GetComponent<InputField>()!.Text)}'");
    }

    public string Text(string path) => Read(() => window.Canvas.Find(path)?.GetComponent<Label>()?.Text ?? "");

    /// <summary>The texts of the shown labels under a node, in draw order (window thread).</summary>
    public static List<string> Labels(Node root)
    {
        var texts = new List<string>();
        void Walk(Node node)
        {
            if (!node.ActiveInHierarchy || node.IsDestroyed)
                return;
            if (node.GetComponent<Label>() is { } label)
                texts.Add(label.Text);
            foreach (var child in node.Children)
                Walk(child);
        }
        Walk(root);
        return texts;
    }

    public static bool IsOpen(WindowEnum id) => WindowManager.InstanceOrNull?.IsOpen(id) == true;

    public void WaitOpen(WindowEnum id, int seconds = 20) => WaitFor(() => IsOpen(id), id + " did not open", seconds);

    /// <summary>Waits for the dialog, shoots it, answers with its one button (or the confirm button) and answers its text.</summary>
    public string ReadDialog(string shot, bool confirm = false)
    {
        WaitOpen(WindowEnum.GeneralDialogWindow);
        var text = Text(Dialog + "desc");
        Shot(shot);
        var button = confirm || !Read(() => window.Canvas.Find(Dialog + "gotitButton")!.Active) ? "sureButton" : "gotitButton";
        Press(Dialog + button);
        WaitFor(() => !IsOpen(WindowEnum.GeneralDialogWindow) || Text(Dialog + "desc") != text, "the dialog stayed");
        return text;
    }

    /// <summary>Real wheel notches over a node until <paramref name="condition"/> holds (at most 40).</summary>
    public bool ScrollUntil(string over, Func<bool> condition, int button = 5)
    {
        for (var notch = 0; notch < 40; notch++)
        {
            if (window.Run(condition))
                return true;
            var point = window.Run(() => XInput.ScreenPoint(window, window.Canvas.Find(over)!));
            XInput.MoveTo(point);
            window.Run(() => window.RunFrames(WindowFixture.ClickSettleFrames));
            XInput.WheelClick(button);
            window.Run(() => window.RunFrames(WindowFixture.ClickSettleFrames));
        }
        return window.Run(condition);
    }
}
