using Platform.Scene;
using Platform.Windows;

namespace Game.ui.common;

/// <summary>
/// The window pattern: every <see cref="Open"/> shows the window (the framework's base Open), lays it
/// out in code (<see cref="initSizeAndPosition"/>) and then fills it (<see cref="initData"/>), or the
/// other way round (<see cref="FillsBeforeLayout"/>). A window puts its own layout and filling in those
/// two and leaves Open alone; a window whose Open differs otherwise overrides it. Both hooks do nothing unless overridden (a sub-window without data skips initData).
/// </summary>
public abstract class GameWindow<TState> : Window<TState> where TState : BindableState, new()
{
    /// <summary>A top-level window: the framework passes the registered layout asset path.</summary>
    protected GameWindow(string assetPath)
        : base(assetPath)
    {
    }

    /// <summary>A sub-window on a child of its parent's loaded layout.</summary>
    protected GameWindow(Node child)
        : base(child)
    {
    }

    /// <summary>A sub-window on the node of a rectangle of its parent's layout.</summary>
    protected GameWindow(RectTransform child)
        : base(child)
    {
    }

    public override void Open(WindowMessage? msg)
    {
        base.Open(msg);
        if (FillsBeforeLayout)
        {
            initData();
            initSizeAndPosition();
        }
        else
        {
            initSizeAndPosition();
            initData();
        }
    }

    /// <summary>
    /// A window that fills before it lays out (the hall map) says so here; a fill that fails then
    /// skips the layout too.
    /// </summary>
    protected virtual bool FillsBeforeLayout => false;

    /// <summary>Sizes, anchors and places the window and its children (see <see cref="WindowLayout"/>); on every Open.</summary>
    public virtual void initSizeAndPosition()
    {
    }

    /// <summary>Fills the state record and the lists from the records and the configuration; on every Open, after the layout.</summary>
    public virtual void initData()
    {
    }
}

/// <summary>A game window without a state record of its own (it uses the empty record).</summary>
public abstract class GameWindow : GameWindow<EmptyState>
{
    protected GameWindow(string assetPath)
        : base(assetPath)
    {
    }

    protected GameWindow(Node child)
        : base(child)
    {
    }

    protected GameWindow(RectTransform child)
        : base(child)
    {
    }
}
