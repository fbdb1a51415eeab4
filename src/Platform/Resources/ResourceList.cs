using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Platform.Resources;

/// <summary>
/// The resource list "ServerAssets.Info" of a platform folder: a header line, then one line per file,
/// "sha256,size,path" (comma-separated; the path, relative with "/", is the third field). The
/// packaged folder ships one; the update server answers one for its files.
/// </summary>
public static class ResourceList
{
    public const string FileName = "ServerAssets.Info";
    public const string Header = "sha256,size,path";

    /// <summary>Folders of the packaged folder that are never listed (the settings are read where they lie).</summary>
    public static readonly IReadOnlyList<string> Unlisted = ["Settings"];

    /// <summary>The list of every file under <paramref name="folder"/> (ordinal order; hidden files, the list itself and <see cref="Unlisted"/> left out).</summary>
    public static string Build(string folder)
    {
        var root = Path.GetFullPath(folder);
        var text = new StringBuilder(Header).Append('\n');
        foreach (var path in ListedFiles(root))
        {
            var full = Path.Combine(root, path.Replace('/', Path.DirectorySeparatorChar));
            using var stream = File.OpenRead(full);
            text.Append(Convert.ToHexStringLower(SHA256.HashData(stream))).Append(',')
                .Append(stream.Length.ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(path).Append('\n');
        }
        return text.ToString();
    }

    private static IEnumerable<string> ListedFiles(string root)
    {
        var options = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.Hidden | FileAttributes.ReparsePoint };
        return Directory.EnumerateFiles(root, "*", options)
            .Select(full => Path.GetRelativePath(root, full).Replace(Path.DirectorySeparatorChar, '/'))
            .Where(path => path != FileName && !path.Split('/').Any(part => part.StartsWith('.'))
                && !Unlisted.Any(folder => path.StartsWith(folder + "/", StringComparison.Ordinal)) && !path.Contains(','))
            .Order(StringComparer.Ordinal);
    }

    /// <summary>The lines of a list after the header, with line ends (LF or CRLF) taken off and empty lines left out.</summary>
    public static IEnumerable<string> Lines(string text)
        => text.Split('\n').Skip(1).Select(line => line.TrimEnd('\r')).Where(line => line.Length > 0);

    /// <summary>
    /// The entries of a list; a line that is not "sha256,size,path" with a well-formed hash, a whole
    /// size and an acceptable relative path is answered in <c>Refused</c> instead, and so is a
    /// second line for the same path.
    /// </summary>
    public static (List<ResourceEntry> Entries, List<string> Refused) Parse(string text)
    {
        var entries = new List<ResourceEntry>();
        var refused = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var line in Lines(text))
        {
            var fields = line.Split(',');
            if (fields.Length == 3 && IsHash(fields[0])
                && long.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out var size)
                && ResourcePath.IsRelativeFilePath(fields[2]) && seen.Add(fields[2]))
                entries.Add(new ResourceEntry(fields[0].ToLowerInvariant(), size, fields[2]));
            else
                refused.Add(line);
        }
        return (entries, refused);
    }

    private static bool IsHash(string text) => text.Length == 64 && text.All(Uri.IsHexDigit);
}
