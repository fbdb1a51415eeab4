using Platform.Services.Audio;

namespace Desktop.Audio;

/// <summary>
/// A source on the sound device. Its loudness is its volume (1 or more is full) times the gain of
/// its mixer group's level, 10^(dB/20); the service reapplies it each frame, so a level set on the
/// mixer is heard at once. What it asks of the device is posted to the <see cref="SoundThread"/>.
/// </summary>
internal sealed class RaylibAudioSource : IAudioSource
{
    private readonly RaylibAudioService service;
    private bool started;
    private bool streaming;
    private float appliedGain = -1f;
    private int pendingStarts;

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

    /// <summary>
    /// Playing from the press of Play until it is stopped or ends by itself. A play posted to the
    /// sound thread and not yet done there counts as playing; after that the sound thread's published
    /// play state answers, so the answer never waits on the device.
    /// </summary>
    public bool IsPlaying
        => started && Device is { } clip && (Volatile.Read(ref pendingStarts) > 0 || clip.PlayingOnDevice(streaming));

    private RaylibClip? Device => Clip?.Handle as RaylibClip;

    public void Play()
    {
        StopDevice();
        var clip = Device;
        started = clip != null;
        if (clip == null)
            return;
        streaming = clip.Streams(Loop);
        bool streamed = streaming, loop = Loop;
        float gain = appliedGain = Gain();
        Interlocked.Increment(ref pendingStarts);
        var sounds = service.Sounds;
        if (!sounds.Post(() =>
            {
                try
                {
                    clip.Start(streamed, loop, gain, sounds);
                }
                finally
                {
                    Interlocked.Decrement(ref pendingStarts);
                }
            }))
            Interlocked.Decrement(ref pendingStarts);
    }

    public void Stop()
    {
        StopDevice();
        started = false;
    }

    /// <summary>Follows volume and mixer changes; called once per frame.</summary>
    public void Update()
    {
        if (!started || Device is not { } clip)
            return;
        float gain = Gain();
        if (gain == appliedGain)
            return;
        appliedGain = gain;
        bool streamed = streaming;
        service.Sounds.Post(() => clip.SetGain(streamed, gain));
    }

    public float Gain()
    {
        float volume = Math.Clamp(Volume, 0f, 1f);
        float decibels = OutputGroup == null ? 0f : service.LevelOf(OutputGroup);
        return volume * MathF.Pow(10f, decibels / 20f);
    }

    private void StopDevice()
    {
        if (!started || Device is not { } clip)
            return;
        bool streamed = streaming;
        var sounds = service.Sounds;
        sounds.Post(() => clip.Halt(streamed, sounds));
    }
}
