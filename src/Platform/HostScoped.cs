namespace Platform;

/// <summary>
/// Game state that belongs to one run of the game rather than to the process: made on first use and
/// forgotten whenever the engine services are reset (a host's start and dispose, and
/// <see cref="Hosting.GameHost.StopFramework"/>), so every host starts clean without anyone listing
/// what to empty. Keep one in a <c>static readonly</c> field of the class that owns the state and
/// read it through <see cref="HostScoped{T}.Value"/> each time; never cache the value.
/// </summary>
public abstract class HostScoped
{
    private static readonly List<HostScoped> All = new();
    private static readonly Lock Gate = new();

    private protected HostScoped()
    {
        lock (Gate)
            All.Add(this);
    }

    /// <summary>Forgets the value of every slot; the next read makes a fresh one.</summary>
    public static void ForgetAll()
    {
        HostScoped[] slots;
        lock (Gate)
            slots = All.ToArray();
        foreach (var slot in slots)
            slot.Forget();
    }

    private protected abstract void Forget();
}

/// <summary>A slot of host-scoped state of type <typeparamref name="T"/> (see <see cref="HostScoped"/>).</summary>
public sealed class HostScoped<T> : HostScoped where T : class
{
    private readonly Func<T> create;
    private T? value;

    public HostScoped(Func<T> create) => this.create = create;

    /// <summary>The state of the running host, made now when there is none yet.</summary>
    public T Value => value ??= create();

    /// <summary>True when the state has been made since the last reset.</summary>
    public bool HasValue => value != null;

    private protected override void Forget() => value = null;
}
