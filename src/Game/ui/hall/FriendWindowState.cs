using Platform.Windows;

namespace Game.ui.hall;

/// <summary>The friends window: its rows and the captions of its tabs, search button and input.</summary>
public sealed class FriendWindowState : BindableState
{
    [ChildPath("ScrollView")]
    public BoundList<FriendItem> CotentList = new();

    [ChildPath("friListButton/Text")]
    public string friListButtonText = "";

    [ChildPath("addFriButton/Text")]
    public string addFriButtonText = "";

    [ChildPath("emailButton/Text")]
    public string emailButtonText = "";

    [ChildPath("searchButton/Text")]
    public string searchButtonText = "";

    [ChildPath("useridInput/Placeholder")]
    public string useridInputPlaceText = "";
}
