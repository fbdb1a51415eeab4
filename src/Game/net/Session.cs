using Game.data;

namespace Game.net;

/// <summary>The session members of a request, read from the user record when the request is built.</summary>
internal static class Session
{
    public static IValueData User => Record(ValueDataEnum.UserInfo);

    public static string UserId => User.getValue("userId")?.singleResult ?? "";

    public static string SessionId => User.getValue("sessionid")?.singleResult ?? "";

    public static IValueData Record(ValueDataEnum id)
        => ValueManager.Instance.getRequired(id);

    /// <summary>A body that starts with "userid" and "sessionid".</summary>
    public static PlainBody Body() => new PlainBody().Add("userid", UserId).Add("sessionid", SessionId);

    /// <summary>The record's JSON as the server keeps it, for the "data" member.</summary>
    public static string RecordJson(IValueData record)
        => record is SchemaValueData schema ? schema.ToRecordJson() : throw new GameException(record.GetType().Name + " has no record JSON");
}
