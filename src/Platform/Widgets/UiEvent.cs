namespace Platform.Widgets;

/// <summary>
/// A widget event (a click). Each listener runs inside the guard, so a handler that throws is logged
/// and the other listeners and the frame go on. <see cref="SetListener"/> replaces every listener,
/// which is how a handler bound in code replaces actions a layout asset gave.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = new();
    private readonly Func<string> describe;

    public UiEvent(Func<string> describe) => this.describe = describe;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Makes <paramref name="listener"/> the only listener (null leaves none).</summary>
    public void SetListener(Action? listener)
    {
        listeners.Clear();
        if (listener != null)
            listeners.Add(listener);
    }

    /// <summary>Runs every listener in the order added.</summary>
    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
            Guard.Run(listener, describe());
    }
}
