using System.Globalization;
using System.Reflection;
using Platform.Framework;
using Platform.Logging;
using Platform.Scene;

namespace Platform.Windows;

/// <summary>
/// The window layer: windows by id, created from their registered class and layout asset, shown on
/// one of three layers, closed, unloaded; the history of shown windows and its re-open rule; the
/// messages waiting for windows that are not loaded. Everything runs on the main thread.
/// </summary>
public sealed partial class WindowManager : Manager<WindowManager>
{
    private const BindingFlags CreateFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Dictionary<int, WindowAttribute> registrations = new();
    private readonly Dictionary<int, Type> classes = new();
    private readonly Dictionary<int, WindowBase> loaded = new();

    /// <summary>The window history (ids in order of their last show).</summary>
    public WindowHistory History { get; } = new();

    /// <summary>The canvas windows are shown on: the host's.</summary>
    public Canvas Canvas => Engine.Canvas;

    public override void Register(Type type, ManagedClassAttribute attribute)
    {
        if (attribute is not WindowAttribute window)
            return;
        if (!typeof(WindowBase).IsAssignableFrom(type) || type.IsAbstract)
        {
            Log.EngineError($"{type.FullName} is registered as window {window.Id} but is not a window class");
            return;
        }
        if (!registrations.TryAdd(window.Id, window))
        {
            Log.EngineError($"Window {window.Id} is registered twice ({classes[window.Id].Name}, {type.Name}); the first stays");
            return;
        }
        classes[window.Id] = type;
    }

    /// <summary>True when a class is registered under the id.</summary>
    public bool IsRegistered(int id) => classes.ContainsKey(id);

    public bool IsLoaded(int id) => loaded.ContainsKey(id);

    /// <summary>True when the id is loaded and its window is open.</summary>
    public bool IsOpen(int id) => loaded.TryGetValue(id, out var window) && window.IsOpen;

    /// <summary>The loaded window of the id, or null.</summary>
    public WindowBase? GetWindow(int id) => loaded.GetValueOrDefault(id);

    public T? GetWindow<T>(int id) where T : WindowBase => GetWindow(id) as T;

    /// <summary>
    /// Creates the registered window class from its layout asset, binds it, calls its Init, parks it
    /// hidden under the bottom layer and hands it the messages queued for its id, in the order sent.
    /// Loading an id that is already loaded changes nothing.
    /// </summary>
    public void LoadWindow(int id)
    {
        if (loaded.ContainsKey(id))
        {
            Log.Framework("已经加载过并未卸载" + Text(id));
            return;
        }
        if (!classes.TryGetValue(id, out var type))
        {
            Log.FrameworkError("未注册窗口，无法加载:" + Text(id));
            Log.Framework("不存在UI:" + Text(id));
            return;
        }
        var assetPath = registrations[id].AssetPath;
        var window = Guard.Run(() => (WindowBase?)Activator.CreateInstance(type, CreateFlags, null, [assetPath], null), null, $"create {type.Name}");
        if (window?.Root == null)
        {
            Log.EngineError($"Window {id} ({type.Name}) could not be created from \"{assetPath}\"");
            return;
        }
        window.Id = id;
        window.Manager = this;
        window.Root.SetParent(Canvas.GetLayer((int)WindowLayer.Bottom));
        window.Root.Active = false;
        loaded[id] = window;
        window.RunInit();
        DeliverQueued(id, window);
    }

    /// <summary>
    /// Shows a loaded window that is not open: places it under the layer's root as its last child,
    /// calls its Open with the message, and moves its id to the newest place of the history. An open
    /// window is not opened again, but its id still moves to the newest place.
    /// </summary>
    public void ShowWindow(int id, WindowMessage? message = null, WindowLayer layer = WindowLayer.Bottom)
    {
        if (!loaded.TryGetValue(id, out var window))
        {
            Log.FrameworkError(string.Format(CultureInfo.InvariantCulture, "未加载UI：{0}", Text(id)));
            return;
        }
        if (window.IsOpen)
        {
            Log.FrameworkError(string.Format(CultureInfo.InvariantCulture, "UI处于[unload,lock,open]状态之一：{0}", Text(id)));
            History.Touch(id);
            return;
        }
        window.Root!.SetParent(Canvas.GetLayer((int)layer));
        window.RunOpen(message);
        History.Touch(id);
    }

    /// <summary>Calls the Close of a loaded, open window.</summary>
    public void CloseWindow(int id)
    {
        if (!loaded.TryGetValue(id, out var window))
        {
            Log.FrameworkError(string.Format(CultureInfo.InvariantCulture, "不存在UI：{0}", Text(id)));
            return;
        }
        if (!window.IsOpen)
        {
            Log.Framework(string.Format(CultureInfo.InvariantCulture, "UI未加载或已经处于close状态：{0}", Text(id)));
            return;
        }
        window.RunClose();
    }

    /// <summary>
    /// Calls Close (open or not) and then Destroy of a loaded window, ends the work it started (its
    /// sub-windows' and rows' too), destroys its layout and forgets the id.
    /// </summary>
    public void UnloadWindow(int id)
    {
        if (!loaded.TryGetValue(id, out var window))
        {
            Log.FrameworkError(string.Format(CultureInfo.InvariantCulture, "不存在UI：{0}", Text(id)));
            return;
        }
        window.RunClose();
        window.RunDestroy();
        window.EndWork();
        loaded.Remove(id);
        window.Manager = null;
        window.Root?.Destroy();
    }

    public void LoadWindow(Enum id) => LoadWindow(ToId(id));

    public void ShowWindow(Enum id, WindowMessage? message = null, WindowLayer layer = WindowLayer.Bottom) => ShowWindow(ToId(id), message, layer);

    public void CloseWindow(Enum id) => CloseWindow(ToId(id));

    public void UnloadWindow(Enum id) => UnloadWindow(ToId(id));

    public bool IsLoaded(Enum id) => IsLoaded(ToId(id));

    public bool IsOpen(Enum id) => IsOpen(ToId(id));

    public WindowBase? GetWindow(Enum id) => GetWindow(ToId(id));

    internal static int ToId(Enum id) => Convert.ToInt32(id, CultureInfo.InvariantCulture);

    private static string Text(int id) => id.ToString(CultureInfo.InvariantCulture);
}
