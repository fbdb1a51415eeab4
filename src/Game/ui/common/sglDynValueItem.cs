using Platform.Windows;

namespace Game.ui.common;

/// <summary>One line of text in a list; it takes the list's width and its own wrapped height.</summary>
public sealed class sglDynValueItem : ListItemState
{
    [ChildPath("")]
    public string singleText = "";

    public int fontSize = 14;

    public float fontColorR = 255f;

    public float fontColorG = 255f;

    public float fontColorB = 255f;

    public float fontColorA = 255f;

    public sglDynValueItem() => ComponentType = typeof(Component_sglDynValueItem);
}
