using Platform.Logging;

namespace Platform.Resources;

/// <summary>
/// Checks and resolves resource paths. Paths come from configuration files and from the update
/// server, so a path must never reach outside the resource roots: "..", rooted paths and anything
/// that resolves (through links) outside a root are refused.
/// </summary>
public static class ResourcePath
{
    /// <summary>
    /// Extensions tried, in this order, after the path as given. Fixed so that a resource that exists
    /// in two forms always resolves the same way.
    /// </summary>
    public static readonly IReadOnlyList<string> Extensions =
        [".json", ".txt", ".png", ".jpg", ".wav", ".ogg", ".mp3", ".ttf", ".otf", ".html", ".bytes"];

    /// <summary>
    /// True when <paramref name="path"/> has the form of a relative resource path. Logs and answers
    /// false for an empty, rooted or climbing path.
    /// </summary>
    public static bool IsAcceptable(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return false;
        if (path.Contains('\0') || path.Contains('\\') || path.Contains(':')
            || path.StartsWith('/') || Path.IsPathRooted(path)
            || path.Split('/').Any(segment => segment == ".."))
        {
            Refuse(path);
            return false;
        }
        return true;
    }

    /// <summary>
    /// The full path of the first existing file for <paramref name="path"/> under <paramref name="root"/>
    /// (as given, then with each known extension), or null. A candidate whose real location (links
    /// followed) lies outside the root is refused.
    /// </summary>
    public static string? FindUnder(string root, string path)
    {
        var realRoot = RealPath(Path.GetFullPath(root));
        if (realRoot == null)
            return null;
        var basePath = Path.GetFullPath(Path.Combine(realRoot, path));
        foreach (var candidate in Candidates(basePath))
        {
            if (!File.Exists(candidate))
                continue;
            var real = RealPath(candidate);
            if (real == null || !IsInside(realRoot, real))
            {
                Refuse(path);
                return null;
            }
            return real;
        }
        return null;
    }

    /// <summary>
    /// True when <paramref name="path"/> is a relative file path of plain "/"-separated segments: not
    /// empty or rooted, and without "." or ".." segments, backslashes, colons or NUL. Nothing is logged.
    /// </summary>
    public static bool IsRelativeFilePath(string? path)
        => !string.IsNullOrEmpty(path) && !path.Contains('\\') && !path.Contains(':') && !path.Contains('\0')
            && !path.StartsWith('/') && !Path.IsPathRooted(path)
            && path.Split('/').All(segment => segment.Length > 0 && segment != "." && segment != "..");

    /// <summary>
    /// Where a file named by a list goes under <paramref name="root"/>, or null when the path is not a
    /// plain relative file path or would land outside the root, also through a link on the way.
    /// </summary>
    public static string? TargetUnder(string root, string path)
    {
        if (!IsRelativeFilePath(path))
            return null;
        var fullRoot = Path.GetFullPath(root);
        var target = Path.GetFullPath(Path.Combine(fullRoot, path.Replace('/', Path.DirectorySeparatorChar)));
        if (!IsInside(fullRoot, target))
            return null;
        // The folders that already exist on the way must really lie inside the root.
        var realRoot = Directory.Exists(fullRoot) ? RealPath(fullRoot) : fullRoot;
        if (realRoot == null)
            return null;
        for (var folder = Path.GetDirectoryName(target); folder != null && folder.Length > fullRoot.Length; folder = Path.GetDirectoryName(folder))
        {
            if (!Directory.Exists(folder) && !File.Exists(folder) && new FileInfo(folder).LinkTarget == null)
                continue;
            var real = RealPath(folder);
            if (real == null || !IsInside(realRoot, real))
                return null;
            break;
        }
        return target;
    }

    internal static bool IsInside(string root, string candidate)
    {
        var prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return candidate.StartsWith(prefix, StringComparison.Ordinal);
    }

    private static IEnumerable<string> Candidates(string basePath)
    {
        yield return basePath;
        foreach (var extension in Extensions)
            yield return basePath + extension;
    }

    /// <summary>The path with every link on the way followed, or null when it cannot be resolved.</summary>
    internal static string? RealPath(string fullPath)
    {
        try
        {
            var root = Path.GetPathRoot(fullPath) ?? "/";
            var current = root;
            var segments = fullPath[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
            var hops = 0;
            foreach (var segment in segments)
            {
                current = Path.Combine(current, segment);
                FileSystemInfo info = Directory.Exists(current) ? new DirectoryInfo(current) : new FileInfo(current);
                if (info.LinkTarget == null)
                    continue;
                if (++hops > 40)
                    return null;
                var target = info.ResolveLinkTarget(returnFinalTarget: true);
                if (target == null)
                    return null;
                // The target may itself sit below links; resolve it again from its own root.
                current = RealPath(Path.GetFullPath(target.FullName)) ?? target.FullName;
            }
            return current;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void Refuse(string path) => Log.EngineError("Resource path refused (outside the resource roots): " + path);
}
