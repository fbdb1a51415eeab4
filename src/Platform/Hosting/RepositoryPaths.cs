namespace Platform.Hosting;

/// <summary>Finds the repository's folders from a running build (the folder above the binaries that holds Game.slnx).</summary>
public static class RepositoryPaths
{
    /// <summary>The repository root, or null when the binaries do not run from inside a checkout.</summary>
    public static string? FindRoot(string? start = null)
    {
        for (var folder = new DirectoryInfo(start ?? AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Game.slnx")))
                return folder.FullName;
        return null;
    }

    /// <summary>The packaged content folder: content/ beside the binaries, else the repository's content/.</summary>
    public static string FindContent()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside))
            return beside;
        var root = FindRoot();
        return root != null ? Path.Combine(root, "content") : beside;
    }
}
