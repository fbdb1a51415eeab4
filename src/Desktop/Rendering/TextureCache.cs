using Platform;
using Platform.Logging;
using Platform.Resources;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Rendering;

/// <summary>
/// Textures by resource path, loaded on first use and kept while something in the scene uses them.
/// The renderer sweeps now and then with the paths the tree still names, and textures no image
/// names any more are unloaded. A path with no picture behind it is remembered as missing (and
/// logged once) until it leaves the scene, so it is not looked for every frame.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Func<IResourceStore> resources;
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    public TextureCache(Func<IResourceStore>? resources = null)
        => this.resources = resources ?? (() => Engine.Resources);

    /// <summary>Textures on the graphics card now.</summary>
    public int LoadedCount => entries.Values.Count(e => e.Loaded);

    public bool IsLoaded(string path) => entries.TryGetValue(path, out var entry) && entry.Loaded;

    /// <summary>The texture for a resource path, or null when there is no picture there.</summary>
    public Texture2D? Get(string path)
    {
        if (!entries.TryGetValue(path, out var entry))
            entries[path] = entry = Load(path);
        return entry.Loaded ? entry.Texture : null;
    }

    /// <summary>Unloads every texture whose path is not in <paramref name="inUse"/>.</summary>
    public int Sweep(IReadOnlySet<string> inUse)
    {
        int unloaded = 0;
        foreach (var path in entries.Keys.ToArray())
        {
            if (inUse.Contains(path))
                continue;
            var entry = entries[path];
            if (entry.Loaded)
            {
                UnloadTexture(entry.Texture);
                unloaded++;
            }
            entries.Remove(path);
        }
        return unloaded;
    }

    private Entry Load(string path)
    {
        var file = resources().Resolve(path);
        if (file == null)
        {
            Log.EngineWarning($"texture: no picture at {path}");
            return new Entry(default, false);
        }
        var texture = LoadTexture(file);
        if (!IsTextureValid(texture))
        {
            Log.EngineWarning($"texture: cannot read the picture {path}");
            return new Entry(default, false);
        }
        SetTextureFilter(texture, TextureFilter.Bilinear);
        return new Entry(texture, true);
    }

    public void Dispose() => Sweep(new HashSet<string>());

    private readonly record struct Entry(Texture2D Texture, bool Loaded);
}
