using Platform.Scene;
using Platform.Widgets;

namespace Platform.Windows.Binding;

/// <summary>
/// The window framework's one contact with the layout assets and the concrete widgets: instantiating
/// an asset, and driving the widget properties a state record's fields are bound to.
/// </summary>
internal static class LayoutAccess
{
    /// <summary>A fresh copy of the layout asset at a resource path, or null (logged) when it cannot be loaded.</summary>
    public static Node? Instantiate(string assetPath)
    {
        // The loader logs a missing or broken asset itself.
        return Guard.Run(() => Engine.Layouts.Load(assetPath), null, $"layout {assetPath}");
    }

    /// <summary>What a member of a window takes from the node at its path, by the member's type.</summary>
    public static object? Take(Node node, Type memberType)
    {
        if (memberType == typeof(Node))
            return node;
        if (memberType == typeof(RectTransform))
            return node.RectTransform;
        if (typeof(Component).IsAssignableFrom(memberType))
            return node.Components.FirstOrDefault(memberType.IsInstanceOfType);
        return null;
    }

    /// <summary>The container a bound list's components go in: a scroll view's content, or the node itself.</summary>
    public static Node ListContainer(Node node) => node.GetComponent<ScrollView>()?.Content ?? node;

    public static void SetText(Node node, string? text)
    {
        if (node.GetComponent<Label>() is { } label)
            label.Text = text ?? "";
        else if (node.GetComponent<Image>() is { } image && !string.IsNullOrEmpty(text))
            image.Sprite = text;
    }

    public static void SetColor(Node node, Color color)
    {
        var graphic = (Graphic?)node.GetComponent<Image>() ?? node.GetComponent<Graphic>();
        if (graphic != null)
            graphic.Color = color;
    }

    public static void SetClick(Node node, Action? action) => node.GetComponent<Button>()?.OnClick.SetListener(action);

    public static void SetSliderValue(Node node, float value)
    {
        if (node.GetComponent<Slider>() is { } slider)
            slider.Value = value;
    }

    public static Button? Button(Node node) => node.GetComponent<Button>();

    public static Slider? Slider(Node node) => node.GetComponent<Slider>();
}
