using Platform.Text;

namespace Platform.Scene;

public sealed partial class Node
{
    // Kept on the root of each tree: a change anywhere marks the root, and the next read of a
    // rectangle lays out the whole tree once. Layout is thus a pure function of the tree and the canvas.
    private bool layoutDirty = true;
    private bool layoutRunning;

    /// <summary>Marks this node's tree as needing a layout pass before the next rectangle is read.</summary>
    public void MarkLayoutDirty()
    {
        var root = Root;
        if (!root.layoutRunning)
            root.layoutDirty = true;
    }

    /// <summary>Lays out this node's tree now if anything changed since the last pass.</summary>
    public void EnsureLayout()
    {
        var root = Root;
        if (root.layoutDirty && !root.layoutRunning)
            root.RunLayout();
    }

    /// <summary>True when a layout group or fitter sets this node's stored rectangle values.</summary>
    internal bool IsLayoutDriven
    {
        get
        {
            foreach (var component in components)
                if (component is ISizeFitter)
                    return true;
            if (Parent != null)
                foreach (var component in Parent.components)
                    if (component is ILayoutParticipant { DrivesChildren: true })
                        return true;
            return false;
        }
    }

    private void RunLayout()
    {
        layoutRunning = true;
        try
        {
            var canvas = OwnerCanvas;
            var context = new LayoutContext(canvas?.TextMeasurer ?? FixedTextMeasurer.Default);
            LayOut(this, canvas?.CanvasRect ?? default, context);
        }
        finally
        {
            layoutRunning = false;
            layoutDirty = false;
        }
    }

    private static void LayOut(Node node, Rect parent, LayoutContext context)
    {
        var t = node.RectTransform;
        if (node.GetComponent<ISizeFitter>() is { } fitter)
            Fit(node, fitter, parent, context);
        t.WorldRectCache = t.ComputeWorld(parent);
        foreach (var component in node.components)
            if (component is ILayoutParticipant participant)
                participant.Arrange(t.WorldRectCache, context);
        foreach (var child in node.children)
            if (!child.IsDestroyed)
                LayOut(child, t.WorldRectCache, context);
    }

    private static void Fit(Node node, ISizeFitter fitter, Rect parent, LayoutContext context)
    {
        var t = node.RectTransform;
        var span = (t.AnchorMaxRaw - t.AnchorMinRaw) * parent.size;
        if (fitter.FitWidth)
            t.SizeDeltaRaw.X = context.PreferredWidth(node) - span.X;
        if (fitter.FitHeight)
        {
            var width = span.X + t.SizeDeltaRaw.X;
            t.SizeDeltaRaw.Y = context.PreferredHeight(node, width) - span.Y;
        }
    }
}
