using Platform;
using Platform.Logging;
using Platform.Resources;
using Platform.Widgets;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Rendering;

/// <summary>
/// Textures by resource path, and of downloaded pictures, loaded on first use and kept while
/// something in the scene uses them. The renderer sweeps now and then with the paths and pictures
/// the tree still holds, and textures no image holds any more are unloaded. A path with no picture
/// behind it is remembered as missing (and logged once) until it leaves the scene, so it is not
/// looked for every frame. The start-up can decode the first screen's pictures beforehand, off the
/// window's thread (<see cref="Decode"/>); their first use then only uploads them.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Func<IResourceStore> resources;
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly Dictionary<Picture, Entry> pictures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, Raylib_cs.Image> decoded = new(StringComparer.Ordinal);

    public TextureCache(Func<IResourceStore>? resources = null)
        => this.resources = resources ?? (() => Engine.Resources);

    /// <summary>Pictures turned into textures so far (each first use): for the benchmarks.</summary>
    public int Loads { get; private set; }

    /// <summary>Textures on the graphics card now.</summary>
    public int LoadedCount => entries.Values.Count(e => e.Loaded) + pictures.Values.Count(e => e.Loaded);

    public bool IsLoaded(string path) => entries.TryGetValue(path, out var entry) && entry.Loaded;

    public bool IsLoaded(Picture picture) => pictures.TryGetValue(picture, out var entry) && entry.Loaded;

    /// <summary>The texture of a downloaded picture, or null when its bytes are not a picture.</summary>
    public Texture2D? Get(Picture picture)
    {
        if (!pictures.TryGetValue(picture, out var entry))
            pictures[picture] = entry = Decode(picture);
        return entry.Loaded ? entry.Texture : null;
    }

    /// <summary>The texture for a resource path, or null when there is no picture there.</summary>
    public Texture2D? Get(string path)
    {
        if (!entries.TryGetValue(path, out var entry))
            entries[path] = entry = Load(path);
        return entry.Loaded ? entry.Texture : null;
    }

    /// <summary>
    /// Decodes the pictures at these resource paths into memory, several at once: no graphics
    /// context is needed, so this may run on any thread before the window's first frame (never
    /// while the window draws). A path without a picture is left for <see cref="Get(string)"/> to report.
    /// </summary>
    public void Decode(IEnumerable<string> paths)
    {
        var wanted = paths.Where(p => !entries.ContainsKey(p) && !decoded.ContainsKey(p)).Distinct(StringComparer.Ordinal).ToArray();
        var files = wanted.Select(p => resources().Resolve(p)).ToArray();
        var images = new Raylib_cs.Image[wanted.Length];
        Parallel.For(0, wanted.Length, i =>
        {
            if (files[i] is { } file)
                images[i] = LoadImage(file);
        });
        for (int i = 0; i < wanted.Length; i++)
        {
            if (IsImageValid(images[i]))
                decoded[wanted[i]] = images[i];
        }
    }

    /// <summary>Unloads every texture whose path or picture is not in use.</summary>
    public int Sweep(IReadOnlySet<string> inUse, IReadOnlySet<Picture>? picturesInUse = null)
    {
        int unloaded = 0;
        foreach (var picture in pictures.Keys.ToArray())
        {
            if (picturesInUse != null && picturesInUse.Contains(picture))
                continue;
            if (pictures[picture].Loaded)
            {
                UnloadTexture(pictures[picture].Texture);
                unloaded++;
            }
            pictures.Remove(picture);
        }
        foreach (var path in decoded.Keys.ToArray())
        {
            if (inUse.Contains(path))
                continue;
            UnloadImage(decoded[path]);
            decoded.Remove(path);
        }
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
        Loads++;
        if (decoded.Remove(path, out var image))
        {
            var uploaded = LoadTextureFromImage(image);
            UnloadImage(image);
            return Loaded(path, uploaded);
        }
        var file = resources().Resolve(path);
        if (file == null)
        {
            Log.EngineWarning($"texture: no picture at {path}");
            return new Entry(default, false);
        }
        return Loaded(path, LoadTexture(file));
    }

    private static Entry Loaded(string path, Texture2D texture)
    {
        if (!IsTextureValid(texture))
        {
            Log.EngineWarning($"texture: cannot read the picture {path}");
            return new Entry(default, false);
        }
        SetTextureFilter(texture, TextureFilter.Bilinear);
        return new Entry(texture, true);
    }

    private unsafe Entry Decode(Picture picture)
    {
        Loads++;
        var bytes = picture.Encoded;
        // Downloads carry no reliable name; the file's own signature says what it is.
        var type = bytes.Length > 2 && bytes[0] == 0xFF && bytes[1] == 0xD8 ? ".jpg" : ".png";
        var image = LoadImageFromMemory(type, bytes);
        if (!IsImageValid(image))
        {
            Log.EngineWarning($"texture: cannot read the downloaded picture {picture.Source}");
            return new Entry(default, false);
        }
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        return new Entry(texture, IsTextureValid(texture));
    }

    public void Dispose() => Sweep(new HashSet<string>());

    private readonly record struct Entry(Texture2D Texture, bool Loaded);
}
