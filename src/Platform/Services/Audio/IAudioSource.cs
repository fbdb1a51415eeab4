namespace Platform.Services.Audio;

/// <summary>One playing voice: a clip with loop flag, volume and output mixer group.</summary>
public interface IAudioSource
{
    string Name { get; }

    AudioClip? Clip { get; set; }

    bool Loop { get; set; }

    /// <summary>Source volume; 1 or more is full volume (values are kept as set).</summary>
    float Volume { get; set; }

    /// <summary>The mixer group the source plays through, or null for the master output.</summary>
    AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> or, without loop, the clip's end.</summary>
    bool IsPlaying { get; }

    /// <summary>Starts the clip from the beginning.</summary>
    void Play();

    void Stop();
}
