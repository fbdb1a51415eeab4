using System.Text.Json;
using Platform.Logging;
using Platform.Resources;
using Platform.Scene;

namespace Platform.Layout;

/// <summary>
/// Loads layout assets by resource path ("Layouts/Window/Hall/MainWindow"): each asset is read and
/// parsed once, then every load builds a fresh tree from it. A missing or broken asset is logged
/// and answers null. One loader per host; it reads through the given store or the engine's.
/// </summary>
public sealed class LayoutLoader
{
    private readonly Dictionary<string, LayoutAsset> parsed = new(StringComparer.Ordinal);
    private readonly IResourceStore? store;

    public LayoutLoader(IResourceStore? store = null) => this.store = store;

    /// <summary>How many distinct assets have been parsed so far.</summary>
    public int ParsedCount => parsed.Count;

    /// <summary>A fresh node tree from the asset at the path, or null (logged) when there is none or it is broken.</summary>
    public Node? Load(string path) => GetAsset(path)?.Instantiate();

    /// <summary>The parsed asset (parsed on first request), or null (logged).</summary>
    public LayoutAsset? GetAsset(string path)
    {
        if (parsed.TryGetValue(path, out var asset))
            return asset;
        var json = (store ?? Engine.Resources).LoadText(path);
        if (json == null)
        {
            Log.EngineError($"Layout asset not found: {path}");
            return null;
        }
        try
        {
            asset = LayoutAsset.Parse(json, path);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            Log.EngineError($"Layout asset {path} is not valid: {exception.Message}");
            return null;
        }
        parsed[path] = asset;
        return asset;
    }
}
