using Platform.Tweens;

namespace Platform.Tasks;

/// <summary>
/// The async work one owner starts for itself: its tasks, its tweens and the callbacks of requests
/// whose answers only concern it. Every loaded window, sub-window and list-item component has one
/// (<see cref="Windows.WindowBase.Work"/>), which the framework ends when the window unloads (or the
/// row is destroyed): its tasks stop, its tweens are killed and its wrapped callbacks do nothing, so a
/// late answer changes nothing and raises nothing. Work that must finish whatever the screen does (a
/// record's commit, a sign-in) is never started through a scope.
/// </summary>
public sealed class WorkScope
{
    private readonly List<(ITaskRunner Runner, int Id)> tasks = new();
    private readonly List<Tween> tweens = new();

    /// <summary>True once the owner is gone; nothing started through the scope runs any more.</summary>
    public bool IsEnded { get; private set; }

    /// <summary>
    /// Starts a task of the owner on the engine's task runner; answers its id, or 0 (nothing started)
    /// once the scope has ended. The task takes no step after the end, not even in the same frame.
    /// </summary>
    public int Start(IEnumerator<Wait?> routine)
    {
        if (IsEnded)
        {
            routine.Dispose();
            return 0;
        }
        var runner = Engine.Tasks;
        tasks.RemoveAll(t => !t.Runner.IsRunning(t.Id));
        var id = runner.Start(Owned(routine));
        tasks.Add((runner, id));
        return id;
    }

    /// <summary>Stops a task this scope started (at the runner's next step, as every stop).</summary>
    public void Stop(int id)
    {
        var index = tasks.FindIndex(t => t.Id == id);
        if (index < 0)
            return;
        tasks[index].Runner.Stop(id);
        tasks.RemoveAt(index);
    }

    /// <summary>Ties a tween to the owner: it is killed when the scope ends (at once when it already has).</summary>
    public Tween Own(Tween tween)
    {
        if (IsEnded)
        {
            tween.Kill();
            return tween;
        }
        tweens.RemoveAll(t => !t.IsActive);
        tweens.Add(tween);
        return tween;
    }

    /// <summary>A callback that runs only while the owner lives (a request's answer, a picture).</summary>
    public Action Wrap(Action callback) => () =>
    {
        if (!IsEnded)
            callback();
    };

    /// <inheritdoc cref="Wrap(Action)"/>
    public Action<T> Wrap<T>(Action<T> callback) => value =>
    {
        if (!IsEnded)
            callback(value);
    };

    /// <summary>The owner is gone: stops its tasks, kills its tweens, silences its callbacks. Ending twice changes nothing.</summary>
    public void End()
    {
        if (IsEnded)
            return;
        IsEnded = true;
        foreach (var (runner, id) in tasks)
            runner.Stop(id);
        tasks.Clear();
        foreach (var tween in tweens)
            tween.Kill();
        tweens.Clear();
    }

    private IEnumerator<Wait?> Owned(IEnumerator<Wait?> routine)
    {
        using (routine)
        {
            while (!IsEnded && routine.MoveNext())
                yield return routine.Current;
        }
    }
}
