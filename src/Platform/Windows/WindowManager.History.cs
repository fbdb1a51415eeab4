namespace Platform.Windows;

public sealed partial class WindowManager
{
    /// <summary>
    /// The re-open rule, run whenever a loaded top-level window closes: with at least three ids in
    /// the history and the newest window not open, the nearest earlier window that is open gets Open
    /// with no message. Windows that are no longer loaded count as not open.
    /// </summary>
    internal void OnWindowClosed(WindowBase closed)
    {
        if (!loaded.TryGetValue(closed.Id, out var self) || !ReferenceEquals(self, closed))
            return;
        var ids = History.Ids;
        if (ids.Count < 3)
            return;
        for (var i = ids.Count - 1; i >= 0; i--)
        {
            if (!loaded.TryGetValue(ids[i], out var window) || !window.IsOpen)
                continue;
            if (i == ids.Count - 1)
                return;
            window.RunOpen(null);
            return;
        }
    }
}
