using Game.data;
using Platform;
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
/// Registration's inserts pass untouched. A caller that tells the player how a change went passes an
/// outcome callback: it learns what became of its commit (a commit folded into a later one shares
/// that one's outcome).
/// </summary>
internal static class RecordSync
{
    private sealed class Lane
    {
        public bool InFlight;
        public Waiting? Next;
    }

    private sealed record Waiting(int SignIn, ValueDataEnum Record, Func<string> BuildBody, Action<string> Resolve, List<Action<CommitOutcome>> Outcomes);

    private sealed class Sync
    {
        public readonly Dictionary<ValueDataEnum, int> SyncedAt = new();
        public readonly Dictionary<string, Lane> Lanes = new(StringComparer.Ordinal);
        public int SignIn;
    }

    private static readonly HostScoped<Sync> State = new(() => new Sync());

    /// <summary>A sign-in answer is being applied: from now on every record counts as unfetched.</summary>
    public static void BeginSignIn() => State.Value.SignIn++;

    /// <summary>The record now holds the server's copy of the current account.</summary>
    public static void MarkSynced(ValueDataEnum record)
    {
        var sync = State.Value;
        sync.SyncedAt[record] = sync.SignIn;
    }

    /// <summary>
    /// A record fetch's answer handler for the current sign-in. An answer that arrives after another
    /// sign-in began is the earlier account's (or the earlier session's "multiLogin"): applied, it
    /// would pass for this account's copy, and the next commit would write it over this account's
    /// server copy. It is dropped with a trace line instead.
    /// </summary>
    public static Action<string> ForThisSignIn(string fetch, Action<string> resolve)
    {
        var sync = State.Value;
        var askedAt = sync.SignIn;
        return answer =>
        {
            if (sync.SignIn != askedAt)
            {
                Log.Framework(fetch + "   dropped: another sign-in began after it was asked for");
                return;
            }
            resolve(answer);
        };
    }

    public static bool IsSynced(ValueDataEnum record)
    {
        var sync = State.Value;
        return sync.SignIn > 0 && sync.SyncedAt.TryGetValue(record, out var at) && at == sync.SignIn;
    }

    /// <summary>
    /// Sends a whole-record commit under both rules; <paramref name="buildBody"/> runs when it goes out.
    /// <paramref name="outcome"/>, when given, learns what became of it: at once when it is held back,
    /// otherwise in the frame its request ends.
    /// </summary>
    public static void Commit(string path, ValueDataEnum record, Func<string> buildBody, Action<string> resolve, Action<CommitOutcome>? outcome = null)
    {
        var outcomes = outcome == null ? new List<Action<CommitOutcome>>() : [outcome];
        if (!IsSynced(record))
        {
            Log.Engine(path + "   not sent: " + record + " has not been fetched since this sign-in");
            Report(outcomes, CommitOutcome.NotSent);
            return;
        }
        var sync = State.Value;
        if (!sync.Lanes.TryGetValue(path, out var lane))
            sync.Lanes[path] = lane = new Lane();
        if (lane.InFlight)
        {
            // The waiting commit it replaces goes out as this one: its callers share this one's outcome.
            if (lane.Next is { } folded)
                outcomes.InsertRange(0, folded.Outcomes);
            lane.Next = new Waiting(sync.SignIn, record, buildBody, resolve, outcomes);
            return;
        }
        Send(sync, path, lane, buildBody(), resolve, outcomes);
    }

    // The end callback frees the lane however the request ends; it is never tied to a window.
    private static void Send(Sync sync, string path, Lane lane, string body, Action<string> resolve, List<Action<CommitOutcome>> outcomes)
    {
        lane.InFlight = true;
        OutcomePost.Post(path, body, resolve, outcome =>
        {
            SendNext(sync, path, lane);
            Report(outcomes, outcome);
        });
    }

    private static void SendNext(Sync sync, string path, Lane lane)
    {
        lane.InFlight = false;
        if (lane.Next is not { } next)
            return;
        lane.Next = null;
        // A waiting commit of an earlier sign-in would carry this account's session with stale values.
        if (next.SignIn == sync.SignIn && ReferenceEquals(sync, State.Value) && IsSynced(next.Record))
            Send(sync, path, lane, next.BuildBody(), next.Resolve, next.Outcomes);
        else
        {
            Log.Engine(path + "   not sent: the sign-in changed while it waited");
            Report(next.Outcomes, CommitOutcome.NotSent);
        }
    }

    private static void Report(List<Action<CommitOutcome>> outcomes, CommitOutcome outcome)
    {
        foreach (var callback in outcomes)
            Guard.Run(() => callback(outcome), "commit outcome");
    }

    /// <summary>No commit in flight or waiting.</summary>
    internal static bool Idle => State.Value.Lanes.Values.All(lane => !lane.InFlight && lane.Next == null);
}
