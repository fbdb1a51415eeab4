namespace Platform.Windows;

/// <summary>
/// Binds a field or property to the child at a path of the window's (or item's) layout, "a/b/c";
/// the empty path is the layout's own root. On a window the member's type picks what is taken:
/// <see cref="Scene.Node"/>, <see cref="Scene.RectTransform"/> or a widget on that node. On a state
/// record the member's type picks the widget property it drives: text (a text widget's text, or an
/// image's picture path), colour (an image's colour), action (a button's click), float (a slider's
/// value), bound list (the items of a scroll view's content).
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ChildPathAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
