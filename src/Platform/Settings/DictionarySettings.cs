/*
 * Lookups run against a private copy of the given table that ignores key case, so later changes to
 * the caller's table do not show here.
 */
namespace Platform.Settings;

/// <summary>Settings from an in-memory table; tests and overrides use it.</summary>
public sealed class DictionarySettings : ISettings
{
    private readonly Dictionary<string, string?> values;

    /// <summary>
    /// Source keys that differ only in case collide in the copy and throw.
    /// </summary>
    public DictionarySettings(IDictionary<string, string?>? values = null)
        => this.values = new Dictionary<string, string?>(values ?? new Dictionary<string, string?>(), StringComparer.OrdinalIgnoreCase);

    public string? this[string key]
    {
        get => Get(key);
        set => values[key] = value;
    }

    public string? Get(string key) => values.TryGetValue(key, out var value) ? value : null;
}
