/*
 * Turns one effect statement into a target, an operator and a right-hand text, then carries it out
 * on the value records or as an event effect call. splitEffect only cuts the text;
 * executeEffecctWithOutAssign takes the resulting split, resolves the right-hand text once and
 * sends it on by operator to in-place arithmetic, a plain set, a list edit or a call. The
 * arithmetic and list helpers read and check their operands before they write, so an operand that
 * fails leaves the target as it was. No state is kept between statements.
 */
using Game.data;
using Platform.Logging;

namespace Game.story;

public sealed partial class StringToOperation
{
    /// <summary>
    /// The operator forms in the order they are searched for, by containment. "#" comes last, so a
    /// call whose arguments hold any other operator is taken as that operator's form.
    /// </summary>
    private static readonly string[] FormOperators =
        { "+R", "-R", "?R", "~R", "=R", "+", "`", "*", "/", "?", "~", "=", "#" };

    /// <summary>Splits an operator form or a call; a statement without an operator gives <see cref="EffectSplit.None"/>.</summary>
    public static EffectSplit splitEffect(string effect)
    {
        if (Log.FrameworkSwitch)
            Log.Framework("splitEffect1   " + effect);
        foreach (var op in FormOperators)
        {
            // The list order decides, not the position in the text: "a?b+c" is a "+" form with
            // target "a?b" and value "c", because "+" is tried before "?". The "R" forms must stay
            // ahead of their plain operators, or "countryName+R" would split at "+" with "R" as
            // its value.
            var at = effect.IndexOf(op, StringComparison.Ordinal);
            if (at < 0)
                continue;
            if (op == "#")
                return SplitCall(effect);

            var split = new EffectSplit(effect.Substring(0, at), effect.Substring(at + op.Length), op);
            if (op == "`" && Log.FrameworkSwitch)
                Log.Framework("splitEffect   " + split.ope1 + "  " + split.ope2 + "  `");
            return split;
        }
        return EffectSplit.None;
    }

    /// <summary>"#name(arguments)": the name between the first "#" and "(", the arguments up to the first ")".</summary>
    private static EffectSplit SplitCall(string effect)
    {
        var hash = effect.IndexOf('#');
        var open = effect.IndexOf('(');
        var close = effect.IndexOf(')');
        if (open < 0 || close < 0)
            throw LanguageFailure.Because($"the call \"{effect}\" lacks \"(\" or \")\"");
        // Keeps both Substring lengths below from going negative. For "#name(a@b)" the positions
        // are 0, 5 and 9, which gives "name" and "a@b"; text before "#" or after the first ")" is
        // ignored.
        if (open < hash || close < open)
            throw LanguageFailure.Because($"the brackets of the call \"{effect}\" stand out of order");
        return new EffectSplit(effect.Substring(hash + 1, open - hash - 1), effect.Substring(open + 1, close - open - 1), "#");
    }

    /// <summary>Applies an operator form or a call.</summary>
    public static void executeEffecctWithOutAssign(EffectSplit split)
    {
        var (ope1, rawOpe2, symbol) = split;
        // A split with three empty parts is a statement without an operator and does nothing.
        if (ope1.Length == 0 && rawOpe2.Length == 0 && symbol.Length == 0)
            return;

        // Runs before the operator is looked at, so a "${path}" that cannot be resolved fails the
        // "R" forms too, although the draw ignores this value.
        var ope2 = getRightVarValueStr(rawOpe2);
        switch (symbol)
        {
            case "+":
            case "`":
            case "*":
            case "/":
                ApplyInPlace(ope1, symbol[0], ope2);
                break;
            case "=":
                setNumberPropertyValue(ope1, ope2);
                break;
            case "?":
                addListProperty(ope1, ope2);
                break;
            case "~":
                removeListProperty(ope1, ope2);
                break;
            case "+R":
                // Only the exact target "countryName" gets a draw, "0" to "4"; any other target
                // passes null on.
                ApplyInPlace(ope1, '+', RandomTools.getRandomPropertyValue(ope1, ope2));
                break;
            case "-R":
                ApplyInPlace(ope1, '`', RandomTools.getRandomPropertyValue(ope1, ope2));
                break;
            case "?R":
                addListProperty(ope1, RandomTools.getRandomPropertyValue(ope1, ope2));
                break;
            case "~R":
                removeListProperty(ope1, RandomTools.getRandomPropertyValue(ope1, ope2));
                break;
            case "=R":
                setNumberPropertyValue(ope1, RandomTools.getRandomPropertyValue(ope1, ope2));
                break;
            case "#":
                // The raw text is checked as well because resolving "${path}" replaces the
                // property name with its value, which no longer shows where it came from.
                excuteEffectFunction(ope1, ope2, SecretText.Names(rawOpe2) || SecretText.Names(ope2));
                break;
        }
    }

    /// <summary>target op= value, in double precision, written back as a 15-digit number text.</summary>
    private static void ApplyInPlace(string target, char op, string? right)
    {
        var current = getNumberPropertyValue(target);
        var operand = Double(right);
        // The last arm is division; callers pass only the four operator characters. Dividing by
        // zero in double precision raises no exception.
        var result = op switch
        {
            '+' => current + operand,
            '`' => current - operand,
            '*' => current * operand,
            _ => current / operand,
        };
        var text = NumberText.Format(result);
        setNumberPropertyValue(target, text);
        if (op == '`' && Log.FrameworkSwitch)
        {
            var secret = SecretText.Names(target);
            Log.Framework("executeEffecctWithOutAssign   " + target + "  " + SecretText.Hide(text, secret) + "  "
                          + SecretText.Hide(NumberText.Format(operand), secret));
        }
    }

    /// <summary>"?": appends every item, in order, duplicates and empty items kept.</summary>
    public static void addListProperty(string propertyName, string? ope2)
    {
        // An absent text throws here, before the record is touched; an empty text appends one
        // empty item.
        var items = ItemsOf(ope2);
        var (record, property) = PropertyPath.Resolve(propertyName, PropertyPath.EmptyRecord.Fails);
        var list = ListOf(record, property, propertyName);
        list.AddRange(items);
        if (Log.FrameworkSwitch)
            Log.Framework("addListProperty   " + propertyName);
        record.setValue(property, list);
    }

    /// <summary>"~": removes the first occurrence of each item, in order.</summary>
    public static void removeListProperty(string propertyName, string? ope2)
    {
        var items = ItemsOf(ope2);
        var (record, property) = PropertyPath.Resolve(propertyName, PropertyPath.EmptyRecord.Fails);
        var list = ListOf(record, property, propertyName);
        // An item that is not in the list is skipped. From a, b, a the text "a" leaves b, a, while
        // "a,a" leaves b.
        foreach (var item in items)
            list.Remove(item);
        record.setValue(property, list);
    }

    private static string[] ItemsOf(string? ope2)
        => StringToLogic.Items(ope2 ?? throw LanguageFailure.Because("the item text is absent"));

    /// <summary>
    /// The list must already exist: an absent one is an error and is not created.
    /// </summary>
    private static List<string> ListOf(IValueData record, string property, string path)
        => record.getValue(property)?.multipleResult ?? throw LanguageFailure.Because($"\"{path}\" holds no list");
}
