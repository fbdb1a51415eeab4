namespace Platform.Services.Audio;

/// <summary>A mixer asset: named output groups and exposed volume parameters in decibels.</summary>
public interface IAudioMixer
{
    IReadOnlyList<AudioMixerGroup> Groups { get; }

    /// <summary>The groups whose name starts with <paramref name="name"/> (ordinal), in asset order.</summary>
    IReadOnlyList<AudioMixerGroup> FindMatchingGroups(string name);

    /// <summary>Sets an exposed parameter (e.g. "BGM") in decibels; false when the asset has no such parameter.</summary>
    bool SetFloat(string parameter, float decibels);

    /// <summary>Reads an exposed parameter in decibels; false when the asset has no such parameter.</summary>
    bool GetFloat(string parameter, out float decibels);

    /// <summary>The level in decibels that applies to <paramref name="group"/> (its exposed parameter).</summary>
    float LevelOf(AudioMixerGroup group);
}
