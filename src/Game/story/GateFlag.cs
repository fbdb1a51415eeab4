using Game.data;

namespace Game.story;

/// <summary>The "true"/"false" flags of events and decision ways, in any letter case; anything else ends the step.</summary>
internal static class GateFlag
{
    public static bool Read(JsonTree flag)
    {
        var text = flag.Text;
        if (string.Equals(text, "true", StringComparison.OrdinalIgnoreCase))
            return true;
        if (string.Equals(text, "false", StringComparison.OrdinalIgnoreCase))
            return false;
        throw new GameException($"{flag.File}: {flag.Path} is \"{text}\", which is neither true nor false");
    }

    /// <summary>The flag as the trace lines write it.</summary>
    public static string Show(bool flag) => flag ? "True" : "False";
}
