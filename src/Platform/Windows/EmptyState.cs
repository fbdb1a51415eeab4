namespace Platform.Windows;

/// <summary>The state record of a window that shows nothing through a record.</summary>
public sealed class EmptyState : BindableState
{
}
