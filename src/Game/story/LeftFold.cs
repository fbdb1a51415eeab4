namespace Game.story;

/// <summary>
/// The one left-to-right fold that the logical, sum and product levels of both languages share.
/// It is written as the languages' own stack scan behaves, not as a parser: every term is
/// evaluated eagerly at the operator (or the end) that closes it, so a failing term fails the
/// whole text even when the result was already decided, and where a text fails depends on that.
/// </summary>
internal static class LeftFold
{
    /// <param name="text">The text to fold; blanks are already gone.</param>
    /// <param name="opA">One operator character of this level.</param>
    /// <param name="opB">The other operator character, of equal precedence.</param>
    /// <param name="first">Evaluates the first term; its value is kept as it is (no number round trip).</param>
    /// <param name="combine">Combines the value so far with the next operator and term text.</param>
    /// <param name="trailing">The answer when the text ends with an operator.</param>
    public static string? Run(
        string text,
        char opA,
        char opB,
        Func<string, string?> first,
        Func<string?, char, string, string?> combine,
        Func<string, string?> trailing)
    {
        var i = 0;
        // Operators before the first term are dropped.
        while (i < text.Length && (text[i] == opA || text[i] == opB))
            i++;

        string? value = null;
        var haveValue = false;
        var pendingOp = '\0';
        var termStart = i;
        for (; i < text.Length; i++)
        {
            var c = text[i];
            var isOp = c == opA || c == opB;
            if (!isOp && i != text.Length - 1)
                continue;

            var termEnd = isOp ? i : i + 1;
            var term = text.Substring(termStart, termEnd - termStart);
            value = haveValue ? combine(value, pendingOp, term) : first(term);
            haveValue = true;
            if (!isOp)
                return value;
            pendingOp = c;
            termStart = i + 1;
        }

        // The text ended with an operator (or held nothing but operators).
        return trailing(text);
    }
}
