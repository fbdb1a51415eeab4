using System.Text;
using Platform.Logging;

namespace Game.story;

/// <summary>
/// The condition language: decides whether a guard text such as "OStrHp>=5&amp;GameInfo.props?[10001]"
/// holds over the value records. Every level keeps the name the story tools know it by, even where
/// the name no longer says what the level does; the levels are, outermost first:
/// <see cref="getConResult"/> (truth groups), <see cref="getNoneBancket"/> ("|" and "&amp;"),
/// <see cref="getNoneLogicOrAnd"/> (one relation or list test), <see cref="getNoneLogic"/> (sum),
/// <see cref="getNonePluMin"/> (product) and <see cref="getNoneCal"/> (factor).
/// The operands of one split travel as locals, so nested evaluations cannot disturb each other.
/// </summary>
public sealed partial class StringToLogic
{
    internal const string True = "true";
    internal const string False = "false";

    /// <summary>True when the condition holds; a text that cannot be evaluated raises a <see cref="GameException"/>.</summary>
    public static bool getConResult(string? condition)
    {
        Log.Engine("getConditionResultAll  " + condition);
        if (condition is null)
            throw LanguageFailure.Because("the condition is absent");
        if (condition.Length == 0)
            return true;

        var text = condition.Replace(" ", "", StringComparison.Ordinal);
        // "IMP" is how content writes a guard that never holds; only the whole text means that.
        if (text == "IMP")
            return false;

        try
        {
            var result = getNoneBancket(FoldTruthGroups(text));
            if (Log.FrameworkSwitch)
                Log.Framework("getConResult2   " + result);
            return result == True;
        }
        catch (GameException failure)
        {
            throw LanguageFailure.In("the condition", condition, failure);
        }
    }

    /// <summary>
    /// Replaces every bracketed group by the truth text of its contents. Brackets group truth only:
    /// the group's result is re-read as the text "true" or "false" by the surrounding atom.
    /// </summary>
    private static string FoldTruthGroups(string text)
    {
        if (text.IndexOf(')') < 0)
            return text;

        // The stack of pieces: one-character pieces and group results. Group results are only ever
        // "true" or "false", so every "(" in the buffer is a one-character piece of its own.
        var stack = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (c != ')')
            {
                stack.Append(c);
                continue;
            }

            // Pop back to the nearest "(" (dropped); an unmatched ")" takes everything before it.
            var open = LastIndexOf(stack, '(');
            var group = stack.ToString(open + 1, stack.Length - open - 1);
            stack.Length = open < 0 ? 0 : open;
            stack.Append(getNoneBancket(group));
        }
        return stack.ToString();
    }

    private static int LastIndexOf(StringBuilder builder, char c)
    {
        for (var i = builder.Length - 1; i >= 0; i--)
        {
            if (builder[i] == c)
                return i;
        }
        return -1;
    }

    /// <summary>Logical level: folds "|" and "&amp;" left to right with equal precedence.</summary>
    public static string getNoneBancket(string noneBancketString)
    {
        var text = noneBancketString.Replace(" ", "", StringComparison.Ordinal);
        if (text.Length == 0)
            return True;
        if (text is True or False)
            return text;

        // An operator at the end makes the whole text true, whatever came before.
        return LeftFold.Run(text, '|', '&', getNoneLogicOrAnd, CombineTruth, static _ => True)!;
    }

    private static string CombineTruth(string? left, char op, string atom)
    {
        // The atom is always evaluated: no short cut, so a failing atom fails the condition.
        var right = getNoneLogicOrAnd(atom) == True;
        var leftHolds = left == True;
        return (op == '|' ? leftHolds || right : leftHolds && right) ? True : False;
    }
}
