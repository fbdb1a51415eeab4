/*
 * Checks the line of text that EmptyListLine puts into a scroll list when it has no entries. Each
 * test builds its own canvas and list through List, calls Show with an entry count, and inspects
 * the returned label and the node that carries it. No host runs here, so a test that reads world
 * rectangles has to apply the canvas layout itself first.
 */
using System.Numerics;
using Game.ui.common;
using Platform.Scene;
using Platform.Widgets;

namespace Game.Tests.ui.common;

public sealed class EmptyListLineTests
{
    /// <summary>A scroll list as the layout assets build one: "ScrollView/Viewport/Content", the viewport inset from the list's edges.</summary>
    private static RectTransform List(out Canvas canvas, bool scrollView = true)
    {
        canvas = new Canvas();
        var list = canvas.Bottom.AddChild("ScrollView");
        list.RectTransform.sizeDelta = new Vector2(1000f, 500f);
        if (scrollView)
            list.AddComponent<ScrollView>();
        var viewport = list.AddChild("Viewport");
        viewport.RectTransform.Stretch();
        // In the 1000 by 500 list these insets leave a viewport of 960 by 420. The insets are
        // symmetric, so list and viewport share a centre and only the width tells whether the line
        // was sized from the viewport.
        viewport.RectTransform.offsetMin = new Vector2(20f, 40f);
        viewport.RectTransform.offsetMax = new Vector2(-20f, -40f);
        viewport.AddChild("Content");
        return list.RectTransform;
    }

    [Fact]
    public void An_empty_list_shows_its_line_in_the_middle_of_its_viewport_and_the_line_takes_no_clicks()
    {
        var list = List(out var canvas);

        var line = EmptyListLine.Show(list, 0, "Nothing here yet.", 26)!;
        canvas.ApplyLayout();

        // The path is cut at "ScrollView", so the names of the canvas nodes above the list don't
        // matter.
        Assert.Equal("ScrollView/Viewport/" + EmptyListLine.NodeName, line.Node.Path[(line.Node.Path.IndexOf("ScrollView", StringComparison.Ordinal))..]);
        Assert.True(line.Node.ActiveInHierarchy);
        Assert.Equal(("Nothing here yet.", 26, Alignment.MiddleCenter, true), (line.Text, line.FontSize, line.Alignment, line.Wrap));
        Assert.False(line.RaycastTarget);
        var view = list.Node.Find("Viewport")!.RectTransform.WorldRect;
        var own = line.Node.RectTransform.WorldRect;
        Assert.Equal(view.center, own.center);
        Assert.Equal(view.width - 2 * EmptyListLine.Margin, own.width, 3);
        Assert.Same(line, EmptyListLine.Find(list));
    }

    [Fact]
    public void A_filled_list_hides_the_line_and_every_fill_reuses_the_one_line()
    {
        var list = List(out _);

        var line = EmptyListLine.Show(list, 0, "None.")!;
        // A count above zero hides the line but still returns it, so the caller gets the same
        // label either way.
        Assert.Same(line, EmptyListLine.Show(list, 3, "None."));
        Assert.False(line.Node.Active);
        Assert.Same(line, EmptyListLine.Show(list, 0, "Still none."));

        Assert.True(line.Node.Active);
        Assert.Equal("Still none.", line.Text);
        Assert.Single(list.Node.Find("Viewport")!.Children, n => n.Name == EmptyListLine.NodeName);
        // Drawn over what the content still shows.
        Assert.Equal(list.Node.Find("Viewport")!.ChildCount - 1, line.Node.SiblingIndex);
    }

    [Fact]
    public void A_list_without_a_scroll_view_uses_its_viewport_child_and_a_missing_list_nothing()
    {
        // The node tree is the same as in the other tests; only the ScrollView component is
        // missing, so the viewport has to come from the child node.
        var list = List(out _, scrollView: false);

        Assert.Equal("Viewport", EmptyListLine.Show(list, 0, "None.")!.Node.Parent!.Name);
        Assert.Null(EmptyListLine.Show(null, 0, "None."));
        Assert.Null(EmptyListLine.Find(null));
    }
}
