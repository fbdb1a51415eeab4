namespace Platform.Windows;

/// <summary>
/// Shows one record of a bound list. Created by a commit from the item layout asset named by the
/// class's <see cref="ItemLayoutAttribute"/>; the record's fields and the component's own members
/// are bound by child path inside that layout. Its <see cref="WindowBase.Open"/> runs (with no
/// message) on every commit that follows a change mark of its record.
/// </summary>
public abstract class ListItemComponent : WindowBase
{
    private protected ListItemComponent()
    {
    }

    /// <summary>Binds the record to the freshly loaded layout and pushes all its fields.</summary>
    internal abstract void AttachRecord(ListItemState record);
}

/// <summary>A list-item component for records of type <typeparamref name="TItem"/>.</summary>
public abstract class ListItemComponent<TItem> : ListItemComponent where TItem : ListItemState
{
    private TItem? record;

    /// <summary>The record this component shows.</summary>
    public TItem State => record ?? throw new InvalidOperationException($"{GetType().Name} has no record yet.");

    public override BindableState StateRecord => State;

    internal override void AttachRecord(ListItemState item)
    {
        record = (TItem)item;
        BindLayout(record);
    }
}
