using Game.data;
using Platform.Logging;

namespace Game.net;

/// <summary>
/// A record commit whose caller waits for its outcome (a window that tells the player whether the
/// change reached the server). It sends exactly what the record's own <c>commitChange</c> sends; only
/// the user, settings and purification records are committed this way.
/// </summary>
public static class RecordCommit
{
    public static void commitChange(ValueDataEnum record, Action<CommitOutcome> outcome)
    {
        var hall = ApiModelManager.Instance.getApiInst<HallApiModel>((int)ApiModelEnum.Hall);
        if (hall == null)
        {
            outcome(CommitOutcome.NotSent);
            return;
        }
        var value = Session.Record(record);
        switch (record)
        {
            case ValueDataEnum.UserInfo:
                hall.userInfoCommit(value, outcome);
                break;
            case ValueDataEnum.GameSetting:
                hall.gameSettingCommit(value, outcome);
                break;
            case ValueDataEnum.AdvInfo:
                hall.advInfoCommit(value, outcome);
                break;
            default:
                Log.EngineError("RecordCommit: " + record + " is not committed with an outcome");
                outcome(CommitOutcome.NotSent);
                break;
        }
    }
}
