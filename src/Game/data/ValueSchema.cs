namespace Game.data;

/// <summary>A record's property table in declaration order, with an exact (ordinal) name index.</summary>
public sealed class ValueSchema
{
    private readonly Dictionary<string, int> indexByName;

    public ValueSchema(IEnumerable<ValueProperty> properties)
    {
        Properties = properties.ToArray();
        indexByName = new Dictionary<string, int>(Properties.Count, StringComparer.Ordinal);
        for (var i = 0; i < Properties.Count; i++)
            indexByName.Add(Properties[i].Name, i);
    }

    /// <summary>The properties in declaration order, which is also the order of the record's JSON.</summary>
    public IReadOnlyList<ValueProperty> Properties { get; }

    /// <summary>The position of the property named exactly <paramref name="name"/>, or -1.</summary>
    public int IndexOf(string? name) => name is not null && indexByName.TryGetValue(name, out var index) ? index : -1;
}
