/*
 * Checks bound lists with many rows and with a repeated record, using the window, row and trace
 * types that CommitTests declares. The constructor starts a host, loads and shows window 10 and
 * then empties the shared trace, so a test sees just the calls it causes itself. Tests change
 * window.State.rows, call Commit to carry the changes over to the row nodes under Content, and
 * compare those nodes with the trace.
 */
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Platform.Tests.Windows;

/// <summary>Bound lists keep their rules for long lists and for a record that was added twice.</summary>
public sealed class CommitManyRowsTests : IDisposable
{
    private readonly Platform.Hosting.HeadlessHost host = WindowHost.Start(typeof(ListWindow));
    private readonly ListWindow window;

    public CommitManyRowsTests()
    {
        WindowManager.Instance.LoadWindow(10);
        WindowManager.Instance.ShowWindow(10);
        window = (ListWindow)WindowManager.Instance.GetWindow(10)!;
        Trace.Calls.Clear();
    }

    public void Dispose() => host.Dispose();

    private Node Content => window.Root!.Find("ScrollView/Viewport/Content")!;

    [Fact]
    public void A_long_list_is_rebuilt_in_order_and_every_old_row_leaves_the_tree()
    {
        Fill(Enumerable.Range(0, 300).Select(i => "old" + i));
        host.RunFrames(1);

        window.State.rows.Clear();
        window.Commit();
        Fill(Enumerable.Range(0, 300).Select(i => "new" + i));
        // Destroyed rows need a frame to leave the tree. The comparison below reads the children
        // unfiltered, so a leftover old row would break it.
        host.RunFrames(1);

        Assert.Equal(Enumerable.Range(0, 300).Select(i => "new" + i), Content.Children.Select(c => c.Find("Text")!.GetComponent<Label>()!.Text));
        Assert.Equal(300, Trace.Calls.Count(c => c.StartsWith("destroy old", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_record_added_twice_has_two_rows_and_each_removal_takes_the_first_left()
    {
        var twice = new RowItem("twice") { caption = "twice" };
        var other = new RowItem("other") { caption = "other" };
        window.State.rows.Add(twice);
        window.State.rows.Add(other);
        window.State.rows.Add(twice);
        window.Commit();
        // Copied so that the indexes keep pointing at the rows first built for twice, other and
        // twice, whatever Content holds later.
        var rows = Content.Children.ToList();

        window.State.rows.MarkChanged(twice);
        window.State.rows.Remove(twice);
        window.Commit();
        Assert.True(rows[0].IsDestroyed);
        Assert.False(rows[2].IsDestroyed);
        // One mark opens one row even though the record is listed twice. The filter drops the
        // three "create" entries, which carry no name.
        Assert.Equal(["open twice", "destroy twice"], Trace.Calls.Where(c => c.Contains("twice", StringComparison.Ordinal)));

        window.State.rows.Remove(twice);
        window.Commit();
        Assert.True(rows[2].IsDestroyed);
        Assert.False(rows[1].IsDestroyed);
    }

    /// <summary>
    /// Commits after each row, so 300 names mean 300 small commits and not a single large one.
    /// </summary>
    private void Fill(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            var row = new RowItem(name) { caption = name };
            window.State.rows.Add(row);
            window.State.rows.MarkChanged(row);
            window.Commit();
        }
    }
}
