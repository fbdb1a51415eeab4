using System.Globalization;

namespace Platform.Logging;

/// <summary>
/// Shapes outside text (a server's answer, an error page, a failure message) for a log line: one line,
/// at most <see cref="MaxAnswerLength"/> characters, with a note of how much was left out, so whatever
/// answers at an address never floods the log.
/// </summary>
public static class LogText
{
    /// <summary>Enough for any of the game's record answers and the start of an error page.</summary>
    public const int MaxAnswerLength = 1024;

    public static string Answer(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        var cut = text.Length;
        var left = 0;
        if (text.Length > MaxAnswerLength)
        {
            cut = MaxAnswerLength;
            // Never half of a character that takes two.
            if (char.IsHighSurrogate(text[cut - 1]))
                cut--;
            left = text.Length - cut;
        }
        var line = text[..cut].ReplaceLineEndings(" ");
        return left == 0 ? line : string.Create(CultureInfo.InvariantCulture, $"{line}… ({left} more characters)");
    }
}
