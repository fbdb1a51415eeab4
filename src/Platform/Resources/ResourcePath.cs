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
