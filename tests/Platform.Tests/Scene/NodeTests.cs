/*
 * Checks the scene tree: path lookup, moving nodes, inherited activity and the two ways of
 * destroying. A tree under a canvas keeps destroyed nodes listed until ApplyPendingDestroys, while
 * a detached tree drops them at once. The canvas test pins the layer order and size that window
 * code positions against.
 */
using Platform.Scene;

namespace Platform.Tests.Scene;

public class NodeTests
{
    [Fact]
    public void Child_paths_take_the_first_child_of_each_name()
    {
        var root = new Node("w");
        var first = root.AddChild("a");
        var second = root.AddChild("a");
        var deep = first.AddChild("b").AddChild("c");
        // The second branch holds a name the first lacks, which would reveal a search that goes
        // back to try the other "a".
        second.AddChild("b").AddChild("only-in-second");

        Assert.Same(deep, root.Find("a/b/c"));
        Assert.Null(root.Find("a/b/only-in-second"));   // the first "a" decides the walk
        Assert.Null(root.Find("a/x"));
        Assert.Null(root.Find("missing"));
        Assert.Same(root, root.Find(""));
        // Path includes the root's own name, whereas Find on a node starts below it, so a Path
        // cannot be passed back to the root's Find.
        Assert.Equal("w/a/b/c", deep.Path);
    }

    [Fact]
    public void Reparenting_places_the_node_last_and_refuses_cycles()
    {
        var root = new Node("root");
        var a = root.AddChild("a");
        var b = root.AddChild("b");
        var layer = root.AddChild("layer");
        var x = layer.AddChild("x");

        // SetParent removes the node from its old list and puts it at the end of the new one; the
        // order of the others stays as it was.
        a.SetParent(layer);
        Assert.Equal(new[] { x, a }, layer.Children);
        Assert.Equal(new[] { b, layer }, root.Children);

        x.SetAsLastSibling();
        Assert.Equal(new[] { a, x }, layer.Children);

        // x lies below root by way of layer, so this move would close a loop; it throws instead.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(x));
    }

    [Fact]
    public void Active_in_hierarchy_needs_every_ancestor_active()
    {
        var root = new Node("root");
        var child = root.AddChild("child");
        Assert.True(child.ActiveInHierarchy);
        // Only the root's own flag changes. The child keeps its flag and so becomes active again
        // together with the root.
        root.Active = false;
        Assert.True(child.Active);
        Assert.False(child.ActiveInHierarchy);
    }

    [Fact]
    public void Destroy_on_a_canvas_waits_for_the_safe_point_but_is_gone_at_once()
    {
        var canvas = new Canvas();
        var window = canvas.Center.AddChild("window");
        var button = window.AddChild("button");

        window.Destroy();

        // The button is not yet destroyed itself, but it already counts as inactive because the
        // window above it is waiting to be destroyed.
        Assert.True(button.IsDestroyed is false && !button.ActiveInHierarchy);
        Assert.Null(canvas.Find("UIRoot/Center/window"));
        Assert.Contains(window, canvas.Center.Children);    // still listed: loops over children stay valid

        // The safe point removes the window and destroys its whole subtree, which is why the
        // button is checked again.
        canvas.ApplyPendingDestroys();
        Assert.Empty(canvas.Center.Children);
        Assert.True(button.IsDestroyed);
        Assert.Null(window.Parent);
    }

    [Fact]
    public void Destroy_of_a_detached_tree_is_immediate()
    {
        var root = new Node("root");
        var child = root.AddChild("child");
        // No canvas is above this node, so there is no later safe point to wait for.
        child.Destroy();
        Assert.Empty(root.Children);
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void Canvas_has_three_stretched_layers_over_the_reference_size()
    {
        var canvas = new Canvas();
        Assert.Equal("UIRoot", canvas.Root.Name);
        Assert.Equal(new[] { "Bottom", "Center", "Top" }, canvas.Root.Children.Select(c => c.Name));
        // Layers are numbered from zero in drawing list order: Bottom 0, Center 1, Top 2.
        Assert.Same(canvas.Center, canvas.GetLayer(1));
        foreach (var layer in canvas.Root.Children)
            Assert.Equal(new Rect(0f, 0f, 1920f, 1080f), layer.RectTransform.WorldRect);
        // Paths given to the canvas start with the root's name, unlike those given to Node.Find.
        Assert.Same(canvas.Bottom, canvas.Find("UIRoot/Bottom"));
    }
}
