namespace Game.net;

/// <summary>
/// A request whose caller learns what became of it (a record commit, the account cancellation): the
/// one place where the server's answer becomes a <see cref="CommitOutcome"/>, so the settings
/// window's save and its cancellation tell the player the same thing for the same answer.
/// </summary>
internal static class OutcomePost
{
    public static CommitOutcome Of(string answer) => answer switch
    {
        "ok" => CommitOutcome.Ok,
        "multiLogin" => CommitOutcome.LostSession,
        _ => CommitOutcome.Refused,
    };

    /// <summary>
    /// Posts <paramref name="body"/> to the game server's <paramref name="path"/>; <paramref name="resolve"/>
    /// handles the answer as usual. <paramref name="report"/>, when given, runs however the request ends:
    /// with the answer's outcome, or <see cref="CommitOutcome.Dropped"/> when no answer came.
    /// </summary>
    public static void Post(string path, string body, Action<string> resolve, Action<CommitOutcome>? report)
    {
        CommitOutcome? answered = null;
        BasicPromise.Post(PathTools.SvrPath + path, body, answer =>
        {
            answered = Of(answer);
            resolve(answer);
        }, _ => { }, report == null ? null : () => report(answered ?? CommitOutcome.Dropped));
    }
}
