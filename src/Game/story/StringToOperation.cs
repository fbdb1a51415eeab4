using Platform.Logging;

namespace Game.story;

/// <summary>
/// The effect language: runs statements such as "OStrHp=${OStrHp}+2", "GloCtl1+1",
/// "GameInfo.props?[10001]" and "#InitValue(untEvt1,000123)" against the value records.
/// A statement is an assignment (single precision, 7-digit number texts), an operator form that
/// changes one property in place (double precision, 15-digit texts), or the call of an event effect.
/// A statement that cannot be run raises a <see cref="GameException"/>; what ran before stays done.
/// The split of a statement travels as a local, so an effect that runs statements of its own
/// cannot disturb the statement that called it.
/// </summary>
public sealed partial class StringToOperation
{
    /// <summary>Runs the statements in order, each to its end; the first failure ends the list.</summary>
    public static void excuteEffectStringList(List<string>? effectList)
    {
        if (effectList is null)
            throw LanguageFailure.Because("the effect statement list is absent");
        // By index: an effect may append to the list it was called from, which a foreach would refuse.
        for (var i = 0; i < effectList.Count; i++)
            executeEffect(effectList[i]);
    }

    /// <summary>Runs one statement.</summary>
    public static void executeEffect(string? effectString)
    {
        if (Log.FrameworkSwitch)
            Log.Framework("executeEffect1  " + effectString);
        if (effectString is null)
            throw LanguageFailure.Because("the effect statement is absent");
        var statement = effectString.Replace(" ", "", StringComparison.Ordinal);
        if (statement.Length == 0)
            return;

        try
        {
            // A "#" makes a call even when its text holds an "=".
            if (statement.IndexOf('=') < 0 || statement.IndexOf('#') >= 0)
            {
                if (Log.FrameworkSwitch)
                    Log.Framework("executeEffect2  " + statement);
                executeEffecctWithOutAssign(splitEffect(statement));
            }
            else
            {
                Assign(statement);
            }
        }
        catch (GameException failure)
        {
            throw LanguageFailure.In("the effect statement", effectString, failure);
        }
    }

    private static void Assign(string statement)
    {
        var eq = statement.IndexOf('=');
        var target = statement.Substring(0, eq);
        var joined = FoldNumberGroups(statement.Substring(eq + 1));
        var secret = SecretText.Names(statement);
        if (Log.FrameworkSwitch)
            Log.Framework("executeEffect2   " + SecretText.Hide(joined, secret));
        var value = getNoneBancket(joined);
        if (Log.FrameworkSwitch)
            Log.Framework("executeEffect3   " + target + "   " + SecretText.Hide(value, secret));
        if (target.IndexOf('$') >= 0)
            target = target.Replace("${", "", StringComparison.Ordinal).Replace("}", "", StringComparison.Ordinal);
        setNumberPropertyValue(target, value);
    }

    /// <summary>
    /// Replaces every bracketed group by its arithmetic value, so brackets do group numbers here.
    /// The value is joined back into the text and read again, as the condition language does.
    /// </summary>
    private static string FoldNumberGroups(string expression)
    {
        if (expression.IndexOf(')') < 0)
            return expression;

        // Group values may hold any text, "(" included, so pieces are kept apart, not in one buffer.
        var stack = new List<string?>(expression.Length);
        foreach (var c in expression)
        {
            if (c != ')')
            {
                stack.Add(c.ToString());
                continue;
            }

            var group = "";
            while (stack.Count > 0)
            {
                var piece = stack[^1];
                stack.RemoveAt(stack.Count - 1);
                if (piece == "(")
                    break;
                group = piece + group;
            }
            stack.Add(getNoneBancket(group));
        }
        return string.Concat(stack);
    }
}
