/*
 * Pins down what Window.Commit does with a bound state object, and declares the row, state and
 * window types for that. Adding, marking or removing a record only queues work; Commit then
 * builds, opens or destroys row components and copies changed plain fields to their labels. The
 * row component writes its creation, opening and destruction to the shared Trace, while Captions
 * reads the resulting labels, so order and visible outcome are checked separately. The constructor
 * loads and shows the window and clears the trace before a test begins.
 */
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Platform.Tests.Windows;

public sealed class RowItem : ListItemState
{
    public RowItem(string name)
    {
        Name = name;
        // Names the class the list builds for this record. A test overrides it through an
        // initializer, which runs after this constructor.
        ComponentType = typeof(RowComponent);
    }

    public string Name { get; }

    [ChildPath("Text")]
    public string? caption;

    [ChildPath("")]
    public Color tint = new(255, 255, 255, 255);
}

[ItemLayout("Layouts/Test/Row")]
public sealed class RowComponent : ListItemComponent<RowItem>
{
    /// <summary>
    /// Traced without a name, as State is not yet available while the constructor runs.
    /// </summary>
    public RowComponent() => Trace.Add("create");

    [ChildPath("Text")]
    public Label? text;

    public override void Open(WindowMessage? msg)
    {
        base.Open(msg);
        Trace.Add("open " + State.Name);
    }

    public override void Destroy() => Trace.Add("destroy " + State.Name);
}

/// <summary>
/// Has no component base class, so a commit has to refuse to build a row from it.
/// </summary>
public sealed class NotAComponent;

public sealed class ListState : BindableState
{
    [ChildPath("ScrollView")]
    public BoundList<RowItem> rows = new();

    [ChildPath("title")]
    public string title = "列表 List";
}

[Window(10, "Layouts/Test/FixtureWindow")]
internal sealed class ListWindow(string assetPath) : Window<ListState>(assetPath);

public sealed class CommitTests : IDisposable
{
    private readonly Platform.Hosting.HeadlessHost host = WindowHost.Start(typeof(ListWindow));
    private readonly ListWindow window;

    public CommitTests()
    {
        WindowManager.Instance.LoadWindow(10);
        WindowManager.Instance.ShowWindow(10);
        window = (ListWindow)WindowManager.Instance.GetWindow(10)!;
        Trace.Calls.Clear();
    }

    public void Dispose() => host.Dispose();

    private Node Content => window.Root!.Find("ScrollView/Viewport/Content")!;

    /// <summary>
    /// Skips destroyed nodes, which can still be among the children until a frame has run; some
    /// tests read this straight after Commit.
    /// </summary>
    private IEnumerable<string> Captions => Content.Children.Where(c => !c.IsDestroyed).Select(c => c.Find("Text")!.GetComponent<Label>()!.Text);

    /// <summary>
    /// Queues the row without committing. The flag decides whether the coming commit also opens the
    /// row or just creates and fills it.
    /// </summary>
    private RowItem Add(string name, bool markChanged)
    {
        var row = new RowItem(name) { caption = name };
        window.State.rows.Add(row);
        if (markChanged)
            window.State.rows.MarkChanged(row);
        return row;
    }

    [Fact]
    public void A_commit_applies_adds_then_change_marks_then_removals()
    {
        var kept = Add("kept", markChanged: true);
        var gone = Add("gone", markChanged: false);
        window.Commit();
        Trace.Calls.Clear();

        Add("plain", markChanged: false);
        Add("fresh", markChanged: true);
        window.State.rows.MarkChanged(kept);
        window.State.rows.Remove(gone);
        window.Commit();

        // Creations come first for both new rows, then openings in the order of marking (fresh
        // before kept, although kept stands earlier in the list), then the removal. "plain" has no
        // mark and so is never opened.
        Assert.Equal(["create", "create", "open fresh", "open kept", "destroy gone"], Trace.Calls);
        Assert.Equal(["kept", "plain", "fresh"], Captions);
    }

    [Fact]
    public void An_added_record_is_created_and_filled_but_opened_only_after_a_change_mark()
    {
        var row = Add("row", markChanged: false);
        window.Commit();
        var component = Content.Children[0];
        Assert.Equal(["create"], Trace.Calls);
        Assert.Equal(["row"], Captions);

        // The new caption stays off screen after this commit: a list record is read again only
        // once it is marked.
        row.caption = "变了 changed";
        window.Commit();
        Assert.Equal(["row"], Captions);

        window.State.rows.MarkChanged(row);
        window.Commit();
        Assert.Equal(["create", "open row"], Trace.Calls);
        Assert.Equal(["变了 changed"], Captions);
        // A change mark refills the existing row node; it does not replace it.
        Assert.Same(component, Content.Children[0]);
    }

    [Fact]
    public void The_refill_sequence_destroys_every_old_component_and_builds_the_new_ones()
    {
        Add("a", true);
        Add("b", true);
        window.Commit();
        Trace.Calls.Clear();

        window.State.rows.Clear();
        // Committing the emptied list before refilling puts both destroy calls ahead of the first
        // create.
        window.Commit();
        foreach (var name in new[] { "c" })
        {
            Add(name, true);
            window.Commit();
        }
        host.RunFrames(1);

        Assert.Equal(["destroy a", "destroy b", "create", "open c"], Trace.Calls);
        Assert.Equal(["c"], Captions);
        Assert.Equal(1, window.State.rows.Count);
    }

    [Fact]
    public void Plain_fields_are_pushed_when_bound_and_then_only_when_they_change()
    {
        var title = window.Root!.Find("title")!.GetComponent<Label>()!;
        Assert.Equal("列表 List", title.Text);

        // Commit compares the state field with what it pushed last, not with the label. The field
        // has not changed, so the text set by hand survives.
        title.Text = "set by hand";
        window.Commit();
        Assert.Equal("set by hand", title.Text);

        window.State.title = "新 New";
        window.Commit();
        Assert.Equal("新 New", title.Text);
    }

    [Fact]
    public void A_record_whose_component_class_is_not_a_component_is_skipped_with_a_log_line()
    {
        var row = new RowItem("bad") { ComponentType = typeof(NotAComponent) };
        window.State.rows.Add(row);
        window.State.rows.MarkChanged(row);
        window.Commit();

        // No row node is left behind for the refused record, and the commit finishes without
        // throwing in spite of the change mark.
        Assert.Empty(Captions);
        Assert.True(host.Log.Contains("【类型出错】该类型不是组件:" + typeof(NotAComponent)));
    }
}
