namespace Platform.Resources;

/// <summary>A store with no resources at all; the default before a host installs its own.</summary>
public sealed class NullResourceStore : IResourceStore
{
    public static readonly NullResourceStore Instance = new();

    public string? LoadText(string path) => null;
    public byte[]? LoadBytes(string path) => null;
    public bool Exists(string path) => false;
    public string? Resolve(string path) => null;
}
