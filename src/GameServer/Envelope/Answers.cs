namespace GameServer.Envelope;

/// <summary>The plain answers the game's client tests for by their whole text.</summary>
internal static class Answers
{
    /// <summary>The session is not (or no longer) the account's current one.</summary>
    public const string MultiLogin = "multiLogin";

    /// <summary>No matching account, or a change the server refuses.</summary>
    public const string Null = "null";

    /// <summary>Done; the client only logs it.</summary>
    public const string Ok = "ok";
}
