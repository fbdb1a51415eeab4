using Platform.Resources;

namespace Platform.Services.Audio;

/// <summary>
/// Audio with nothing to hear: sources keep their logical state (playing, loop, volume, group) and a
/// clip without loop ends after its length of game time. Used headless and while no device is ready.
/// </summary>
public sealed class NullAudioService : IAudioService
{
    private readonly List<NullAudioSource> sources = new();
    private readonly Func<IResourceStore> resources;

    /// <param name="resources">Where clips and the mixer come from; the engine's store when null.</param>
    public NullAudioService(Func<IResourceStore>? resources = null)
        => this.resources = resources ?? (() => Engine.Resources);

    /// <summary>Length given to every clip, in seconds (tests set it to match their timing).</summary>
    public float DefaultClipLength { get; set; } = 1f;

    /// <summary>Per-path clip lengths that override <see cref="DefaultClipLength"/>.</summary>
    public Dictionary<string, float> ClipLengths { get; } = new(StringComparer.Ordinal);

    /// <summary>Every source created so far, in creation order.</summary>
    public IReadOnlyList<IAudioSource> Sources => sources;

    public AudioClip? LoadClip(string path)
    {
        var file = resources().Resolve(path);
        if (file == null)
            return null;
        return new AudioClip(path, file, ClipLengths.TryGetValue(path, out var length) ? length : DefaultClipLength);
    }

    public IAudioMixer? LoadMixer(string path)
    {
        var text = resources().LoadText(path);
        return text == null ? null : AudioMixer.Parse(text);
    }

    public IAudioSource CreateSource(string name)
    {
        var source = new NullAudioSource(name);
        sources.Add(source);
        return source;
    }

    public void Update(float deltaSeconds)
    {
        foreach (var source in sources)
            source.Advance(deltaSeconds);
    }

    public void StopAll()
    {
        foreach (var source in sources)
            source.Stop();
    }

    private sealed class NullAudioSource(string name) : IAudioSource
    {
        private double position;

        public string Name { get; } = name;
        public AudioClip? Clip { get; set; }
        public bool Loop { get; set; }
        public float Volume { get; set; } = 1f;
        public AudioMixerGroup? OutputGroup { get; set; }
        public bool IsPlaying { get; private set; }

        public void Play()
        {
            position = 0;
            IsPlaying = Clip != null;
        }

        public void Stop() => IsPlaying = false;

        public void Advance(float deltaSeconds)
        {
            if (!IsPlaying || Clip == null)
                return;
            position += deltaSeconds;
            if (!Loop && position >= Clip.LengthSeconds - 1e-6)
                IsPlaying = false;
        }
    }
}
