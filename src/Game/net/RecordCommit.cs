using Game.data;
using Platform.Logging;

namespace Game.net;

/// <summary>
/// A record commit whose caller waits for its outcome (a window that tells the player whether the
/// change reached the server). It goes through the records port's own commit call, so it sends
/// exactly what the record's own <c>commitChange</c> sends; only the user, settings and
/// purification records are committed this way.
/// </summary>
public static class RecordCommit
{
    public static void commitChange(ValueDataEnum record, Action<CommitOutcome> outcome)
    {
        // The user record's own commitChange writes this line before its commit; the password
        // window's commit is the same commit and reads the same in the log.
        if (record == ValueDataEnum.UserInfo)
            Log.Framework(UserInfo.CommitTrace);
        new ApiRecordServer(ApiModelManager.Instance).Commit(record, Session.Record(record), outcome);
    }
}
