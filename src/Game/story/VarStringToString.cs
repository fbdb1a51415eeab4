using System.Text;
using Platform.Logging;

namespace Game.story;

/// <summary>
/// Text templates: expands "${path}" into the value it names and "#R{...}" / "#B{...}" into blue or
/// bold spans, for the text widgets' rich text. Marks do not nest: the first "}" ends whichever
/// mark is open, and there is no way to write a literal "$" or "#".
/// </summary>
public sealed class VarStringToString
{
    public static string translateVarStringToString(string? varStringString)
    {
        if (Log.FrameworkSwitch)
            Log.Framework("translateVarStringToString   " + varStringString);
        if (varStringString is null)
            throw LanguageFailure.Because("the template is absent");

        try
        {
            return Expand(varStringString);
        }
        catch (GameException failure)
        {
            throw LanguageFailure.In("the template", varStringString, failure);
        }
    }

    private static string Expand(string text)
    {
        var result = new StringBuilder(text.Length + 16);
        for (var i = 0; i < text.Length; i++)
        {
            switch (text[i])
            {
                case '$':
                {
                    // The character after "$" is skipped whatever it is: it is taken to be "{".
                    var end = CloseOf(text, i + 2);
                    result.Append(translateVarToString(text.Substring(i + 2, end - i - 2)));
                    i = end;
                    break;
                }
                case '#':
                {
                    if (i + 1 >= text.Length)
                        throw LanguageFailure.Because("a \"#\" ends the template");
                    var letter = text.Substring(i + 1, 1);
                    // Likewise the character after the letter is skipped as the "{".
                    var end = CloseOf(text, i + 3);
                    result.Append(addColorToString(text.Substring(i + 3, end - i - 3), letter));
                    i = end;
                    break;
                }
                default:
                    result.Append(text[i]);
                    break;
            }
        }
        return result.ToString();
    }

    /// <summary>The position of the "}" that closes a mark whose text starts at <paramref name="start"/>.</summary>
    private static int CloseOf(string text, int start)
    {
        var end = start <= text.Length ? text.IndexOf('}', start) : -1;
        if (end < 0)
            throw LanguageFailure.Because("a mark is not closed by \"}\"");
        return end;
    }

    /// <summary>The value of a path (blanks removed; ".name" is <c>StoryInfo</c>); absent for a list, an unknown name or an unset property.</summary>
    public static string? translateVarToString(string varString)
    {
        var path = varString.Replace(" ", "", StringComparison.Ordinal);
        return PropertyPath.Read(path, PropertyPath.EmptyRecord.MeansStoryInfo)?.singleResult;
    }

    /// <summary>A span: "R" is blue, "B" bold (exact letters); any other letter shows the text alone.</summary>
    public static string addColorToString(string varString, string type) => type switch
    {
        "R" => "<color=blue>" + varString + "</color>",
        "B" => "<b>" + varString + "</b>",
        _ => varString,
    };
}
