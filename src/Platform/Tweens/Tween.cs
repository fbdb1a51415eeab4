using System.Numerics;

namespace Platform.Tweens;

/// <summary>
/// One running tween of a two-component value (an anchored position) from where it is when the tween
/// starts (after its delay) to a target, over a duration with an easing. Stepped by <see cref="TweenRunner"/>.
/// </summary>
public sealed class Tween
{
    private readonly Func<Vector2> read;
    private readonly Action<Vector2> write;
    private readonly bool moveX;
    private readonly bool moveY;
    private Vector2 from;
    private bool started;
    private float elapsed;

    internal Tween(object target, string property, Func<Vector2> read, Action<Vector2> write, Vector2 to, bool moveX, bool moveY, float duration)
    {
        Target = target;
        Property = property;
        this.read = read;
        this.write = write;
        To = to;
        this.moveX = moveX;
        this.moveY = moveY;
        Duration = Math.Max(0f, duration);
    }

    /// <summary>The object moved (a rectangle); a new tween of the same target and property replaces this one.</summary>
    public object Target { get; }

    public string Property { get; }

    public Vector2 To { get; }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>False once the tween has reached its target or has been killed.</summary>
    public bool IsActive { get; private set; } = true;

    private Action? completed;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs <paramref name="action"/> (inside the guard) when the tween reaches its target.</summary>
    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops the tween where it is; its completion action does not run.</summary>
    public void Kill() => IsActive = false;

    internal void Step(float deltaSeconds)
    {
        if (!IsActive)
            return;
        if (!started)
        {
            if (Delay > 0f)
            {
                Delay -= deltaSeconds;
                if (Delay > 1e-6f)
                    return;
                deltaSeconds = -Delay;
                Delay = 0f;
            }
            from = read();
            started = true;
        }
        elapsed += deltaSeconds;
        var done = elapsed >= Duration - 1e-6f;
        var eased = done ? 1f : Easing.Evaluate(Ease, elapsed / Duration);
        var now = read();
        var x = moveX ? (done ? To.X : from.X + (To.X - from.X) * eased) : now.X;
        var y = moveY ? (done ? To.Y : from.Y + (To.Y - from.Y) * eased) : now.Y;
        write(new Vector2(x, y));
        if (!done)
            return;
        IsActive = false;
        if (completed != null)
            Guard.Run(completed, "tween completion");
    }
}
