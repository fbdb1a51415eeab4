namespace Game.net;

/// <summary>The friends' API model. A placeholder until the server client lands.</summary>
public sealed class FriendApiModel
{
    public FriendApiModel(string url)
    {
    }

    public void friendFetch() { }
    public void friendFetch(Action afterFetch) { }
}
