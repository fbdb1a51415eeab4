using Microsoft.Data.Sqlite;

namespace GameServer.Store;

internal sealed partial class GameStore
{
    // The three ";"-separated parts of a friend's description: fragments, rainbow, monsters cleared.
    private const string EntrySelect =
        """
        SELECT a.user_id, a.head_portrait_url, a.nickname,
               COALESCE(g.rel_frg_value, '') || ';' || COALESCE(g.rainbow, '') || ';' || COALESCE(g.total_cle_mons_num, '')
        FROM accounts a LEFT JOIN game_infos g ON g.user_id = a.user_id
        """;

    public bool AreFriends(long a, long b)
        => Reading(t => Scalar("SELECT 1 FROM friends WHERE user_id = $a AND friend_id = $b", t, ("$a", a), ("$b", b)) != null);

    /// <summary>
    /// Files an application from <paramref name="from"/> in <paramref name="to"/>'s list (once; a repeat
    /// lists it again). False for oneself, an unknown player or someone who already is a friend.
    /// </summary>
    public bool AddApplication(long from, long to) => InTransaction(t =>
    {
        if (from == to || Scalar("SELECT 1 FROM accounts WHERE user_id = $to", t, ("$to", to)) == null
            || Scalar("SELECT 1 FROM friends WHERE user_id = $a AND friend_id = $b", t, ("$a", from), ("$b", to)) != null)
            return false;
        Execute(
            "INSERT INTO applications (to_user, from_user, listed) VALUES ($to, $from, 1) ON CONFLICT (to_user, from_user) DO UPDATE SET listed = 1",
            t, ("$to", to), ("$from", from));
        return true;
    });

    /// <summary>
    /// Takes an application off <paramref name="to"/>'s list. The applicant's consent is kept until a
    /// friendship uses it, because the client accepts by removing the application and then adding the
    /// friend, and the two requests may arrive in either order.
    /// </summary>
    public bool UnlistApplication(long to, long from) => InTransaction(t =>
        Execute("UPDATE applications SET listed = 0 WHERE to_user = $to AND from_user = $from", t, ("$to", to), ("$from", from)) > 0);

    /// <summary>
    /// Makes two players friends both ways, only when <paramref name="applicant"/> has applied to
    /// <paramref name="accepter"/>: nobody becomes someone's friend without having asked.
    /// </summary>
    public bool AcceptFriend(long accepter, long applicant) => InTransaction(t =>
    {
        if (Scalar("SELECT 1 FROM applications WHERE to_user = $to AND from_user = $from", t, ("$to", accepter), ("$from", applicant)) == null)
            return false;
        Execute("INSERT OR IGNORE INTO friends (user_id, friend_id) VALUES ($a, $b), ($b, $a)", t, ("$a", accepter), ("$b", applicant));
        Execute("DELETE FROM applications WHERE (to_user = $a AND from_user = $b) OR (to_user = $b AND from_user = $a)", t,
            ("$a", accepter), ("$b", applicant));
        return true;
    });

    /// <summary>Ends a friendship on both sides.</summary>
    public bool RemoveFriend(long a, long b) => InTransaction(t =>
        Execute("DELETE FROM friends WHERE (user_id = $a AND friend_id = $b) OR (user_id = $b AND friend_id = $a)", t, ("$a", a), ("$b", b)) > 0);

    public FriendEntry? GetEntry(long userId) => Reading(t =>
    {
        var command = Command(EntrySelect + " WHERE a.user_id = $id", t, ("$id", userId));
        return ReadEntries(command).FirstOrDefault();
    });

    public IReadOnlyList<FriendEntry> ListFriends(long userId) => Reading(t =>
    {
        var command = Command(EntrySelect + " JOIN friends f ON f.friend_id = a.user_id WHERE f.user_id = $id ORDER BY a.user_id", t, ("$id", userId));
        return ReadEntries(command);
    });

    public IReadOnlyList<FriendEntry> ListApplications(long userId) => Reading(t =>
    {
        var command = Command(EntrySelect + " JOIN applications p ON p.from_user = a.user_id WHERE p.to_user = $id AND p.listed = 1 ORDER BY a.user_id", t, ("$id", userId));
        return ReadEntries(command);
    });

    private static List<FriendEntry> ReadEntries(SqliteCommand command)
    {
        using var reader = command.ExecuteReader();
        var entries = new List<FriendEntry>();
        while (reader.Read())
            entries.Add(new FriendEntry(IdText(reader.GetInt64(0)), reader.GetString(1), reader.GetString(2), reader.GetString(3)));
        return entries;
    }
}
