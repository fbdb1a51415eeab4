/*
 * Checks that many siblings destroyed before one safe point are all removed together, without
 * disturbing the order of those that stay.
 */
using Platform.Scene;

namespace Platform.Tests.Scene;

public sealed class NodeBatchDestroyTests
{
    [Fact]
    public void Destroying_many_siblings_at_once_keeps_the_rest_in_order_and_detaches_every_one()
    {
        var canvas = new Canvas();
        var list = canvas.Bottom.AddChild("list");
        // ToList is needed: without it each later pass over rows would add 500 more children.
        var rows = Enumerable.Range(0, 500).Select(i => list.AddChild("row" + i)).ToList();
        var inner = rows[3].AddChild("inner");

        foreach (var row in rows.Where((_, i) => i % 2 == 0))
            row.Destroy();
        // This node's parent, row 3, survives, so the same batch also has to clean up a second
        // child list.
        inner.Destroy();
        canvas.ApplyPendingDestroys();

        Assert.Equal(rows.Where((_, i) => i % 2 == 1).Select(r => r.Name), list.Children.Select(c => c.Name));
        Assert.All(rows.Where((_, i) => i % 2 == 0), row => Assert.Null(row.Parent));
        Assert.Empty(rows[3].Children);
        Assert.True(inner.IsDestroyed);
    }
}
