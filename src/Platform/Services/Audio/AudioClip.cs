namespace Platform.Services.Audio;

/// <summary>A loaded sound: its resource path, the file behind it and its length.</summary>
public sealed class AudioClip
{
    public AudioClip(string path, string? filePath, float lengthSeconds)
    {
        Path = path;
        FilePath = filePath;
        LengthSeconds = lengthSeconds;
    }

    /// <summary>The resource path it was loaded from ("Audio/HALL1").</summary>
    public string Path { get; }

    /// <summary>The file on disk, when there is one (backends stream from it).</summary>
    public string? FilePath { get; }

    public float LengthSeconds { get; }

    /// <summary>Backend-owned data (a device stream or sound handle).</summary>
    public object? Handle { get; set; }
}
