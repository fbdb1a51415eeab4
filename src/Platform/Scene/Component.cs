namespace Platform.Scene;

/// <summary>
/// A piece of behaviour or look attached to a <see cref="Node"/> (image, text, button, layout group...).
/// One node may carry several, of different kinds.
/// </summary>
public abstract class Component
{
    private Node? node;

    /// <summary>The node this component is attached to.</summary>
    public Node Node => node ?? throw new InvalidOperationException("The component is not attached to a node.");

    /// <summary>The node, or null before the component is attached (for log lines that must not fail).</summary>
    internal Node? NodeOrNull => node;

    internal void Attach(Node owner)
    {
        if (node != null)
            throw new InvalidOperationException($"The component is already attached to {node.Path}.");
        node = owner;
    }

    internal void NotifyAttached() => OnAttached();

    /// <summary>Called once when the component is added to its node.</summary>
    protected virtual void OnAttached() { }

    /// <summary>Called when the node is finally destroyed (at the safe point of the frame).</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>Tells the tree that a property that changes sizes or positions has changed.</summary>
    protected void MarkLayoutDirty() => node?.MarkLayoutDirty();
}
