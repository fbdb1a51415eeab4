using System.Reflection;
using System.Runtime.CompilerServices;
using Game.seam;

namespace Game.Tests.architecture;

/// <summary>
/// The game keeps no state in plain statics: what must outlive a manager lives in a host-scoped slot
/// (Platform.HostScoped), which every host's start and dispose renew. Constants and read-only tables
/// are fine; a settable static or a static collection is not.
/// </summary>
public sealed class StaticStateTests
{
    private static readonly Type[] Collections = [typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Stack<>), typeof(Queue<>)];

    [Fact]
    public void No_game_type_keeps_state_in_a_plain_static()
    {
        var found = typeof(UiSeam).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsLiteral && !f.Name.StartsWith("<>", StringComparison.Ordinal) && !(f.IsInitOnly && !IsCollection(f.FieldType)))
                .Select(f => t.FullName + "." + f.Name));
        Assert.Empty(found);
    }

    private static bool IsCollection(Type type) => type.IsGenericType && Collections.Contains(type.GetGenericTypeDefinition());
}
