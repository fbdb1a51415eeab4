using System.Collections.Concurrent;
using Platform.Logging;

namespace Desktop.Audio;

/// <summary>
/// The one thread that talks to the sound device. raylib guards its mixer with a lock that the
/// device's own thread holds while it mixes, and a stream's refill waits on it too; with ALSA's
/// null device, which takes samples faster than they play, a play, stop or load on the frame's
/// thread waited 20 ms and more behind it, and the frame ran long. So the frame only posts what
/// it wants (play, stop, volume) and this thread does it, in the order posted, between feeds of
/// the streams that are playing. Asking the device whether a clip still plays takes the same lock,
/// so this thread asks it too, every few milliseconds for the clips it started and has not yet seen
/// end, and the clips publish the answer for the frame to read. With nothing playing it sleeps
/// until something is posted.
/// </summary>
internal sealed class SoundThread : IDisposable
{
    private const int FeedMilliseconds = 5;

    private readonly ConcurrentQueue<Action> commands = new();
    private readonly AutoResetEvent posted = new(false);
    // Started here and not yet seen to end; the streamed ones are fed.
    private readonly List<(RaylibClip Clip, bool Streamed)> playing = new();
    private readonly Thread thread;
    private volatile bool stopping;
    private long turns;

    public SoundThread()
    {
        thread = new Thread(Run) { IsBackground = true, Name = "sound" };
        thread.Start();
    }

    /// <summary>How many times the thread has woken to work so far (it should sleep while nothing plays).</summary>
    public long Turns => Interlocked.Read(ref turns);

    /// <summary>Runs the command on the sound thread; false (and nothing runs) once the thread has stopped.</summary>
    public bool Post(Action command)
    {
        if (stopping)
            return false;
        commands.Enqueue(command);
        posted.Set();
        return true;
    }

    /// <summary>Watches the clip's sound or stream, which has just started, until it ends; a stream is fed meanwhile (sound thread only).</summary>
    public void Watch(RaylibClip clip, bool streamed)
    {
        if (!playing.Contains((clip, streamed)))
            playing.Add((clip, streamed));
    }

    /// <summary>Stops watching (and feeding) the clip's sound or stream, which has been stopped (sound thread only).</summary>
    public void Unwatch(RaylibClip clip, bool streamed) => playing.Remove((clip, streamed));

    private void Run()
    {
        while (true)
        {
            Interlocked.Increment(ref turns);
            RunPosted();
            if (stopping)
                break;
            for (int i = playing.Count - 1; i >= 0; i--)
            {
                var (clip, streamed) = playing[i];
                if (streamed)
                    clip.Feed();
                // One that ended by itself needs no more feeding or asking.
                if (!clip.Poll(streamed))
                    playing.RemoveAt(i);
            }
            posted.WaitOne(playing.Count > 0 ? FeedMilliseconds : Timeout.Infinite);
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
        playing.Clear();
        posted.Dispose();
    }
}
