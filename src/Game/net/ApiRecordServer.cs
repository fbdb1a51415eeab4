using Game.data;
using Platform.Logging;

namespace Game.net;

/// <summary>
/// The records' server calls, answered by the API models of the registry: each call asks the
/// registry for its model afresh, so a registry without the model logs its miss and the call is skipped.
/// </summary>
internal sealed class ApiRecordServer(ApiModelManager registry) : IRecordServer
{
    public void Insert(ValueDataEnum record, IValueData value)
    {
        switch (record)
        {
            case ValueDataEnum.UserInfo:
                Hall()?.userInfoInsert(value);
                break;
            case ValueDataEnum.GameSetting:
                Hall()?.gameSettingInsert(value);
                break;
            case ValueDataEnum.GameInfo:
                Hall()?.gameInfoInsert(value);
                break;
            case ValueDataEnum.AdvInfo:
                Hall()?.advInfoInsert(value);
                break;
        }
    }

    public void Commit(ValueDataEnum record, IValueData value) => Commit(record, value, null);

    /// <summary>
    /// As <see cref="Commit(ValueDataEnum,IValueData)"/>; <paramref name="outcome"/>, when given, learns
    /// what became of it. A caller that waits is answered <see cref="CommitOutcome.NotSent"/> rather than
    /// left waiting when nothing goes out: the game record's commit tells no outcome, and the registry
    /// may have no hall model.
    /// </summary>
    internal void Commit(ValueDataEnum record, IValueData value, Action<CommitOutcome>? outcome)
    {
        Action<HallApiModel>? send = record switch
        {
            ValueDataEnum.UserInfo => hall => hall.userInfoCommit(value, outcome),
            ValueDataEnum.GameSetting => hall => hall.gameSettingCommit(value, outcome),
            ValueDataEnum.GameInfo when outcome == null => hall => hall.gameInfoCommit(value),
            ValueDataEnum.AdvInfo => hall => hall.advInfoCommit(value, outcome),
            _ => null,
        };
        if (send == null)
        {
            if (outcome != null)
            {
                Log.EngineError("RecordCommit: " + record + " is not committed with an outcome");
                outcome(CommitOutcome.NotSent);
            }
            return;
        }
        if (Hall() is { } model)
            send(model);
        else
            outcome?.Invoke(CommitOutcome.NotSent);
    }

    public void Fetch(ValueDataEnum record)
    {
        switch (record)
        {
            case ValueDataEnum.UserInfo:
                Hall()?.userInfoFetch();
                break;
            case ValueDataEnum.GameSetting:
                Hall()?.gameSettingFetch();
                break;
            case ValueDataEnum.GameInfo:
                Hall()?.gameInfoFetch();
                break;
            case ValueDataEnum.AdvInfo:
                Hall()?.advInfoFetch();
                break;
            case ValueDataEnum.FriendInfo:
                registry.getApiInst<FriendApiModel>((int)ApiModelEnum.Friend)?.friendFetch();
                break;
        }
    }

    private HallApiModel? Hall() => registry.getApiInst<HallApiModel>((int)ApiModelEnum.Hall);
}
