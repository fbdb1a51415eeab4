using Game.data;
using Platform.Logging;

namespace Game.net;

/// <summary>
/// Keeps whole-record commits from losing data, in two ways the plain protocol does not:
/// <list type="bullet">
/// <item>A record is committed only once it has been fetched (or registered) since the current
/// sign-in. Records are never reset, so until then they hold defaults or the previous account's
/// values, which a whole-record commit would write over this account's server copy.</item>
/// <item>Commits of one endpoint go out one at a time. Every commit carries the whole record, so an
/// older one landing last would undo a newer one; a commit asked for while one is in flight waits,
/// and when it goes it sends the record's newest values (later requests fold into it).</item>
/// </list>
/// Registration's inserts pass untouched.
/// </summary>
internal static class RecordSync
{
    private sealed class Lane
    {
        public bool InFlight;
        public Waiting? Next;
    }

    private sealed record Waiting(int SignIn, ValueDataEnum Record, Func<string> BuildBody, Action<string> Resolve);

    private static readonly Dictionary<ValueDataEnum, int> syncedAt = new();
    private static readonly Dictionary<string, Lane> lanes = new(StringComparer.Ordinal);
    private static int signIn;

    /// <summary>A sign-in answer is being applied: from now on every record counts as unfetched.</summary>
    public static void BeginSignIn() => signIn++;

    /// <summary>The record now holds the server's copy of the current account.</summary>
    public static void MarkSynced(ValueDataEnum record) => syncedAt[record] = signIn;

    public static bool IsSynced(ValueDataEnum record) => signIn > 0 && syncedAt.TryGetValue(record, out var at) && at == signIn;

    /// <summary>Sends a whole-record commit under both rules; <paramref name="buildBody"/> runs when it goes out.</summary>
    public static void Commit(string path, ValueDataEnum record, Func<string> buildBody, Action<string> resolve)
    {
        if (!IsSynced(record))
        {
            Log.Engine(path + "   not sent: " + record + " has not been fetched since this sign-in");
            return;
        }
        if (!lanes.TryGetValue(path, out var lane))
            lanes[path] = lane = new Lane();
        if (lane.InFlight)
        {
            lane.Next = new Waiting(signIn, record, buildBody, resolve);
            return;
        }
        Send(path, lane, buildBody(), resolve);
    }

    private static void Send(string path, Lane lane, string body, Action<string> resolve)
    {
        lane.InFlight = true;
        BasicPromise.Post(PathTools.SvrPath + path, body, resolve, _ => { }, () => SendNext(path, lane));
    }

    private static void SendNext(string path, Lane lane)
    {
        lane.InFlight = false;
        if (lane.Next is not { } next)
            return;
        lane.Next = null;
        // A waiting commit of an earlier sign-in would carry this account's session with stale values.
        if (next.SignIn == signIn && IsSynced(next.Record))
            Send(path, lane, next.BuildBody(), next.Resolve);
        else
            Log.Engine(path + "   not sent: the sign-in changed while it waited");
    }

    /// <summary>No commit in flight or waiting.</summary>
    internal static bool Idle => lanes.Values.All(lane => !lane.InFlight && lane.Next == null);

    internal static void ResetForTests()
    {
        syncedAt.Clear();
        lanes.Clear();
        signIn = 0;
    }
}
