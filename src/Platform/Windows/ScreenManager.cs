using System.Globalization;
using Platform.Framework;
using Platform.Logging;

namespace Platform.Windows;

/// <summary>
/// The screens of the main screen layer and the navigation between them: the new screen's entry runs
/// before the old screen's exit, so a window both screens load stays loaded across the change. The
/// second start-up step navigates to screen 0.
/// </summary>
public sealed class ScreenManager : Manager<ScreenManager>
{
    public const int HistoryCapacity = 10;

    private readonly Dictionary<int, Type> classes = new();
    private readonly Dictionary<int, IScreenView> screens = new();
    private readonly List<int> history = new();

    /// <summary>The current screen's id, or null before the first navigation.</summary>
    public int? Current { get; private set; }

    /// <summary>The screens entered, oldest first, at most <see cref="HistoryCapacity"/>.</summary>
    public IReadOnlyList<int> History => history;

    public override void Register(Type type, ManagedClassAttribute attribute)
    {
        if (attribute is not ScreenAttribute screen)
            return;
        if (!typeof(IScreenView).IsAssignableFrom(type) || type.IsAbstract)
        {
            Log.EngineError($"{type.FullName} is registered as screen {screen.Id} but is not a screen class");
            return;
        }
        if (!classes.TryAdd(screen.Id, type))
            Log.EngineError($"Screen {screen.Id} is registered twice ({classes[screen.Id].Name}, {type.Name}); the first stays");
    }

    public override void Init()
    {
        foreach (var (id, type) in classes.OrderBy(c => c.Key))
        {
            var screen = Guard.Run(() => (IScreenView?)Activator.CreateInstance(type, nonPublic: true), null, $"create {type.Name}");
            if (screen == null)
                continue;
            screen.Name = id;
            screens[id] = screen;
        }
    }

    public override void AfterInit() => Navigate(0);

    /// <summary>The screen registered under the id, or null.</summary>
    public IScreenView? GetScreen(int id) => screens.GetValueOrDefault(id);

    public T? GetScreen<T>() where T : class, IScreenView => screens.Values.OfType<T>().FirstOrDefault();

    /// <summary>Enters screen <paramref name="id"/>: its BeginInit, then the current screen's BeginExit.</summary>
    public void Navigate(int id)
    {
        if (Current == id)
        {
            Log.FrameworkError("别闹，当前就是" + id.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (!screens.TryGetValue(id, out var next))
            return;
        Guard.Run(next.BeginInit, $"{next.GetType().Name}.BeginInit");
        if (Current is { } current && screens.TryGetValue(current, out var old))
            Guard.Run(old.BeginExit, $"{old.GetType().Name}.BeginExit");
        Current = id;
        if (history.Count >= HistoryCapacity)
            history.RemoveAt(0);
        history.Add(id);
    }

    public void Navigate(Enum id) => Navigate(WindowManager.ToId(id));
}
