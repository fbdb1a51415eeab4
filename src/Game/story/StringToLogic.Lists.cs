using Game.data;

namespace Game.story;

public sealed partial class StringToLogic
{
    /// <summary>"?": the list holds every item, tested in item order.</summary>
    public static bool isContain(string ope1, string ope2)
    {
        var list = ListOf(ope1);
        foreach (var item in Items(ope2))
        {
            if (!list.Contains(item))
                return false;
        }
        return true;
    }

    /// <summary>"~": the list holds none of the items.</summary>
    public static bool isNotContain(string ope1, string ope2)
    {
        var list = ListOf(ope1);
        foreach (var item in Items(ope2))
        {
            if (list.Contains(item))
                return false;
        }
        return true;
    }

    /// <summary>"*": ope2 is "[items]N"; every item occurs exactly N times in the list.</summary>
    public static bool countNum(string ope1, string ope2)
    {
        var list = ListOf(ope1);
        var close = ope2.IndexOf(']');
        if (close < 0)
            throw LanguageFailure.Because($"the count test \"{ope2}\" has no \"]\"");
        var countText = ope2.Substring(close + 1);
        foreach (var item in Items(ope2.Substring(0, close)))
        {
            if (!NumberText.TryParseInt(countText, out var wanted))
                throw LanguageFailure.Because($"the count \"{countText}\" is no integer");
            var found = 0;
            foreach (var entry in list)
            {
                if (string.Equals(entry, item, StringComparison.Ordinal))
                    found++;
            }
            if (found != wanted)
                return false;
        }
        return true;
    }

    /// <summary>The list a list test reads: the bare path form ("${" is not read here), may be absent.</summary>
    public static List<string>? getListPropertyValue(string propertyName)
        => PropertyPath.Read(propertyName, PropertyPath.EmptyRecord.MeansStoryInfo)?.multipleResult;

    private static List<string> ListOf(string ope1)
        => getListPropertyValue(ope1) ?? throw LanguageFailure.Because($"\"{ope1}\" holds no list");

    /// <summary>Items are literal texts; empty ones are kept, so "" is one empty item.</summary>
    internal static string[] Items(string ope2)
        => ope2.Replace("[", "", StringComparison.Ordinal).Replace("]", "", StringComparison.Ordinal).Split(',');
}
