namespace Game.story;

public sealed partial class StringToLogic
{
    /// <summary>The ids of candidate entries "id*weight": the text before the first "*".</summary>
    public static List<string> getNoneWeightList(List<string> originalEventList)
    {
        var ids = new List<string>(originalEventList.Count);
        foreach (var entry in originalEventList)
        {
            var star = Entry(entry).IndexOf('*');
            ids.Add(star < 0 ? entry : entry.Substring(0, star));
        }
        return ids;
    }

    /// <summary>The parallel weights: the text after the first "*", or "1". They stay texts until the pick reads them.</summary>
    public static List<string> getWeightList(List<string> originalEventList)
    {
        var weights = new List<string>(originalEventList.Count);
        foreach (var entry in originalEventList)
        {
            var star = Entry(entry).IndexOf('*');
            weights.Add(star < 0 ? "1" : entry.Substring(star + 1));
        }
        return weights;
    }

    private static string Entry(string? entry) => entry ?? throw LanguageFailure.Because("a candidate entry is absent");
}
