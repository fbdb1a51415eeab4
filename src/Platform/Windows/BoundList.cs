namespace Platform.Windows;

/// <summary>
/// The list field of a state record: item records in order, plus three marks for the next commit
/// (added, marked changed, removed). The commit creates, refreshes and destroys the item components.
/// </summary>
public sealed class BoundList<T> : IBoundList where T : ListItemState
{
    private readonly List<T> items = new();
    private readonly List<ListItemState> added = new();
    private readonly List<ListItemState> changed = new();
    private readonly List<ListItemState> removed = new();

    public int Count => items.Count;

    public T this[int index] => items[index];

    /// <summary>The record at a position.</summary>
    public T Get(int index) => items[index];

    /// <summary>Appends a record and marks it added.</summary>
    public void Add(T item)
    {
        items.Add(item);
        added.Add(item);
    }

    /// <summary>Marks a record changed: the next commit pushes its fields again and opens its component.</summary>
    public void MarkChanged(T item)
    {
        if (!changed.Contains(item))
            changed.Add(item);
    }

    /// <summary>Takes a record out of the list and marks it removed.</summary>
    public bool Remove(T item)
    {
        if (!items.Remove(item))
            return false;
        removed.Add(item);
        return true;
    }

    /// <summary>Marks every current record removed and empties the list.</summary>
    public void Clear()
    {
        removed.AddRange(items);
        items.Clear();
    }

    public IReadOnlyList<T> Items => items;

    (IReadOnlyList<ListItemState> Added, IReadOnlyList<ListItemState> Changed, IReadOnlyList<ListItemState> Removed) IBoundList.TakeMarks()
    {
        var marks = (added.ToArray(), changed.ToArray(), removed.ToArray());
        added.Clear();
        changed.Clear();
        removed.Clear();
        return marks;
    }
}
