using Platform.Logging;
using static Game.data.ValueDataResultTypeEnum;

namespace Game.data;

/// <summary>
/// The friend and application lists, parallel by index. Every list is absent until the first
/// friend fetch answers; reading one before that ends the reader's handler.
/// </summary>
[ValueData((int)ValueDataEnum.FriendInfo, AssignMethodEnum.internetAssign, "")]
public sealed class FriendInfo : SchemaValueData
{
    public static readonly ValueSchema PropertyTable = new(new[]
    {
        ValueProperty.List("friendUserIdList", pureString, startsEmpty: false),
        ValueProperty.List("friendPortUrlList", pureString, startsEmpty: false),
        ValueProperty.List("friendNameList", pureString, startsEmpty: false),
        ValueProperty.List("friendDescList", pureString, startsEmpty: false),
        ValueProperty.List("applyUserIdList", pureString, startsEmpty: false),
        ValueProperty.List("applyPortUrlList", pureString, startsEmpty: false),
        ValueProperty.List("applyNameList", pureString, startsEmpty: false),
        ValueProperty.List("applyDescList", pureString, startsEmpty: false),
    });

    public FriendInfo()
        : base(PropertyTable)
    {
    }

    /// <summary>Sends nothing: the server builds the friend lists itself.</summary>
    public override void commitInsert()
    {
    }

    public override void commitChange()
    {
    }

    public override void getFetched() => RecordServer.Fetch(ValueDataEnum.FriendInfo);

    protected override void OnUnknownRead(string propertyName) => Log.FrameworkError("FriendInfo getValue出错");

    protected override void OnRejectedTextWrite(string propertyName, bool isListProperty) => Log.FrameworkError("FriendInfo setValue出错");

    protected override void OnRejectedListWrite(string propertyName, bool isTextProperty) => Log.FrameworkError("FriendInfo setValue出错");
}
