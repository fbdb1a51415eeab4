/*
 * Walks up from the folder of the test binaries to the nearest one holding Game.slnx and answers
 * its content subfolder, without checking that this exists.
 */
namespace Game.Tests.ui.common;

/// <summary>The repository's packaged content folder, found upwards from the test binaries.</summary>
internal static class RepositoryContent
{
    /// <summary>
    /// Evaluated once; a failed search surfaces as a TypeInitializationException.
    /// </summary>
    public static string Path { get; } = Find();

    private static string Find()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(System.IO.Path.Combine(folder.FullName, "Game.slnx")))
            folder = folder.Parent;
        return folder != null
            ? System.IO.Path.Combine(folder.FullName, "content")
            : throw new InvalidOperationException("Game.slnx not found above the test binaries.");
    }
}
