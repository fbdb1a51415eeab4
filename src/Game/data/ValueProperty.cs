namespace Game.data;

/// <summary>
/// One row of a record's property table: its exact name, the kind its reads answer, whether it
/// holds a list, and the value a fresh record starts with.
/// </summary>
public sealed class ValueProperty
{
    private ValueProperty(string name, ValueDataResultTypeEnum kind, bool isList, string? defaultText, bool listStartsEmpty)
    {
        Name = name;
        Kind = kind;
        IsList = isList;
        DefaultText = defaultText;
        ListStartsEmpty = listStartsEmpty;
    }

    public string Name { get; }

    public ValueDataResultTypeEnum Kind { get; }

    public bool IsList { get; }

    /// <summary>The starting text of a text property (null: absent).</summary>
    public string? DefaultText { get; }

    /// <summary>Whether a list property starts as an empty list (else as no list at all).</summary>
    public bool ListStartsEmpty { get; }

    public static ValueProperty Text(string name, ValueDataResultTypeEnum kind, string? defaultText = null)
        => new(name, kind, isList: false, defaultText, listStartsEmpty: false);

    public static ValueProperty List(string name, ValueDataResultTypeEnum kind, bool startsEmpty = true)
        => new(name, kind, isList: true, defaultText: null, startsEmpty);
}
