using System.Collections.Concurrent;
using Platform.Logging;

namespace Desktop.Audio;

/// <summary>
/// The one thread that talks to the sound device. raylib guards its mixer with a lock that the
/// device's own thread holds while it mixes, and a stream's refill waits on it too; with ALSA's
/// null device, which takes samples faster than they play, a play, stop or load on the frame's
/// thread waited 20 ms and more behind it, and the frame ran long. So the frame only posts what
/// it wants (play, stop, volume) and this thread does it, in the order posted, between feeds of
/// the streams that are playing.
/// </summary>
internal sealed class SoundThread : IDisposable
{
    private const int FeedMilliseconds = 5;

    private readonly ConcurrentQueue<Action> commands = new();
    private readonly AutoResetEvent posted = new(false);
    private readonly List<RaylibClip> streaming = new();
    private readonly Thread thread;
    private volatile bool stopping;

    public SoundThread()
    {
        thread = new Thread(Run) { IsBackground = true, Name = "sound" };
        thread.Start();
    }

    /// <summary>Runs the command on the sound thread; false (and nothing runs) once the thread has stopped.</summary>
    public bool Post(Action command)
    {
        if (stopping)
            return false;
        commands.Enqueue(command);
        posted.Set();
        return true;
    }

    /// <summary>Feeds the clip's stream from now on (sound thread only).</summary>
    public void Feed(RaylibClip clip)
    {
        if (!streaming.Contains(clip))
            streaming.Add(clip);
    }

    /// <summary>Stops feeding the clip's stream (sound thread only).</summary>
    public void StopFeeding(RaylibClip clip) => streaming.Remove(clip);

    private void Run()
    {
        while (true)
        {
            RunPosted();
            if (stopping)
                break;
            foreach (var clip in streaming)
                clip.Feed();
            posted.WaitOne(FeedMilliseconds);
        }
    }

    private void RunPosted()
    {
        while (commands.TryDequeue(out var command))
        {
            try
            {
                command();
            }
            catch (Exception exception)
            {
                // A failed command ends that command only; the sound goes on for the others.
                Log.EngineWarning("audio: " + exception.Message);
            }
        }
    }

    /// <summary>Runs what was posted so far, then ends the thread; the device may be closed after.</summary>
    public void Dispose()
    {
        stopping = true;
        posted.Set();
        thread.Join();
        RunPosted(); // anything posted while the thread was ending
        streaming.Clear();
        posted.Dispose();
    }
}
