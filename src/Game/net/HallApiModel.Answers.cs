using Platform.Logging;

namespace Game.net;

public sealed partial class HallApiModel
{
    private static void Post(string path, string body, Action<string> resolve)
        => BasicPromise.Post(PathTools.SvrPath + path, body, resolve, _ => { });

    /// <summary>"multiLogin" (the whole answer): the trace line and the lost-session reaction.</summary>
    internal static bool MultiLogin(string answer, string trace)
    {
        if (answer != "multiLogin")
            return false;
        if (trace.Length > 0)
            Log.Engine(trace);
        ExceptionSettle.multiLogin();
        return true;
    }

    /// <summary>An insert or commit answer: never parsed, anything but "multiLogin" counts as done.</summary>
    private static Action<string> PlainAnswer(string trace) => answer =>
    {
        if (!MultiLogin(answer, "multiLogin   "))
            Log.Engine(trace);
    };

    /// <summary>As <see cref="PlainAnswer"/>, with the answer after the trace line.</summary>
    private static Action<string> LoggedAnswer(string name) => answer =>
    {
        if (!MultiLogin(answer, name + "  multiLogin "))
            Log.Engine(name + "   " + LogText.Answer(answer));
    };

    /// <summary>The settings insert and commit: "null" is tested first and only logged.</summary>
    private static void SettingsAnswer(string answer)
    {
        if (answer == "null")
            Log.Engine("login no   ");
        else
            MultiLogin(answer, "");
    }
}
