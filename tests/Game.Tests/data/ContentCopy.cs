/*
 * Copies the files directly inside ConfigFile to a uniquely named temporary folder, lets a test
 * alter them there, and deletes the folder on disposal.
 */
namespace Game.Tests.data;

/// <summary>A temporary copy of the configuration files, to break one reference in a test.</summary>
internal sealed class ContentCopy : IDisposable
{
    public ContentCopy(string contentRoot)
    {
        Root = Path.Combine(Path.GetTempPath(), "content-lint-" + Guid.NewGuid().ToString("N"));
        var target = Path.Combine(Root, "ConfigFile");
        Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(Path.Combine(contentRoot, "ConfigFile")))
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
    }

    public string Root { get; }

    public void Replace(string file, string original, string broken)
    {
        var path = Path.Combine(Root, "ConfigFile", file + ".json");
        var text = File.ReadAllText(path);
        // string.Replace returns the text unchanged when nothing matches, so this stops a test
        // from going on with an unbroken copy. When it does match, all occurrences are replaced.
        Assert.Contains(original, text);
        File.WriteAllText(path, text.Replace(original, broken, StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
