/*
 * Data for one button row: caption, click action and font settings, which Component_ButtonTextItem
 * copies onto the label each time the row opens.
 */
using Platform.Windows;

namespace Game.ui.common;

/// <summary>A text button.</summary>
public sealed class ButtonTextItem : ListItemState
{
    [ChildPath("Text")]
    public string singleText = "";

    [ChildPath("")]
    public Action? buttonAction;

    public int fontSize = 14;

    public float fontColorR = 255f;

    public float fontColorG = 255f;

    public float fontColorB = 255f;

    public float fontColorA = 255f;

    public ButtonTextItem() => ComponentType = typeof(Component_ButtonTextItem);
}
