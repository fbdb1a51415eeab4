namespace GameServer.Store;

/// <summary>One row of a friend or application list: who, their avatar, name and description.</summary>
internal sealed record FriendEntry(string UserId, string PortUrl, string Name, string Desc);
