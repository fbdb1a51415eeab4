using System.Numerics;

namespace Platform.Tweens;

/// <summary>
/// The running tweens, stepped once per frame by the host (after the task runner, before audio and
/// layout). Tweens started during a step first move at the next step.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> running = new();
    private readonly List<Tween> starting = new();

    /// <summary>Tweens that have not finished or been killed.</summary>
    public int ActiveCount => running.Count(t => t.IsActive) + starting.Count(t => t.IsActive);

    /// <summary>
    /// Starts a tween of a two-component value. <paramref name="moveX"/> and <paramref name="moveY"/>
    /// choose which components move; the other keeps whatever it is at each step.
    /// </summary>
    public Tween Start(object target, string property, Func<Vector2> read, Action<Vector2> write,
        Vector2 to, float duration, bool moveX = true, bool moveY = true)
    {
        // One tween per target and property: the newer one takes over from wherever the older got to.
        foreach (var tween in running.Concat(starting))
            if (ReferenceEquals(tween.Target, target) && tween.Property == property)
                tween.Kill();
        var created = new Tween(target, property, read, write, to, moveX, moveY, duration);
        starting.Add(created);
        return created;
    }

    /// <summary>Kills every tween of <paramref name="target"/>.</summary>
    public void Kill(object target)
    {
        foreach (var tween in running.Concat(starting))
            if (ReferenceEquals(tween.Target, target))
                tween.Kill();
    }

    public void Step(float deltaSeconds)
    {
        running.AddRange(starting);
        starting.Clear();
        foreach (var tween in running.ToArray())
            tween.Step(deltaSeconds);
        running.RemoveAll(t => !t.IsActive);
    }
}
