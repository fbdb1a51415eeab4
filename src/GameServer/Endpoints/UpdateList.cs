using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace GameServer.Endpoints;

/// <summary>
/// The update server's resource list of one platform folder of the update folder: the header
/// "sha256,size,path", then one line per file (paths relative, with "/"). Hidden files, links and
/// names with a comma are left out. Hashes are kept while a file's size and time stay the same.
/// </summary>
internal sealed class UpdateList
{
    public const string FileName = "ServerAssets.Info";
    public const string Header = "sha256,size,path";

    /// <summary>The platform folders an update is served for.</summary>
    public static readonly IReadOnlySet<string> Platforms = new HashSet<string>(StringComparer.Ordinal) { "Android", "iOS" };

    private readonly ConcurrentDictionary<string, (long Size, DateTime Written, string Hash)> hashes = new(StringComparer.Ordinal);

    public string Build(string platformFolder)
    {
        var text = new StringBuilder(Header).Append('\n');
        if (!Directory.Exists(platformFolder))
            return text.ToString();
        var root = Path.GetFullPath(platformFolder);
        var options = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.Hidden | FileAttributes.ReparsePoint };
        var files = Directory.EnumerateFiles(root, "*", options)
            .Select(full => (Full: full, Path: Path.GetRelativePath(root, full).Replace(Path.DirectorySeparatorChar, '/')))
            .Where(file => file.Path != FileName && !file.Path.Contains(',') && !file.Path.Split('/').Any(part => part.StartsWith('.')))
            .OrderBy(file => file.Path, StringComparer.Ordinal);
        foreach (var (full, path) in files)
        {
            var info = new FileInfo(full);
            text.Append(Hash(info)).Append(',').Append(info.Length.ToString(CultureInfo.InvariantCulture)).Append(',').Append(path).Append('\n');
        }
        return text.ToString();
    }

    private string Hash(FileInfo file)
    {
        var key = file.FullName;
        if (hashes.TryGetValue(key, out var kept) && kept.Size == file.Length && kept.Written == file.LastWriteTimeUtc)
            return kept.Hash;
        using var stream = file.OpenRead();
        var hash = Convert.ToHexStringLower(SHA256.HashData(stream));
        hashes[key] = (file.Length, file.LastWriteTimeUtc, hash);
        return hash;
    }
}
