namespace Platform.Windows;

/// <summary>What a commit reads from a bound list of any item type.</summary>
internal interface IBoundList
{
    /// <summary>The records added, marked changed and removed since the last commit; the marks are emptied.</summary>
    (IReadOnlyList<ListItemState> Added, IReadOnlyList<ListItemState> Changed, IReadOnlyList<ListItemState> Removed) TakeMarks();
}
