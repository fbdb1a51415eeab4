using Game.data;

namespace Game.story;

public sealed partial class StringToLogic
{
    /// <summary>
    /// Sum level, despite its name: folds "+" and the grave accent (subtraction; "-" only ever
    /// signs a number) left to right, every step written back as a 7-digit number text.
    /// An empty operand is the text "true". The answer may be absent.
    /// </summary>
    public static string? getNoneLogic(string opeString)
    {
        if (opeString.Length == 0)
            return True;
        if (opeString.IndexOf('+') < 0 && opeString.IndexOf('`') < 0)
            return getNonePluMin(opeString);
        return LeftFold.Run(opeString, '+', '`', getNonePluMin, CombineSum, getNonePluMin);
    }

    /// <summary>Product level, despite its name: folds "*" and "/" left to right, in single precision.</summary>
    public static string? getNonePluMin(string atomCalculation)
    {
        if (atomCalculation.IndexOf('*') < 0 && atomCalculation.IndexOf('/') < 0)
            return getNoneCal(atomCalculation);
        var term = atomCalculation.Replace(" ", "", StringComparison.Ordinal);
        return LeftFold.Run(term, '*', '/', getNoneCal, CombineProduct, getNoneCal);
    }

    /// <summary>
    /// Factor level: "${path}" reads the path strictly and may be absent; any other factor is read
    /// as a path and stands for its own text (a literal) when that names nothing that holds a value.
    /// So a literal with a point is a record path too ("0.5" is record 0's property "5").
    /// </summary>
    public static string? getNoneCal(string opeString)
    {
        if (opeString.IndexOf('$') >= 0)
        {
            var path = opeString.Replace("}", "", StringComparison.Ordinal).Replace("${", "", StringComparison.Ordinal);
            return PropertyPath.Read(path, PropertyPath.EmptyRecord.Fails)?.singleResult;
        }
        return PropertyPath.Read(opeString, PropertyPath.EmptyRecord.MeansStoryInfo)?.singleResult ?? opeString;
    }

    private static string? CombineSum(string? left, char op, string term)
    {
        var l = Single(left);
        var r = Single(getNonePluMin(term));
        return NumberText.Format(op == '+' ? l + r : l - r);
    }

    private static string? CombineProduct(string? left, char op, string factor)
    {
        var l = Single(left);
        var r = Single(getNoneCal(factor));
        return NumberText.Format(op == '*' ? l * r : l / r);
    }

    private static float Single(string? value)
    {
        if (!NumberText.TryParseSingle(value, out var number))
            throw LanguageFailure.Because($"the term {LanguageFailure.Show(value)} is no number");
        return number;
    }
}
