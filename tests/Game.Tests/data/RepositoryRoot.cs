namespace Game.Tests.data;

/// <summary>The repository's root folder, found upwards from the test binaries (the folder holding Game.slnx).</summary>
internal static class RepositoryRoot
{
    public static string Path { get; } = Find();

    private static string Find()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(System.IO.Path.Combine(folder.FullName, "Game.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("Game.slnx not found above the test binaries.");
    }
}
