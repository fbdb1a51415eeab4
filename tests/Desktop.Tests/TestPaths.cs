namespace Desktop.Tests;

/// <summary>Where the tests find the shipped content and leave their screenshots.</summary>
public static class TestPaths
{
    public static string Content => Path.Combine(AppContext.BaseDirectory, "content");

    public static string Fonts => Path.Combine(Content, "Fonts");

    /// <summary>artifacts/screenshots under the repository, so a person can look at them after a run.</summary>
    public static string Screenshot(string name)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Game.slnx")))
            folder = folder.Parent;
        var root = folder?.FullName ?? Path.GetTempPath();
        return Path.Combine(root, "artifacts", "screenshots", name + ".png");
    }
}
