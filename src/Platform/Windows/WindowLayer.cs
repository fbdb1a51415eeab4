namespace Platform.Windows;

/// <summary>The three layer roots under "UIRoot"; within a layer the window shown last is on top.</summary>
public enum WindowLayer
{
    Bottom = 0,
    Center = 1,
    Top = 2,
}
