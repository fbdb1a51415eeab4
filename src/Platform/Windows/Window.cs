using Platform.Scene;

namespace Platform.Windows;

/// <summary>
/// A window typed by its state record. A top-level window is created by the window layer with its
/// layout asset path; a sub-window is created by its parent on a child of the parent's layout and
/// registered with <see cref="WindowBase.RegisterSubWindow"/>. Either way the layout's members,
/// handlers and state record are bound by child path when the constructor runs (the derived class's
/// field initialisers have run by then, its constructor body has not).
/// </summary>
public abstract class Window<TState> : WindowBase where TState : BindableState, new()
{
    /// <summary>Top-level constructor: the framework passes the registered layout asset path.</summary>
    protected Window(string assetPath)
        : base(assetPath)
    {
        State = new TState();
        BindLayout(State);
    }

    /// <summary>Sub-window constructor: <paramref name="child"/> is a node of the parent's loaded layout.</summary>
    protected Window(Node child)
        : base(child)
    {
        State = new TState();
        BindLayout(State);
    }

    /// <summary>Sub-window constructor on the node of a rectangle of the parent's layout.</summary>
    protected Window(RectTransform child)
        : this(child.Node)
    {
    }

    /// <summary>The values the window shows; <see cref="WindowBase.Commit"/> pushes its changes.</summary>
    public TState State { get; }

    public override BindableState StateRecord => State;
}

/// <summary>A window without a state record of its own (it uses the empty record).</summary>
public abstract class Window : Window<EmptyState>
{
    protected Window(string assetPath)
        : base(assetPath)
    {
    }

    protected Window(Node child)
        : base(child)
    {
    }

    protected Window(RectTransform child)
        : base(child)
    {
    }
}
