using Game.data;

namespace Game.story;

public sealed partial class StringToOperation
{
    /// <summary>
    /// The arithmetic of an assignment: "+" and the grave accent (subtraction) over products, left
    /// to right, in single precision. A text without arithmetic is its right-hand value unchanged,
    /// so "007" stays "007"; the answer may be absent.
    /// </summary>
    public static string? getNoneBancket(string noneBancketString)
    {
        if (noneBancketString.Length == 0)
            return "";
        if (!HasArithmetic(noneBancketString))
            return getRightVarValueStr(noneBancketString);
        return LeftFold.Run(noneBancketString, '+', '`', getNoneBancketMulDiv, CombineSum, getRightVarValueStr);
    }

    /// <summary>Product level of an assignment: "*" and "/" over right-hand values.</summary>
    public static string? getNoneBancketMulDiv(string atomCalculation)
    {
        if (!HasArithmetic(atomCalculation))
            return getRightVarValueStr(atomCalculation);
        return LeftFold.Run(atomCalculation, '*', '/', getRightVarValueStr, CombineProduct, getRightVarValueStr);
    }

    /// <summary>
    /// A right-hand value: "${path}" reads the path (its record part must not be empty) and may be
    /// absent; any other text is a literal, bare names and decimals included.
    /// </summary>
    public static string? getRightVarValueStr(string ope2)
    {
        if (!ope2.Contains("${", StringComparison.Ordinal))
            return ope2;
        var path = ope2.Replace("}", "", StringComparison.Ordinal).Replace("${", "", StringComparison.Ordinal);
        return PropertyPath.Read(path, PropertyPath.EmptyRecord.Fails)?.singleResult;
    }

    private static bool HasArithmetic(string text)
        => text.AsSpan().IndexOfAny("+`*/") >= 0;

    private static string? CombineSum(string? left, char op, string term)
    {
        var l = Single(left);
        var r = Single(getNoneBancketMulDiv(term));
        return NumberText.Format(op == '+' ? l + r : l - r);
    }

    private static string? CombineProduct(string? left, char op, string factor)
    {
        var l = Single(left);
        var r = Single(getRightVarValueStr(factor));
        return NumberText.Format(op == '*' ? l * r : l / r);
    }

    private static float Single(string? value)
    {
        if (!NumberText.TryParseSingle(value, out var number))
            throw LanguageFailure.Because($"the term {LanguageFailure.Show(value)} is no number");
        return number;
    }

    private static double Double(string? value)
    {
        if (!NumberText.TryParseDouble(value, out var number))
            throw LanguageFailure.Because($"the value {LanguageFailure.Show(value)} is no number");
        return number;
    }
}
