namespace Platform.Tasks;

/// <summary>
/// Cooperative tasks stepped once per frame on the main thread. A started task takes its first step
/// at the runner's next step; a stop also takes effect at the next step. Ids count 1, 2, 3, ...
/// </summary>
public interface ITaskRunner
{
    int Start(IEnumerator<Wait?> routine);

    void Stop(int id);

    /// <summary>True while the task has been started and has not ended or been stopped.</summary>
    bool IsRunning(int id);

    /// <summary>Steps every task once; the host calls it once per frame.</summary>
    void Step(float deltaSeconds);
}
