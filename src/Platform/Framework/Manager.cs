namespace Platform.Framework;

/// <summary>
/// A manager: one instance for the whole run, created by the framework at start-up. Classes that
/// carry a <see cref="ManagedClassAttribute"/> naming the manager are registered with it before any
/// manager's <see cref="Init"/> runs.
/// </summary>
public abstract class Manager
{
    /// <summary>The first start-up step.</summary>
    public virtual void Init()
    {
    }

    /// <summary>The second start-up step, after every manager's <see cref="Init"/>.</summary>
    public virtual void AfterInit()
    {
    }

    /// <summary>Called once per registered class, before <see cref="Init"/>.</summary>
    public virtual void Register(Type type, ManagedClassAttribute attribute)
    {
    }

    /// <summary>Drops the static reference to this instance (framework shutdown).</summary>
    internal virtual void Forget()
    {
    }
}

/// <summary>
/// A manager reachable through <see cref="Instance"/>, the one the framework created. The reference
/// is host-scoped: a new host, or an engine reset, starts with no manager of an earlier one.
/// </summary>
public abstract class Manager<TSelf> : Manager where TSelf : Manager<TSelf>
{
    private sealed class Slot
    {
        public TSelf? Instance;
    }

    private static readonly HostScoped<Slot> Current = new(() => new Slot());

    /// <summary>The running instance; fails when the framework has not created it.</summary>
    public static TSelf Instance => Current.Value.Instance ?? throw new InvalidOperationException($"{typeof(TSelf).Name} is not started.");

    /// <summary>The running instance, or null before start-up.</summary>
    public static TSelf? InstanceOrNull => Current.Value.Instance;

    protected Manager() => Current.Value.Instance = (TSelf)this;

    /// <summary>Forgets the running instance (framework shutdown and tests).</summary>
    public static void ResetInstance() => Current.Value.Instance = null;

    internal override void Forget()
    {
        var slot = Current.Value;
        if (ReferenceEquals(slot.Instance, this))
            slot.Instance = null;
    }
}
