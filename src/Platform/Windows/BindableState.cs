namespace Platform.Windows;

/// <summary>
/// Base of a window's state record: the values the window shows, each member bound to a widget by
/// <see cref="ChildPathAttribute"/>. A commit pushes the members that changed since the last commit.
/// </summary>
public abstract class BindableState
{
}
