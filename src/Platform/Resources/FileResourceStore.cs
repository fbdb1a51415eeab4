using Platform.Services;

namespace Platform.Resources;

/// <summary>
/// Resources from files: the writable data folder's platform folder first (the files the update
/// wrote), then the packaged content folder (and any further roots, e.g. test fixtures).
/// </summary>
public sealed class FileResourceStore : IResourceStore
{
    private readonly string[] roots;

    /// <param name="roots">Folders searched in order; the first holding the resource wins.</param>
    public FileResourceStore(params string[] roots) => this.roots = roots.Select(Path.GetFullPath).ToArray();

    /// <summary>The store of a running application: "DataFolder/&lt;platform folder&gt;", then the packaged folder.</summary>
    public static FileResourceStore ForApp(IAppServices app, params string[] extraRoots)
        => new([Path.Combine(app.DataFolder, PlatformFolder.NameFor(app.Platform)), app.PackagedFolder, .. extraRoots]);

    public IReadOnlyList<string> Roots => roots;

    public string? Resolve(string path)
    {
        if (!ResourcePath.IsAcceptable(path))
            return null;
        foreach (var root in roots)
        {
            if (!Directory.Exists(root))
                continue;
            var found = ResourcePath.FindUnder(root, path);
            if (found != null)
                return found;
        }
        return null;
    }

    public bool Exists(string path) => Resolve(path) != null;

    public string? LoadText(string path)
    {
        var file = Resolve(path);
        return file == null ? null : File.ReadAllText(file);
    }

    public byte[]? LoadBytes(string path)
    {
        var file = Resolve(path);
        return file == null ? null : File.ReadAllBytes(file);
    }
}
