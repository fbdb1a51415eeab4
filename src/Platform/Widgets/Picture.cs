namespace Platform.Widgets;

/// <summary>
/// A picture that arrived as bytes (a downloaded avatar, PNG or JPEG) rather than from a resource
/// path. An <see cref="Image"/> shows it in place of its sprite; the host decodes and uploads it on
/// first draw and releases it once no image shows it any more.
/// </summary>
public sealed class Picture
{
    public Picture(byte[] encoded, string? source = null)
    {
        Encoded = encoded;
        Source = source;
    }

    /// <summary>The file's bytes as they came (PNG or JPEG).</summary>
    public byte[] Encoded { get; }

    /// <summary>Where it came from (an address), for log lines.</summary>
    public string? Source { get; }
}
