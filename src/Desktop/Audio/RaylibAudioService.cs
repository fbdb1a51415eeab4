using Platform;
using Platform.Logging;
using Platform.Resources;
using Platform.Services.Audio;

namespace Desktop.Audio;

/// <summary>
/// The game's audio on raylib's sound device: clips are WAV or OGG files found by resource path,
/// sources play them with loop and volume through the mixer groups of the loaded mixer asset;
/// everything they ask of the device is done on a thread of its own (see <see cref="SoundThread"/>).
/// Only made when the device is ready (see <see cref="AudioDevice"/>).
/// </summary>
public sealed class RaylibAudioService : IAudioService, IDisposable
{
    private readonly Func<IResourceStore> resources;
    private readonly List<RaylibAudioSource> sources = new();
    private readonly List<IAudioMixer> mixers = new();
    private readonly Dictionary<string, RaylibClip> clips = new(StringComparer.Ordinal);

    /// <summary>Plays, stops and feeds off the frame's thread.</summary>
    internal SoundThread Sounds { get; } = new();

    public RaylibAudioService(Func<IResourceStore>? resources = null)
        => this.resources = resources ?? (() => Engine.Resources);

    public IReadOnlyList<IAudioSource> Sources => sources;

    public AudioClip? LoadClip(string path)
    {
        var file = resources().Resolve(path);
        if (file == null)
            return null;
        if (!clips.TryGetValue(file, out var clip))
        {
            clip = RaylibClip.Open(file);
            if (clip == null)
            {
                Log.EngineWarning($"audio: cannot read the clip {path}");
                return null;
            }
            clips[file] = clip;
        }
        return new AudioClip(path, file, clip.LengthSeconds) { Handle = clip };
    }

    public IAudioMixer? LoadMixer(string path)
    {
        var text = resources().LoadText(path);
        var mixer = text == null ? null : AudioMixer.Parse(text);
        if (mixer != null)
            mixers.Add(mixer);
        return mixer;
    }

    public IAudioSource CreateSource(string name)
    {
        var source = new RaylibAudioSource(this, name);
        sources.Add(source);
        return source;
    }

    public void Update(float deltaSeconds)
    {
        foreach (var source in sources)
            source.Update();
    }

    public void StopAll()
    {
        foreach (var source in sources)
            source.Stop();
    }

    /// <summary>The level in decibels of a group of one of the loaded mixers (0 dB for any other).</summary>
    internal float LevelOf(AudioMixerGroup group)
    {
        foreach (var mixer in mixers)
        {
            if (mixer.Groups.Contains(group))
                return mixer.LevelOf(group);
        }
        return 0f;
    }

    public void Dispose()
    {
        StopAll();
        Sounds.Dispose();
        foreach (var clip in clips.Values)
            clip.Dispose();
        clips.Clear();
    }
}
