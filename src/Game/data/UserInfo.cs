using Platform.Logging;
using static Game.data.ValueDataResultTypeEnum;

namespace Game.data;

/// <summary>
/// The signed-in account. Every property starts absent. The password and the session id travel
/// with the record's server calls but are never logged or shown.
/// </summary>
[ValueData((int)ValueDataEnum.UserInfo, AssignMethodEnum.internetAssign, "")]
public sealed class UserInfo : SchemaValueData
{
    public static readonly ValueSchema PropertyTable = new(new[]
    {
        ValueProperty.Text("userId", pureString),
        ValueProperty.Text("qqID", numberString),
        ValueProperty.Text("wechatID", numberString),
        ValueProperty.Text("nickname", numberString),
        ValueProperty.Text("passward", numberString),
        ValueProperty.Text("signState", pureString),
        ValueProperty.Text("sessionid", pureString),
        ValueProperty.Text("headPortraitUrl", pureString),
        ValueProperty.Text("svrNum", pureString),
        ValueProperty.Text("isRealAuth", pureString),
        ValueProperty.Text("accountProcess", pureString),
    });

    public UserInfo()
        : base(PropertyTable)
    {
    }

    public override void commitInsert() => RecordServer.Insert(ValueDataEnum.UserInfo, this);

    /// <summary>The trace line of every commit of the user record, also of one a window waits on.</summary>
    public const string CommitTrace = "aaa  commitChange";

    public override void commitChange()
    {
        Log.Framework(CommitTrace);
        RecordServer.Commit(ValueDataEnum.UserInfo, this);
    }

    public override void getFetched() => RecordServer.Fetch(ValueDataEnum.UserInfo);
}
