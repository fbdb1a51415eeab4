namespace Desktop.Audio;

/// <summary>
/// Feeds the streamed clips that are playing from a thread of its own, every few milliseconds. A
/// stream's refill can wait on the sound device's own thread (with ALSA's null device, which takes
/// samples faster than they play, for 20 ms and more): on the frame's thread that showed as frames
/// running long whenever music played. The frame only starts, stops and sets the volume of streams.
/// </summary>
internal sealed class MusicFeeder : IDisposable
{
    private const int FeedMilliseconds = 5;

    private readonly Lock gate = new();
    private readonly List<RaylibClip> playing = new();
    private readonly Thread thread;
    private volatile bool stopping;

    public MusicFeeder()
    {
        thread = new Thread(Run) { IsBackground = true, Name = "music feed" };
        thread.Start();
    }

    public void Add(RaylibClip clip)
    {
        lock (gate)
        {
            if (!playing.Contains(clip))
                playing.Add(clip);
        }
    }

    public void Remove(RaylibClip clip)
    {
        lock (gate)
            playing.Remove(clip);
    }

    private void Run()
    {
        var batch = new List<RaylibClip>();
        while (!stopping)
        {
            lock (gate)
            {
                batch.Clear();
                batch.AddRange(playing);
            }
            foreach (var clip in batch)
                clip.Feed();
            Thread.Sleep(FeedMilliseconds);
        }
    }

    public void Dispose()
    {
        stopping = true;
        thread.Join();
        lock (gate)
            playing.Clear();
    }
}
