using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Audio;

/// <summary>
/// The device side of a clip. Short clips are decoded whole into a sound, which starts without
/// delay; long or looping ones are streamed from the file, so background music never sits decoded
/// in memory and loops without a gap. A stream is fed from the <see cref="MusicFeeder"/>'s thread:
/// every use of it holds <see cref="Gate"/>.
/// </summary>
internal sealed class RaylibClip : IDisposable
{
    /// <summary>Clips up to this long (seconds) are decoded whole unless they loop.</summary>
    public const float LongClipSeconds = 8f;

    /// <summary>Held around every use of the stream, the feed's included.</summary>
    public readonly Lock Gate = new();

    private Sound sound;
    private bool soundLoaded;
    private Music music;
    private bool musicLoaded;

    private RaylibClip(string file, Music music, float lengthSeconds)
    {
        File = file;
        this.music = music;
        musicLoaded = true;
        LengthSeconds = lengthSeconds;
    }

    public string File { get; }

    public float LengthSeconds { get; }

    /// <summary>Opens a WAV or OGG file; null when the device cannot read it.</summary>
    public static RaylibClip? Open(string file)
    {
        var music = LoadMusicStream(file);
        if (!IsMusicValid(music))
            return null;
        return new RaylibClip(file, music, GetMusicTimeLength(music));
    }

    public bool Streams(bool loop) => loop || LengthSeconds > LongClipSeconds;

    /// <summary>The stream (hold <see cref="Gate"/>); raylib takes it by value, so its loop flag lives here (see <see cref="SetLooping"/>).</summary>
    public Music Music
    {
        get
        {
            if (!musicLoaded)
            {
                music = LoadMusicStream(File);
                musicLoaded = IsMusicValid(music);
            }
            return music;
        }
    }

    public void SetLooping(bool loop)
    {
        _ = Music;
        music.Looping = loop;
    }

    /// <summary>Refills the stream's buffers as far as they have played (the feeder's thread).</summary>
    public void Feed()
    {
        lock (Gate)
        {
            if (musicLoaded)
                UpdateMusicStream(music);
        }
    }

    /// <summary>The decoded sound; invalid (not ready) when the file cannot be decoded.</summary>
    public Sound Sound
    {
        get
        {
            if (!soundLoaded)
            {
                sound = LoadSound(File);
                soundLoaded = true;
            }
            return sound;
        }
    }

    public void Dispose()
    {
        if (soundLoaded && IsSoundValid(sound))
            UnloadSound(sound);
        lock (Gate)
        {
            if (musicLoaded)
                UnloadMusicStream(music);
            soundLoaded = musicLoaded = false;
        }
    }
}
