using Platform.Services.Audio;
using static Raylib_cs.Raylib;

namespace Desktop.Audio;

/// <summary>
/// A source on the sound device. Its loudness is its volume (1 or more is full) times the gain of
/// its mixer group's level, 10^(dB/20); the service reapplies it each frame, so a level set on the
/// mixer is heard at once.
/// </summary>
internal sealed class RaylibAudioSource : IAudioSource
{
    private readonly RaylibAudioService service;
    private bool started;
    private bool streaming;
    private float appliedGain = -1f;

    public RaylibAudioSource(RaylibAudioService service, string name)
    {
        this.service = service;
        Name = name;
    }

    public string Name { get; }

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    public AudioMixerGroup? OutputGroup { get; set; }

    public bool IsPlaying
    {
        get
        {
            if (!started)
                return false;
            var clip = Device;
            if (clip == null)
                return false;
            // Only reads the stream's flags: no need to wait for a feed under way.
            return streaming ? IsMusicStreamPlaying(clip.Music) : IsSoundPlaying(clip.Sound);
        }
    }

    private RaylibClip? Device => Clip?.Handle as RaylibClip;

    public void Play()
    {
        StopDevice();
        var clip = Device;
        started = clip != null;
        if (clip == null)
            return;
        streaming = clip.Streams(Loop);
        appliedGain = -1f;
        ApplyGain();
        if (streaming)
        {
            lock (clip.Gate)
            {
                clip.SetLooping(Loop);
                PlayMusicStream(clip.Music);
            }
            service.Feeder.Add(clip);
        }
        else
            PlaySound(clip.Sound);
    }

    public void Stop()
    {
        StopDevice();
        started = false;
    }

    /// <summary>Follows volume and mixer changes; called once per frame (the feeder feeds the stream).</summary>
    public void Update()
    {
        if (!started || Device is null)
            return;
        ApplyGain();
    }

    public float Gain()
    {
        float volume = Math.Clamp(Volume, 0f, 1f);
        float decibels = OutputGroup == null ? 0f : service.LevelOf(OutputGroup);
        return volume * MathF.Pow(10f, decibels / 20f);
    }

    private void ApplyGain()
    {
        var clip = Device!;
        float gain = Gain();
        if (gain == appliedGain)
            return;
        appliedGain = gain;
        if (streaming)
        {
            lock (clip.Gate)
                SetMusicVolume(clip.Music, gain);
        }
        else
            SetSoundVolume(clip.Sound, gain);
    }

    private void StopDevice()
    {
        if (!started || Device is not { } clip)
            return;
        if (streaming)
        {
            service.Feeder.Remove(clip);
            lock (clip.Gate)
                StopMusicStream(clip.Music);
        }
        else
            StopSound(clip.Sound);
    }
}
