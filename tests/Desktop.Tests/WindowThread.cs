using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Desktop.Tests;

/// <summary>
/// One thread that owns the window for the whole test run: raylib and its OpenGL context answer
/// only on the thread that opened them, while xunit runs tests on pool threads. Tests hand work to
/// it and wait for the answer.
/// </summary>
public sealed class WindowThread : IDisposable
{
    private readonly BlockingCollection<Action> work = new();
    private readonly Thread thread;

    public WindowThread()
    {
        thread = new Thread(Loop) { IsBackground = true, Name = "window" };
        thread.Start();
    }

    public T Run<T>(Func<T> call)
    {
        T result = default!;
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        work.Add(() =>
        {
            try { result = call(); }
            catch (Exception exception) { failure = ExceptionDispatchInfo.Capture(exception); }
            finally { done.Set(); }
        });
        if (!done.Wait(TimeSpan.FromMinutes(2)))
            throw new TimeoutException("the window thread did not answer");
        failure?.Throw();
        return result;
    }

    public void Run(Action call) => Run(() => { call(); return 0; });

    private void Loop()
    {
        foreach (var item in work.GetConsumingEnumerable())
            item();
    }

    public void Dispose()
    {
        work.CompleteAdding();
        thread.Join(TimeSpan.FromSeconds(30));
    }
}
