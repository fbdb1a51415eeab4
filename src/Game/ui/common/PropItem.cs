/*
 * Holds the data of one item tile in a list; fields with a child path name the child they fill,
 * and the constructor ties the row to Component_PropItem.
 */
using Platform.Scene;
using Platform.Windows;

namespace Game.ui.common;

/// <summary>A square item tile: a picture button, a name, a count and a selection mark.</summary>
public sealed class PropItem : ListItemState
{
    [ChildPath("bg")]
    public string bg = "Textures/props_4";

    [ChildPath("mainbutton")]
    public string buttonImg = "";

    /// <summary>
    /// Shares its child with buttonImg and buttonAction, which differ by field type; alpha starts
    /// at 0, fully transparent.
    /// </summary>
    [ChildPath("mainbutton")]
    public Color buttonImgColor = new(0f, 0f, 0f, 0f);

    [ChildPath("mainbutton")]
    public Action? buttonAction;

    [ChildPath("mainbutton/Text")]
    public string buttonText = "";

    [ChildPath("desc")]
    public string desc = "";

    [ChildPath("num")]
    public string num = "";

    /// <summary>
    /// Alpha 0 by default, so a new tile starts with its selection mark transparent.
    /// </summary>
    [ChildPath("isSelected")]
    public Color isSelectedColor = new(0f, 0f, 0f, 0f);

    public float width = 200f;

    public float height = 200f;

    public string itemId = "001";

    /// <summary>Shows the quality background "bg" when set.</summary>
    public bool isProps;

    public int buttonTextFontSize = 14;

    public float buttonTextFontColorR;

    public float buttonTextFontColorG;

    public float buttonTextFontColorB;

    public float buttonTextFontColorA = 255f;

    public PropItem() => ComponentType = typeof(Component_PropItem);
}
