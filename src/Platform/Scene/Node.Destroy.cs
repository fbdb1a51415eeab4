namespace Platform.Scene;

public sealed partial class Node
{
    /// <summary>
    /// True once <see cref="Destroy"/> was called. A destroyed node is at once treated as gone (it is
    /// not found, laid out, hit or drawn); it leaves its parent's children at the frame's safe point.
    /// </summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Destroys the node and its subtree. On a canvas the removal waits for the canvas's safe point
    /// (<see cref="Scene.Canvas.ApplyPendingDestroys"/>), so handlers and loops that are walking the
    /// tree are never pulled from under; a detached tree is removed at once.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        MarkLayoutDirty();
        var canvas = Canvas;
        if (canvas != null && canvas.Root != this)
            canvas.QueueDestroy(this);
        else
            FinishDestroy();
    }

    /// <summary>Takes the node out of the tree and tells its components, deepest nodes first.</summary>
    internal void FinishDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
        NotifyDestroyed(this);
    }

    /// <summary>
    /// <see cref="FinishDestroy()"/> for many nodes at once: each parent drops its destroyed children
    /// in one pass (a list's rebuild destroys its rows by the thousand), then every node is told.
    /// </summary>
    internal static void FinishDestroy(IReadOnlyList<Node> nodes)
    {
        var leaving = new HashSet<Node>(nodes, ReferenceEqualityComparer.Instance);
        var parents = new HashSet<Node>(ReferenceEqualityComparer.Instance);
        foreach (var node in nodes)
            if (node.Parent != null)
                parents.Add(node.Parent);
        foreach (var parent in parents)
            parent.children.RemoveAll(leaving.Contains);
        foreach (var node in nodes)
        {
            node.Parent = null;
            NotifyDestroyed(node);
        }
    }

    private static void NotifyDestroyed(Node node)
    {
        node.IsDestroyed = true;
        foreach (var child in node.children.ToArray())
            NotifyDestroyed(child);
        foreach (var component in node.components.ToArray())
            Guard.Run(component.OnDestroyed, $"destroy of {node.Name}");
    }
}
