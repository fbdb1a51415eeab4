namespace Platform.Resources;

/// <summary>One file of a resource list: its SHA-256 (lower-case hex), its size in bytes and its path relative to the platform folder.</summary>
public sealed record ResourceEntry(string Sha256, long Size, string Path)
{
    /// <summary>The size in kilobytes (1,024 bytes), the unit the update's progress is shown in.</summary>
    public float SizeKB => Size / 1024f;
}
