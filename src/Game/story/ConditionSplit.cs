namespace Game.story;

/// <summary>One atom of a condition split at its operator: the left operand, the right operand and the operator.</summary>
public readonly record struct ConditionSplit(string ope1, string ope2, string symbol)
{
    public static readonly ConditionSplit None = new("", "", "");
}
