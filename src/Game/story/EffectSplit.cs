namespace Game.story;

/// <summary>
/// A statement split at its operator: for an operator form the target path, the right-hand text and
/// the operator; for a call the effect name, the argument text and "#".
/// </summary>
public readonly record struct EffectSplit(string ope1, string ope2, string symbol)
{
    public static readonly EffectSplit None = new("", "", "");
}
