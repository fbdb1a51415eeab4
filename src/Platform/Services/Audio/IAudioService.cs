namespace Platform.Services.Audio;

/// <summary>
/// The engine's audio as the game sees it: clips loaded by resource path ("Audio/" + sound key),
/// sources with clip, loop, volume and output group, and a mixer asset with named groups and exposed
/// volume parameters in decibels. Game code never asks whether a sound device exists.
/// </summary>
public interface IAudioService
{
    /// <summary>Loads the clip at a resource path (e.g. "Audio/MAINB1"); null when there is none.</summary>
    AudioClip? LoadClip(string path);

    /// <summary>Loads the mixer asset at a resource path (e.g. "Audio/AudioMixer"); null when there is none.</summary>
    IAudioMixer? LoadMixer(string path);

    /// <summary>Creates a stopped source with no clip; it lives until the run ends.</summary>
    IAudioSource CreateSource(string name);

    /// <summary>Advances playback by one frame (the host calls it once per frame).</summary>
    void Update(float deltaSeconds);

    /// <summary>Stops every source: the game that played them has ended (the host's framework stopped).</summary>
    void StopAll();
}
