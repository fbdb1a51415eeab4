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

/// <summary>A manager reachable through <see cref="Instance"/>, the one the framework created.</summary>
public abstract class Manager<TSelf> : Manager where TSelf : Manager<TSelf>
{
    private static TSelf? instance;

    /// <summary>The running instance; fails when the framework has not created it.</summary>
    public static TSelf Instance => instance ?? throw new InvalidOperationException($"{typeof(TSelf).Name} is not started.");

    /// <summary>The running instance, or null before start-up.</summary>
    public static TSelf? InstanceOrNull => instance;

    protected Manager() => instance = (TSelf)this;

    /// <summary>Forgets the running instance (framework shutdown and tests).</summary>
    public static void ResetInstance() => instance = null;

    internal override void Forget()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }
}
