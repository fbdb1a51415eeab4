using System.Diagnostics;
using Platform.Services.Audio;

namespace Desktop.Bench;

/// <summary>
/// The play benchmark's view of the sound service: everything the game asks of it, its sources'
/// plays included (a short clip is decoded whole at its first play), is timed, so a long frame can
/// be told to be the sound's.
/// </summary>
internal sealed class TimedAudio(IAudioService inner) : IAudioService
{
    /// <summary>Seconds spent in the sound service so far, on every thread that called it.</summary>
    public static double Seconds => Stopwatch.GetElapsedTime(0, Interlocked.Read(ref ticks)).TotalSeconds;

    private static long ticks;

    private static T Timed<T>(Func<T> call)
    {
        long start = Stopwatch.GetTimestamp();
        try
        {
            return call();
        }
        finally
        {
            Interlocked.Add(ref ticks, Stopwatch.GetTimestamp() - start);
        }
    }

    private static void Timed(Action call) => Timed(() => { call(); return 0; });

    public AudioClip? LoadClip(string path) => Timed(() => inner.LoadClip(path));

    public IAudioMixer? LoadMixer(string path) => Timed(() => inner.LoadMixer(path));

    public IAudioSource CreateSource(string name) => new Source(Timed(() => inner.CreateSource(name)));

    public void Update(float deltaSeconds) => Timed(() => inner.Update(deltaSeconds));

    public void StopAll() => Timed(inner.StopAll);

    private sealed class Source(IAudioSource inner) : IAudioSource
    {
        public string Name => inner.Name;

        public AudioClip? Clip { get => inner.Clip; set => Timed(() => inner.Clip = value); }

        public bool Loop { get => inner.Loop; set => Timed(() => inner.Loop = value); }

        public float Volume { get => inner.Volume; set => Timed(() => inner.Volume = value); }

        public AudioMixerGroup? OutputGroup { get => inner.OutputGroup; set => Timed(() => inner.OutputGroup = value); }

        public bool IsPlaying => Timed(() => inner.IsPlaying);

        public void Play() => Timed(inner.Play);

        public void Stop() => Timed(inner.Stop);
    }
}
