using System.Reflection;
using Platform.Logging;

namespace Platform.Framework;

/// <summary>
/// Starts the framework: finds every manager class, creates one instance of each, registers every
/// class carrying a <see cref="ManagedClassAttribute"/> with the manager it names, then runs every
/// manager's <see cref="Manager.Init"/> and then every <see cref="Manager.AfterInit"/> (the screen
/// manager opens screen 0 there). The platform's own managers go first, then the game's, each group
/// in ordinal order of the class name. Every call into a manager runs inside the guard.
/// </summary>
public sealed class ManagerRegistry
{
    private static readonly Assembly PlatformAssembly = typeof(ManagerRegistry).Assembly;

    private readonly List<Manager> managers = new();

    private ManagerRegistry()
    {
    }

    /// <summary>The running managers, in start-up order.</summary>
    public IReadOnlyList<Manager> Managers => managers;

    /// <summary>Starts the framework over the platform's own classes and those of <paramref name="assemblies"/>.</summary>
    public static ManagerRegistry Start(params Assembly[] assemblies)
        => Start(assemblies.Prepend(PlatformAssembly).Distinct().SelectMany(LoadableTypes));

    /// <summary>
    /// Starts the framework over the platform's own classes and exactly <paramref name="types"/> (tests
    /// use it to start with a handful of fixture windows).
    /// </summary>
    public static ManagerRegistry Start(IEnumerable<Type> types)
    {
        var all = types.Concat(LoadableTypes(PlatformAssembly))
            .Where(t => t.IsClass)
            .Distinct()
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .ToList();

        var registry = new ManagerRegistry();
        registry.CreateManagers(all);
        registry.RegisterClasses(all);
        foreach (var manager in registry.managers)
            Guard.Run(manager.Init, $"{manager.GetType().Name}.Init");
        foreach (var manager in registry.managers)
            Guard.Run(manager.AfterInit, $"{manager.GetType().Name}.AfterInit");
        return registry;
    }

    /// <summary>The running manager of type <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : Manager => managers.OfType<T>().FirstOrDefault();

    /// <summary>Forgets every manager instance, so the next start begins afresh.</summary>
    public void Shutdown()
    {
        foreach (var manager in managers)
            manager.Forget();
        managers.Clear();
    }

    private void CreateManagers(List<Type> types)
    {
        var found = types
            .Where(t => !t.IsAbstract && typeof(Manager).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) != null)
            .OrderBy(t => t.Assembly == PlatformAssembly ? 0 : 1)
            .ThenBy(t => t.Name, StringComparer.Ordinal)
            .ThenBy(t => t.FullName, StringComparer.Ordinal);
        foreach (var type in found)
        {
            var manager = Guard.Run(() => (Manager?)Activator.CreateInstance(type), null, $"{type.Name} constructor");
            if (manager != null)
                managers.Add(manager);
        }
    }

    private void RegisterClasses(List<Type> types)
    {
        foreach (var type in types)
        {
            foreach (var attribute in type.GetCustomAttributes<ManagedClassAttribute>(inherit: false))
            {
                var manager = managers.FirstOrDefault(m => m.GetType() == attribute.ManagerType)
                    ?? managers.FirstOrDefault(m => attribute.ManagerType.IsInstanceOfType(m));
                if (manager == null)
                {
                    Log.EngineError($"No manager {attribute.ManagerType.Name} for the class {type.FullName}");
                    continue;
                }
                Guard.Run(() => manager.Register(type, attribute), $"{manager.GetType().Name}.Register({type.Name})");
            }
        }
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            return exception.Types.OfType<Type>();
        }
    }
}
