namespace Platform.Scene;

/// <summary>
/// One object of the scene tree: a name, an active flag, children in draw order (the last child is
/// drawn on top), a rectangle and the components (widgets) attached to it.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = new();
    private bool active = true;

    public Node(string name = "Node")
    {
        Name = name;
        RectTransform = new RectTransform(this);
    }

    public string Name { get; set; }

    /// <summary>The node's rectangle; every node has one.</summary>
    public RectTransform RectTransform { get; }

    public Node? Parent { get; private set; }

    /// <summary>The children in draw order. A destroyed child stays listed until the frame's safe point.</summary>
    public IReadOnlyList<Node> Children => children;

    public int ChildCount => children.Count;

    /// <summary>The node's own show/hide flag.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            MarkLayoutDirty();
        }
    }

    /// <summary>True when this node and every ancestor are active and none is destroyed.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var n = this; n != null; n = n.Parent)
                if (!n.active || n.IsDestroyed)
                    return false;
            return true;
        }
    }

    /// <summary>
    /// When set, children are drawn and hit only inside this node's rectangle (a scroll view's
    /// viewport). Nested clips intersect.
    /// </summary>
    public bool ClipsChildren { get; set; }

    /// <summary>The topmost ancestor (the node itself when it has no parent).</summary>
    public Node Root
    {
        get
        {
            var n = this;
            while (n.Parent != null)
                n = n.Parent;
            return n;
        }
    }

    /// <summary>The canvas this node's tree is shown on, or null while the tree is detached.</summary>
    public Canvas? Canvas => Root.OwnerCanvas;

    /// <summary>Set on the root node of a canvas only.</summary>
    internal Canvas? OwnerCanvas { get; set; }

    /// <summary>The position among the parent's children (0 = drawn first); -1 without a parent.</summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? -1;

    /// <summary>The names from the root down, joined by "/" (for log lines).</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    /// <summary>Creates a new child at the end of the children (drawn on top of its siblings).</summary>
    public Node AddChild(string name)
    {
        var child = new Node(name);
        child.SetParent(this);
        return child;
    }

    /// <summary>
    /// Moves the node under <paramref name="parent"/> as its last child (null detaches it). Moving a
    /// node under itself or one of its descendants is refused.
    /// </summary>
    public void SetParent(Node? parent)
    {
        for (var n = parent; n != null; n = n.Parent)
            if (n == this)
                throw new InvalidOperationException($"Cannot move {Path} under its own descendant {parent!.Path}.");
        MarkLayoutDirty();
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        MarkLayoutDirty();
    }

    /// <summary>Moves the node to the end of its parent's children, so it draws above its siblings.</summary>
    public void SetAsLastSibling()
    {
        if (Parent == null || Parent.children[^1] == this)
            return;
        Parent.children.Remove(this);
        Parent.children.Add(this);
        MarkLayoutDirty();
    }

    /// <summary>
    /// Finds a descendant by child path "a/b/c": at each level the first child of that name that is
    /// not destroyed. An empty path answers the node itself; a missing name answers null.
    /// </summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Node? next = null;
            foreach (var child in node.children)
            {
                if (!child.IsDestroyed && string.Equals(child.Name, name, StringComparison.Ordinal))
                {
                    next = child;
                    break;
                }
            }
            if (next == null)
                return null;
            node = next;
        }
        return node;
    }

    /// <summary>Every node of this subtree in draw order (the node itself first).</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in children.ToArray())
            foreach (var n in child.SelfAndDescendants())
                yield return n;
    }

    public override string ToString() => Path;
}
