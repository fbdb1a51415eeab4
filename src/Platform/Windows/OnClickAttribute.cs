namespace Platform.Windows;

/// <summary>
/// Makes the method (no parameters) the click handler of the button at a child path. Binding it
/// replaces any click actions the layout asset gave that button.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnClickAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
