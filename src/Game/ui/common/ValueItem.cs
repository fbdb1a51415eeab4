using Platform.Windows;

namespace Game.ui.common;

/// <summary>A two-column row of texts, either column hideable.</summary>
public sealed class ValueItem : ListItemState
{
    [ChildPath("value/leftText")]
    public string leftText = "";

    [ChildPath("value/rightText")]
    public string rightText = "";

    public bool isLeftText = true;

    public bool isRightText = true;

    /// <summary>Aligns the left text middle-left instead of the layout's alignment.</summary>
    public bool isAlignLeft;

    public ValueItem() => ComponentType = typeof(Component_ValueItem);
}
