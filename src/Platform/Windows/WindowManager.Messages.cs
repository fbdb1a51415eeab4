using System.Reflection;
using Platform.Logging;
using Platform.Windows.Binding;

namespace Platform.Windows;

public sealed partial class WindowManager
{
    private readonly Dictionary<int, List<WindowMessage>> pending = new();

    /// <summary>Messages waiting for their window to load, by id (in the order sent).</summary>
    public IReadOnlyList<WindowMessage> PendingFor(int id) => pending.TryGetValue(id, out var list) ? list : [];

    /// <summary>
    /// Hands a message to the window of the id: at once, inside this call, when the id is loaded;
    /// otherwise it waits until the id is loaded.
    /// </summary>
    public void SendMessage(int id, WindowMessage message)
    {
        if (loaded.TryGetValue(id, out var window))
        {
            Deliver(window, message);
            return;
        }
        if (!pending.TryGetValue(id, out var list))
            pending[id] = list = new List<WindowMessage>();
        list.Add(message);
    }

    public void SendMessage(Enum id, WindowMessage message) => SendMessage(ToId(id), message);

    private void DeliverQueued(int id, WindowBase window)
    {
        if (!pending.Remove(id, out var list))
            return;
        foreach (var message in list)
            Deliver(window, message);
    }

    private static void Deliver(WindowBase window, WindowMessage message)
    {
        var handler = MessageHandlers.Find(window.GetType(), message.GetType());
        if (handler == null)
        {
            Log.FrameworkWarning($"{window.GetType().Name} has no handler for {message.GetType().Name}");
            return;
        }
        Guard.Run(() => handler.Invoke(window, BindingFlags.DoNotWrapExceptions, null, [message], null),
            $"{window.GetType().Name}.{handler.Name}");
    }
}
