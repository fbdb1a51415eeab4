namespace Platform.Widgets;

/// <summary>A widget event with a value (slider value, toggle state, dropdown index, input text).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = new();
    private readonly Func<string> describe;

    public UiEvent(Func<string> describe) => this.describe = describe;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Makes <paramref name="listener"/> the only listener (null leaves none).</summary>
    public void SetListener(Action<T>? listener)
    {
        listeners.Clear();
        if (listener != null)
            listeners.Add(listener);
    }

    public void Invoke(T value)
    {
        foreach (var listener in listeners.ToArray())
            Guard.Run(listener, value, describe());
    }
}
