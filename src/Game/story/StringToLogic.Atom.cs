using Game.data;

namespace Game.story;

public sealed partial class StringToLogic
{
    /// <summary>
    /// The atom operators in the order they are searched for. The search goes by containment, not
    /// by position: "a>b==c" is a "&gt;" atom. Each splits at the first occurrence of its split
    /// character, which need not be the start of the operator itself.
    /// </summary>
    private static readonly (string Op, char SplitAt)[] AtomOperators =
    {
        (">=", '>'), ("<=", '<'), (">", '>'), ("<", '<'), ("==", '='), ("!=", '!'),
        ("|", '|'), ("&", '&'), ("?", '?'), ("~", '~'), ("*", '*'),
    };

    /// <summary>Splits an atom at the first operator it contains; an atom without one gives <see cref="ConditionSplit.None"/>.</summary>
    public static ConditionSplit splitCondition(string atomCondition)
    {
        foreach (var (op, splitAt) in AtomOperators)
        {
            if (!atomCondition.Contains(op, StringComparison.Ordinal))
                continue;
            var at = atomCondition.IndexOf(splitAt);
            return new ConditionSplit(atomCondition.Substring(0, at), atomCondition.Substring(at + op.Length), op);
        }
        return ConditionSplit.None;
    }

    /// <summary>
    /// Atom level: one relation or list test. An atom without an operator holds, so a bare flag
    /// name is always true and a flag is tested with "==true".
    /// </summary>
    public static string getNoneLogicOrAnd(string atomCondition)
    {
        var split = splitCondition(atomCondition);
        if (atomCondition is True or False)
            return atomCondition;
        if (split.symbol.Length == 0)
            return True;
        return Test(split) ? True : False;
    }

    private static bool Test(ConditionSplit split)
    {
        var (ope1, ope2, symbol) = split;
        switch (symbol)
        {
            case ">=":
                return Number(ope1) >= Number(ope2);
            case "<=":
                return Number(ope1) <= Number(ope2);
            case ">":
                return Number(ope1) > Number(ope2);
            case "<":
                return Number(ope1) < Number(ope2);
            case "==":
                return SameText(ope1, ope2);
            case "!=":
                return !SameText(ope1, ope2);
            case "?":
                return isContain(ope1, ope2);
            case "~":
                return isNotContain(ope1, ope2);
            case "*":
                return countNum(ope1, ope2);
            default:
                // "|" and "&": the logical level has already split at them.
                return true;
        }
    }

    private static double Number(string operand)
    {
        var value = getNoneLogic(operand);
        if (!NumberText.TryParseDouble(value, out var number))
            throw LanguageFailure.Because($"the operand \"{operand}\" is {LanguageFailure.Show(value)}, which is no number");
        return number;
    }

    private static bool SameText(string ope1, string ope2)
    {
        var left = getNoneLogic(ope1);
        var right = getNoneLogic(ope2);
        if (left is null)
            throw LanguageFailure.Because($"the left operand \"{ope1}\" holds no value");
        return string.Equals(left, right, StringComparison.Ordinal);
    }
}
