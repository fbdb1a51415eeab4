/*
 * Stands in for the resource store in tests: texts come from a dictionary that tests fill and
 * change, and loads are counted per path.
 */
using Platform.Resources;

namespace Game.Tests.data;

/// <summary>Resources from an in-memory table, counting how often each path was read.</summary>
internal sealed class FakeResources : IResourceStore
{
    public Dictionary<string, string> Files { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, int> Reads { get; } = new(StringComparer.Ordinal);

    public string? LoadText(string path)
    {
        // The count rises before the lookup, so a read of an absent file counts too.
        Reads[path] = Reads.GetValueOrDefault(path) + 1;
        return Files.GetValueOrDefault(path);
    }

    /// <summary>
    /// Goes through LoadText, so reading bytes adds to the same count.
    /// </summary>
    public byte[]? LoadBytes(string path) => LoadText(path) is { } text ? System.Text.Encoding.UTF8.GetBytes(text) : null;

    public bool Exists(string path) => Files.ContainsKey(path);

    public string? Resolve(string path) => null;

    public int ReadsOf(string path) => Reads.GetValueOrDefault(path);
}
