namespace Game.net;

/// <summary>What became of one record commit (or of the account cancellation), for a window that tells the player.</summary>
public enum CommitOutcome
{
    /// <summary>The server answered "ok": the change is stored.</summary>
    Ok,

    /// <summary>The server answered something else ("null", a text of its own): nothing is stored.</summary>
    Refused,

    /// <summary>No answer came (a connection or protocol failure, an answer that did not decipher).</summary>
    Dropped,

    /// <summary>Held back: the record has not been fetched since this sign-in (or the sign-in changed while it waited).</summary>
    NotSent,

    /// <summary>"multiLogin": the lost-session reaction runs; the player needs no tip of the caller's.</summary>
    LostSession,
}
