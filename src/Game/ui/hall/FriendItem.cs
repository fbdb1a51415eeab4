using Platform.Windows;

namespace Game.ui.hall;

/// <summary>One row of the friends window: another player's avatar, name and description, and up to two buttons.</summary>
public sealed class FriendItem : ListItemState
{
    /// <summary>The avatar's address (from the server, set by that player); read by the row, not bound.</summary>
    public string? headPortrait;

    [ChildPath("neekName")]
    public string neekName = "";

    [ChildPath("desc")]
    public string desc = "";

    [ChildPath("leftButton/Text")]
    public string leftButtonText = "";

    [ChildPath("rightButton/Text")]
    public string rightButtonText = "";

    [ChildPath("leftButton")]
    public Action? leftButton;

    [ChildPath("rightButton")]
    public Action? rightButton;

    /// <summary>The left button's picture (a resource path).</summary>
    [ChildPath("leftButton")]
    public string? leftButtonImage;

    [ChildPath("rightButton")]
    public string? rightButtonImage;

    public float width = 200f;

    public float height = 200f;

    /// <summary>A <see cref="FriendItemType"/> value.</summary>
    public int type;

    public FriendItem() => ComponentType = typeof(Component_FriendItem);
}
