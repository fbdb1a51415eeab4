using Game.data;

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

    public void Commit(ValueDataEnum record, IValueData value)
    {
        switch (record)
        {
            case ValueDataEnum.UserInfo:
                Hall()?.userInfoCommit(value);
                break;
            case ValueDataEnum.GameSetting:
                Hall()?.gameSettingCommit(value);
                break;
            case ValueDataEnum.GameInfo:
                Hall()?.gameInfoCommit(value);
                break;
            case ValueDataEnum.AdvInfo:
                Hall()?.advInfoCommit(value);
                break;
        }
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
