namespace Game.data;

/// <summary>The answer of a by-name read; built once and never changed.</summary>
public sealed class ValueDataResult
{
    public ValueDataResult(string? singleResult, List<string>? multipleResult, ValueDataResultTypeEnum resultType)
    {
        this.singleResult = singleResult;
        this.multipleResult = multipleResult;
        this.resultType = resultType;
    }

    /// <summary>The value of a text property; null while it holds none.</summary>
    public string? singleResult { get; }

    /// <summary>A copy of a list property's value, the reader's own.</summary>
    public List<string>? multipleResult { get; }

    public ValueDataResultTypeEnum resultType { get; }
}
