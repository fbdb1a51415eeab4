using Platform.Logging;

namespace Game.story.effects;

/// <summary>
/// The pairs (counter name, text) that <see cref="InitValue"/> and <see cref="HidenValue"/> walk: a
/// counter n has the label n + "ShowText" and the flag "is" + n with its first letter upper-cased +
/// "Show", the names the value window reads. An odd last input is ignored.
/// </summary>
internal static class CounterLabels
{
    public static void ForEachPair(List<string> inputs, Action<string, string> apply)
    {
        for (var i = 0; i + 1 < inputs.Count; i += 2)
        {
            apply(inputs[i], inputs[i + 1]);
            Log.Framework("InitValue excuteEffect   " + inputs[i + 1]);
        }
    }

    public static string FlagOf(string counter)
        => counter.Length == 0 ? "isShow" : "is" + char.ToUpperInvariant(counter[0]) + counter.Substring(1) + "Show";
}
