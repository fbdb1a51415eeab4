using System.Globalization;
using System.Text.RegularExpressions;

namespace Game.data;

/// <summary>
/// Numbers travel as texts. Results are written in the invariant general form, 7 significant
/// digits for single precision and 15 for double ("2.666667", "2.66666666666667", "1E+07"), so a
/// story reads the same text on every machine; a negative zero is written "0". Parsing is strict:
/// an optional "-", digits with an optional point and fraction, an optional exponent. "NaN",
/// "Infinity", blanks and thousands separators are not numbers.
/// </summary>
public static partial class NumberText
{
    public static string Format(float value)
        => value == 0f ? "0" : value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Format(double value)
        => value == 0d ? "0" : value.ToString("G15", CultureInfo.InvariantCulture);

    /// <summary>An integer in the invariant form ("-3", "120").</summary>
    public static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static bool IsNumber(string? text) => text is not null && NumberForm().IsMatch(text);

    public static bool TryParseSingle(string? text, out float value)
    {
        value = 0f;
        return IsNumber(text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    public static bool TryParseDouble(string? text, out double value)
    {
        value = 0d;
        return IsNumber(text) && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>A 32-bit integer: an optional "-" and digits only.</summary>
    public static bool TryParseInt(string? text, out int value)
    {
        value = 0;
        return text is not null && IntegerForm().IsMatch(text)
            && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>The text as a single-precision number; a text that is none ends the caller's handler.</summary>
    public static float ParseSingle(string? text)
        => TryParseSingle(text, out var value) ? value : throw NotANumber(text);

    public static double ParseDouble(string? text)
        => TryParseDouble(text, out var value) ? value : throw NotANumber(text);

    public static int ParseInt(string? text)
        => TryParseInt(text, out var value) ? value : throw new GameException($"\"{text}\" is not an integer");

    private static GameException NotANumber(string? text)
        => new(text is null ? "An absent value is not a number" : $"\"{text}\" is not a number");

    [GeneratedRegex(@"^-?([0-9]+(\.[0-9]*)?|\.[0-9]+)([eE][-+]?[0-9]+)?\z", RegexOptions.CultureInvariant)]
    private static partial Regex NumberForm();

    [GeneratedRegex(@"^-?[0-9]+\z", RegexOptions.CultureInvariant)]
    private static partial Regex IntegerForm();
}
