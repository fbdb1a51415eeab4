using Platform.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Audio;

/// <summary>
/// The device side of a clip. Short clips are decoded whole into a sound, which starts without
/// delay; long or looping ones are streamed from the file, so background music never sits decoded
/// in memory and loops without a gap. Its sound and stream are made, played, fed, stopped and asked
/// whether they play on the <see cref="SoundThread"/> only (every one of those takes the device's
/// lock), save the stream of a clip that is not WAV, made at its load to learn its length; the
/// frame's thread reads the play state that thread publishes.
/// </summary>
internal sealed class RaylibClip : IDisposable
{
    /// <summary>Clips up to this long (seconds) are decoded whole unless they loop.</summary>
    public const float LongClipSeconds = 8f;

    private Sound sound;
    private volatile bool soundReady;
    private bool soundTried;
    private volatile bool soundPlaying;
    private Music music;
    private volatile bool musicReady;
    private bool musicTried;
    private volatile bool musicPlaying;

    private RaylibClip(string file, float lengthSeconds)
    {
        File = file;
        LengthSeconds = lengthSeconds;
    }

    public string File { get; }

    public float LengthSeconds { get; }

    /// <summary>
    /// A WAV or OGG file; null when it cannot be read. A WAV file's length comes from its header, so
    /// opening one never touches the device; another format's length is known only from its opened
    /// stream, which the clip keeps for playing rather than opening the file a second time.
    /// </summary>
    public static RaylibClip? Open(string file)
    {
        if (Path.GetExtension(file).Equals(".wav", StringComparison.OrdinalIgnoreCase))
            return WaveLength.Seconds(file) is { } seconds ? new RaylibClip(file, seconds) : null;
        var stream = LoadMusicStream(file);
        if (!IsMusicValid(stream))
            return null;
        // From here on only the sound thread plays, feeds and stops it (the clip reaches that thread
        // through a posted command), and Dispose frees it after that thread has ended.
        return new RaylibClip(file, GetMusicTimeLength(stream)) { music = stream, musicTried = true, musicReady = true };
    }

    public bool Streams(bool loop) => loop || LengthSeconds > LongClipSeconds;

    /// <summary>Starts the clip from its beginning (sound thread).</summary>
    public void Start(bool streamed, bool loop, float gain, SoundThread thread)
    {
        if (streamed)
        {
            if (!EnsureMusic())
                return;
            music.Looping = loop;
            SetMusicVolume(music, gain);
            PlayMusicStream(music);
            musicPlaying = true;
            thread.Watch(this, streamed);
        }
        else if (EnsureSound())
        {
            SetSoundVolume(sound, gain);
            PlaySound(sound);
            soundPlaying = true;
            thread.Watch(this, streamed);
        }
    }

    /// <summary>Stops the clip (sound thread).</summary>
    public void Halt(bool streamed, SoundThread thread)
    {
        thread.Unwatch(this, streamed);
        if (streamed)
        {
            musicPlaying = false;
            if (musicReady)
                StopMusicStream(music);
        }
        else
        {
            soundPlaying = false;
            if (soundReady)
                StopSound(sound);
        }
    }

    /// <summary>Sets the loudness of what plays (sound thread).</summary>
    public void SetGain(bool streamed, float gain)
    {
        if (streamed && musicReady)
            SetMusicVolume(music, gain);
        else if (!streamed && soundReady)
            SetSoundVolume(sound, gain);
    }

    /// <summary>Refills the stream's buffers as far as they have played (sound thread).</summary>
    public void Feed()
    {
        if (musicReady)
            UpdateMusicStream(music);
    }

    /// <summary>
    /// Asks the device whether the sound or stream still plays; once it has ended by itself, the
    /// published play state says so (sound thread).
    /// </summary>
    public bool Poll(bool streamed)
    {
        if (streamed)
            return musicPlaying = musicReady && IsMusicStreamPlaying(music);
        return soundPlaying = soundReady && IsSoundPlaying(sound);
    }

    /// <summary>
    /// Whether the device plays it, as the sound thread last saw: from its start until it is stopped
    /// or seen to end (within a few milliseconds). Reads a flag only, so any thread may ask without
    /// waiting on the device.
    /// </summary>
    public bool PlayingOnDevice(bool streamed) => streamed ? musicPlaying : soundPlaying;

    private bool EnsureMusic()
    {
        if (!musicTried)
        {
            musicTried = true;
            music = LoadMusicStream(File);
            musicReady = IsMusicValid(music);
            if (!musicReady)
                Log.EngineWarning("audio: cannot stream the clip " + Path.GetFileName(File));
        }
        return musicReady;
    }

    private bool EnsureSound()
    {
        if (!soundTried)
        {
            soundTried = true;
            sound = LoadSound(File);
            soundReady = IsSoundValid(sound);
            if (!soundReady)
                Log.EngineWarning("audio: cannot decode the clip " + Path.GetFileName(File));
        }
        return soundReady;
    }

    /// <summary>Frees the device's sound and stream; only once the sound thread has ended.</summary>
    public void Dispose()
    {
        if (soundReady)
            UnloadSound(sound);
        if (musicReady)
            UnloadMusicStream(music);
        soundReady = musicReady = false;
        soundPlaying = musicPlaying = false;
    }
}
