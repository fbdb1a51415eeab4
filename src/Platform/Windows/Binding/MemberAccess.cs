using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Windows.Binding;

/// <summary>Reads and writes a bound field or property, whichever the member is.</summary>
internal sealed class MemberAccess
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Reflection over a type's members is slow next to a list item's whole creation, and lists
    // create their items by the thousand; a type's members never change, so each is read once.
    private static readonly ConcurrentDictionary<Type, IReadOnlyList<MemberAccess>> BoundCache = new();

    private readonly FieldInfo? fieldInfo;
    private readonly PropertyInfo? property;

    private MemberAccess(MemberInfo member, string path)
    {
        fieldInfo = member as FieldInfo;
        property = member as PropertyInfo;
        Path = path;
    }

    public string Path { get; }

    public string Name => fieldInfo?.Name ?? property!.Name;

    public Type Type => fieldInfo?.FieldType ?? property!.PropertyType;

    public object? Get(object owner) => fieldInfo != null ? fieldInfo.GetValue(owner) : property!.GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (fieldInfo != null)
            fieldInfo.SetValue(owner, value);
        else if (property!.CanWrite)
            property.SetValue(owner, value);
    }

    /// <summary>
    /// The methods of a type and its bases down to (not including) the platform's own window types:
    /// private methods of a game base class count too, which reflection on the derived type alone misses.
    /// </summary>
    public static IEnumerable<MethodInfo> GameMethods(Type type)
    {
        for (var t = type; t != null && t.Assembly != typeof(WindowBase).Assembly; t = t.BaseType)
            foreach (var method in t.GetMethods(Instance))
                yield return method;
    }

    /// <summary>Every member carrying <see cref="ChildPathAttribute"/> on the type and its bases, base members first (read once per type).</summary>
    public static IReadOnlyList<MemberAccess> BoundMembers(Type type) => BoundCache.GetOrAdd(type, FindBoundMembers);

    private static IReadOnlyList<MemberAccess> FindBoundMembers(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            chain.Push(t);
        var result = new List<MemberAccess>();
        foreach (var t in chain)
        {
            foreach (var member in t.GetMembers(Instance))
            {
                if (member is not (FieldInfo or PropertyInfo))
                    continue;
                if (member.GetCustomAttribute<ChildPathAttribute>() is { } attribute)
                    result.Add(new MemberAccess(member, attribute.Path));
            }
        }
        return result;
    }
}
