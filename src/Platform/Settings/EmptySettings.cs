/*
 * Answers null for every key, so typed reads give their fallback.
 */
namespace Platform.Settings;

public sealed class EmptySettings : ISettings
{
    public static readonly EmptySettings Instance = new();

    public string? Get(string key) => null;
}
