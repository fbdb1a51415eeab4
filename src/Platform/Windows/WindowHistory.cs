namespace Platform.Windows;

/// <summary>Window ids in the order of their last show, each id at most once, the newest last, at most <see cref="Capacity"/>.</summary>
public sealed class WindowHistory
{
    public const int Capacity = 50;

    private readonly List<int> ids = new();

    public IReadOnlyList<int> Ids => ids;

    public int Count => ids.Count;

    /// <summary>Moves <paramref name="id"/> to the newest place (dropping the oldest when the history is full).</summary>
    public void Touch(int id)
    {
        if (ids.Count >= Capacity)
            ids.RemoveAt(0);
        ids.Remove(id);
        ids.Add(id);
    }

    public void Clear() => ids.Clear();
}
