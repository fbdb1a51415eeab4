using Platform.Scene;
using Platform.Tasks;
using Platform.Windows.Binding;

namespace Platform.Windows;

/// <summary>
/// What every window, sub-window and list-item component shares: its layout root, its bindings by
/// child path, the open flag and the hooks the framework calls (<see cref="Init"/>, <see cref="Open"/>,
/// <see cref="Close"/>, <see cref="Destroy"/>). Game windows derive from <see cref="Window{TState}"/>.
/// </summary>
public abstract partial class WindowBase
{
    private readonly List<WindowBase> subWindows = new();
    private StateBinding? stateBinding;
    private bool inFrameworkClose;

    /// <summary>A top-level window: its layout is a fresh copy of the asset at <paramref name="assetPath"/>.</summary>
    private protected WindowBase(string assetPath)
    {
        AssetPath = assetPath;
        Root = LayoutAccess.Instantiate(assetPath);
    }

    /// <summary>A sub-window on a child of its parent's loaded layout.</summary>
    private protected WindowBase(Node child) => Root = child;

    /// <summary>A list-item component, whose layout is its own item asset.</summary>
    private protected WindowBase()
    {
        AssetPath = ItemLayoutOf(GetType());
        Root = AssetPath == null ? null : LayoutAccess.Instantiate(AssetPath);
    }

    /// <summary>The root of the window's layout; null when the layout asset could not be loaded.</summary>
    public Node? Root { get; }

    /// <summary>The layout asset the window was created from, or null for a sub-window.</summary>
    public string? AssetPath { get; }

    /// <summary>The window id for a top-level window; -1 for sub-windows and list items.</summary>
    public int Id { get; internal set; } = -1;

    /// <summary>
    /// The async work this window starts for itself (tasks, tweens, callbacks of its own requests and
    /// pictures). It ends when the window unloads (a list item's when its row is destroyed); see
    /// <see cref="WorkScope"/>.
    /// </summary>
    public WorkScope Work { get; } = new();

    /// <summary>True between the base <see cref="Open"/> and the base <see cref="Close"/>.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The window's state record.</summary>
    public abstract BindableState StateRecord { get; }

    /// <summary>The window layer that loaded this window (top-level windows only).</summary>
    internal WindowManager? Manager { get; set; }

    /// <summary>Once, right after the layout is instantiated and bound (sub-windows are created here).</summary>
    public virtual void Init()
    {
    }

    /// <summary>On every show (and on a re-open by the history rule, with no message). The base marks the window open and shows it.</summary>
    public virtual void Open(WindowMessage? msg)
    {
        IsOpen = true;
        if (Root != null)
            Root.Active = true;
    }

    /// <summary>On every close, and on unload before <see cref="Destroy"/>. The base marks the window closed and hides it.</summary>
    public virtual void Close()
    {
        IsOpen = false;
        if (Root != null)
            Root.Active = false;
        // A window closing itself (its close button) triggers the history rule at once; a close the
        // framework makes triggers it once the whole hook has run.
        if (!inFrameworkClose)
            Manager?.OnWindowClosed(this);
    }

    /// <summary>Once, on unload.</summary>
    public virtual void Destroy()
    {
    }

    /// <summary>Pushes the state record's changed fields and each bound list's marks to the widgets.</summary>
    public void Commit() => stateBinding?.Commit();

    /// <summary>Keeps a sub-window created on a child of this window's layout.</summary>
    public void RegisterSubWindow(WindowBase subWindow)
    {
        if (!subWindows.Contains(subWindow))
            subWindows.Add(subWindow);
    }

    /// <summary>The registered sub-window of class <typeparamref name="T"/>, or null.</summary>
    public T? GetSubWindow<T>() where T : WindowBase => subWindows.OfType<T>().FirstOrDefault();

    public IReadOnlyList<WindowBase> SubWindows => subWindows;

    /// <summary>Binds the window's own members and handlers, then its state record, by child path.</summary>
    private protected void BindLayout(BindableState state)
    {
        if (Root == null)
            return;
        ChildBinder.BindMembers(this, Root);
        ChildBinder.BindHandlers(this, Root);
        stateBinding = StateBinding.Create(state, Root, GetType().Name);
        stateBinding.PushAll();
    }

    /// <summary>The live components of the window's bound lists.</summary>
    internal IEnumerable<ListItemComponent> ListComponents => stateBinding?.Components ?? [];

    /// <summary>Ends the work of this window, of its sub-windows and of its list items' components.</summary>
    internal void EndWork()
    {
        Work.End();
        foreach (var subWindow in subWindows)
            subWindow.EndWork();
        foreach (var item in ListComponents)
            item.EndWork();
    }

    /// <summary>Pushes every bound field of the state record (a list item's creation and change mark).</summary>
    internal void PushAllFields() => stateBinding?.PushAll();

    // Read once per component class: lists create their items by the thousand.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, string?> ItemLayouts = new();

    private static string? ItemLayoutOf(Type type)
        => ItemLayouts.GetOrAdd(type, t => t.GetCustomAttributes(typeof(ItemLayoutAttribute), inherit: true).OfType<ItemLayoutAttribute>().FirstOrDefault()?.AssetPath);
}
