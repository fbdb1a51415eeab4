namespace Game.ui.hall;

/// <summary>What a friends-window row shows, and so which of its buttons.</summary>
public enum FriendItemType
{
    /// <summary>A friend: the left button deletes (after a question).</summary>
    Friend = 0,

    /// <summary>A search result who is no friend yet: the left button sends an application.</summary>
    Search = 1,

    /// <summary>A received application: accept on the left, reject (after a question) on the right.</summary>
    Apply = 2,

    /// <summary>A search result who already is a friend: no buttons.</summary>
    AlreadySearch = 3,
}
