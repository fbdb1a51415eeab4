namespace Platform.Resources;

/// <summary>
/// Resources by extension-less path ("ConfigFile/Props_0", "Textures/Map/map_0"): the writable data
/// folder's platform folder first, then the packaged content. A path that would leave those roots is
/// refused (logged, answered as missing).
/// </summary>
public interface IResourceStore
{
    /// <summary>The text of the resource, or null when there is none.</summary>
    string? LoadText(string path);

    /// <summary>The bytes of the resource, or null when there is none.</summary>
    byte[]? LoadBytes(string path);

    bool Exists(string path);

    /// <summary>The full file path the resource comes from, or null (used by hosts to load textures and sounds).</summary>
    string? Resolve(string path);
}
