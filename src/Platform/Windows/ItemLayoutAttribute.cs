namespace Platform.Windows;

/// <summary>Names the layout asset a list-item component is created from ("Layouts/Window/Common/propItem").</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ItemLayoutAttribute(string assetPath) : Attribute
{
    public string AssetPath { get; } = assetPath;
}
