/*
 * Sends the friend calls to the game server and handles their answers. Search, fetch and list
 * changes all go through the private Post, which enciphers the body by way of BasicPromise and
 * returns at once; answers arrive in a later task step. Only a fetch writes the friend record.
 */
using System.Text.Json;
using Game.data;
using Platform.Logging;

namespace Game.net;

/// <summary>
/// Api id 2: the friend record's fetch, the user search and the four list changes. Failed requests
/// are dropped (every reject does nothing); the window edits the record's lists itself.
/// </summary>
[Api((int)ApiModelEnum.Friend, "")]
public sealed class FriendApiModel
{
    /// <summary>
    /// Each name serves twice, as the answer's member and as the record's property, so both sides
    /// must spell it exactly so.
    /// </summary>
    private static readonly string[] ListNames =
    [
        "friendUserIdList", "friendPortUrlList", "friendNameList", "friendDescList",
        "applyUserIdList", "applyPortUrlList", "applyNameList", "applyDescList",
    ];

    public FriendApiModel(string url)
    {
    }

    public void friendAdd(string friendUserId) => Change("friend/friendAdd", "friendAdd", friendUserId);

    public void friendDelete(string friendUserId) => Change("friend/friendDelete", "friendDelete", friendUserId);

    public void applyAdd(string friendUserId) => Change("friend/applyAdd", "applyAdd", friendUserId);

    public void applyDelete(string friendUserId) => Change("friend/applyDelete", "applyDelete", friendUserId);

    /// <summary>Runs <paramref name="afterSearch"/> with the answer object only when somebody was found.</summary>
    public void friendSearch(string friendUserId, Action<JsonElement>? afterSearch)
        => Post("friend/friendSearch", Body(friendUserId), answer =>
        {
            // Checked before parsing, because a lost-session answer is not JSON and
            // AnswerReader.Parse would throw on it.
            if (HallApiModel.MultiLogin(answer, "friendSearch   multiLogin"))
                return;
            Log.Engine("friendSearch   " + LogText.Answer(answer));
            if (afterSearch == null)
                return;
            var reader = AnswerReader.Parse(answer);
            // An empty friendPortUrl means nobody was found; an absent one throws.
            if (reader.Text("friendPortUrl").Length > 0)
                afterSearch(reader.Root);
        });

    public void friendFetch(Action afterFetch)
    {
        Log.Framework("friendFetch   " + Session.UserId);
        Fetch(afterFetch);
    }

    public void friendFetch() => Fetch(null);

    private static void Fetch(Action? afterFetch)
        => Post("friend/friendFetch", Session.Body().ToString(), RecordSync.ForThisSignIn("friendFetch", answer =>
        {
            if (HallApiModel.MultiLogin(answer, "friendFetch multiLogin"))
                return;
            Log.Engine("friendFetch   " + LogText.Answer(answer));
            var reader = AnswerReader.Parse(answer);
            var record = Session.Record(ValueDataEnum.FriendInfo);
            // Lists are copied one at a time: if the fifth is missing or malformed, the first four
            // stay replaced and afterFetch does not run.
            foreach (var name in ListNames)
                record.setValue(name, reader.List(name));
            afterFetch?.Invoke();
        }));

    private static void Change(string path, string name, string friendUserId)
        => Post(path, Body(friendUserId), answer =>
        {
            if (!HallApiModel.MultiLogin(answer, name + "  multiLogin "))
                Log.Engine(name + "   " + LogText.Answer(answer));
        });

    private static string Body(string friendUserId)
        => new PlainBody().Add("userid", Session.UserId).Add("friendUserId", friendUserId).Add("sessionid", Session.SessionId).ToString();

    /// <summary>
    /// No window scope is passed, so a callback can run after its window has unloaded; after a
    /// failed request it never runs.
    /// </summary>
    private static void Post(string path, string body, Action<string> resolve)
        => BasicPromise.Post(PathTools.SvrPath + path, body, resolve, _ => { });
}
