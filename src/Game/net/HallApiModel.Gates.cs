using Game.data;
using Game.seam;
using Platform;
using Platform.Logging;

namespace Game.net;

public sealed partial class HallApiModel
{
    /// <summary>Appends quick-story stamps on the server ("storyQuick" holds their JSON array as one string).</summary>
    public void storyQuickInsert(List<string> storyQuick)
    {
        var list = "[" + string.Join(",", storyQuick.Select(PlainBody.Quoted)) + "]";
        var body = new PlainBody().Add("userid", Session.UserId).Add("storyQuick", list).Add("sessionid", Session.SessionId);
        Post("hall/storyQuickInsert", body.ToString(), LoggedAnswer("storyQuickInsert"));
    }

    public void advBoxInsert(string advBoxInitTim)
    {
        var body = new PlainBody().Add("userid", Session.UserId).Add("advBoxInitTim", advBoxInitTim).Add("sessionid", Session.SessionId);
        Post("hall/advBoxInsert", body.ToString(), LoggedAnswer("advBoxInsert"));
    }

    /// <summary>The city menu's quick entry: runs <paramref name="quickAction"/> when the server says it is time.</summary>
    public void storyQuick(string storyid, Action quickAction)
    {
        var body = new PlainBody().Add("userid", Session.UserId).Add("storyid", storyid).Add("sessionid", Session.SessionId);
        Post("hall/storyQuick", body.ToString(), answer => Gate(answer, "storyQuick multiLogin  ", "storyQuick1   ", "storyQuick2   ", "000110", quickAction));
    }

    /// <summary>The hall's advertisement box: runs <paramref name="timeAction"/> when the server says it is time.</summary>
    public void advBoxGet(Action timeAction)
        => Post("hall/advBoxGet", Session.Body().ToString(), answer => Gate(answer, "advBoxGet multiLogin  ", "advBoxGet   ", "advBoxGet   ", "000111", timeAction));

    /// <summary>Account cancellation, its answer not waited for.</summary>
    public void accountCancellation() => accountCancellation(null);

    /// <summary>
    /// Account cancellation; <paramref name="outcome"/> learns whether the server answered "ok" (the
    /// settings window tells the player and leaves for the login screen only then).
    /// </summary>
    public void accountCancellation(Action<CommitOutcome>? outcome)
    {
        OutcomePost.Post("hall/accountCancellation", Session.Body().ToString(), LoggedAnswer("accountCancellation"),
            outcome == null ? null : answered => Guard.Run(() => outcome(answered), "accountCancellation outcome"));
    }

    private static void Gate(string answer, string multiTrace, string flagTrace, string gapTrace, string tipId, Action action)
    {
        if (MultiLogin(answer, multiTrace))
            return;
        var reader = AnswerReader.Parse(answer);
        var isItTime = reader.Flag("isItTime");
        var timeGap = reader.Text("timeGap");
        Log.Engine(flagTrace + (isItTime ? bool.TrueString : bool.FalseString));
        Log.Engine(gapTrace + LogText.Answer(timeGap));
        if (isItTime)
            action();
        else
            // The gap is the server's text: shown as given, never expanded as a template.
            UiSeam.PlainTip(JsonRelatedManager.Instance.getAStringByBasicConfig(tipId) + timeGap);
    }
}
