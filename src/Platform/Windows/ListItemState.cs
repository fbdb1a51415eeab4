namespace Platform.Windows;

/// <summary>
/// A record shown as one item of a bound list: a state record that also names the component class
/// (a <see cref="ListItemComponent{TItem}"/>) that shows it.
/// </summary>
public abstract class ListItemState : BindableState
{
    /// <summary>The component class created for this record when it is committed.</summary>
    public Type? ComponentType { get; set; }
}
