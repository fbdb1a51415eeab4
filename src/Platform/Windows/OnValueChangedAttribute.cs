namespace Platform.Windows;

/// <summary>Makes the method (one float parameter, the new value 0..1) the change handler of the slider at a child path.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnValueChangedAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
