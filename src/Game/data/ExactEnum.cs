using System.Globalization;

namespace Game.data;

/// <summary>
/// Turns a configuration or path text into an enumeration id: the member's exact name
/// (case-sensitive, nothing trimmed) or a plain decimal id. Enum.Parse is not used on purpose: it
/// trims, ignores case on request, takes comma-joined flag lists and any integer form.
/// </summary>
public static class ExactEnum
{
    /// <summary>
    /// The id of <paramref name="text"/>: a member name gives its value, a decimal text gives the
    /// number itself, defined as a member or not (callers decide what an unknown id means).
    /// </summary>
    public static bool TryParse<TEnum>(string? text, out int id) where TEnum : struct, Enum
    {
        id = 0;
        if (string.IsNullOrEmpty(text))
            return false;
        var names = Enum.GetNames<TEnum>();
        var values = Enum.GetValues<TEnum>();
        for (var i = 0; i < names.Length; i++)
        {
            if (string.Equals(names[i], text, StringComparison.Ordinal))
            {
                id = Convert.ToInt32(values[i], CultureInfo.InvariantCulture);
                return true;
            }
        }
        return IsDecimal(text) && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out id);
    }

    /// <summary>As <see cref="TryParse{TEnum}"/>; any other text ends the caller's handler.</summary>
    public static int Parse<TEnum>(string? text) where TEnum : struct, Enum
        => TryParse<TEnum>(text, out var id)
            ? id
            : throw new GameException($"\"{text}\" is not a {typeof(TEnum).Name} name or id");

    /// <summary>True when <paramref name="id"/> is one of the members.</summary>
    public static bool IsDefined<TEnum>(int id) where TEnum : struct, Enum
        => Enum.GetValues<TEnum>().Any(value => Convert.ToInt32(value, CultureInfo.InvariantCulture) == id);

    private static bool IsDecimal(string text)
    {
        var start = text[0] == '-' ? 1 : 0;
        if (start == text.Length)
            return false;
        for (var i = start; i < text.Length; i++)
        {
            if (text[i] is < '0' or > '9')
                return false;
        }
        return true;
    }
}
