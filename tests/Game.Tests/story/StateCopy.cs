using System.Reflection;
using Game.story;

namespace Game.Tests.story;

/// <summary>
/// A copy of a state object, field by field (every instance field, so a new one is never missed):
/// texts, flags and numbers as they are, lists and stacks of texts copied deep, event and decision
/// records shared (they are read afresh for every fill). A field of any other type fails loudly, so
/// whoever adds one teaches this copy how.
/// </summary>
internal static class StateCopy
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static T Of<T>(T source) where T : class, new()
    {
        var copy = new T();
        foreach (var field in typeof(T).GetFields(Fields))
            field.SetValue(copy, Value(field, field.GetValue(source)));
        return copy;
    }

    private static object? Value(FieldInfo field, object? value) => value switch
    {
        null or string or bool or int or EventEntity or DecisionEntity => value,
        List<string> texts => new List<string>(texts),
        List<List<string>> groups => groups.Select(g => new List<string>(g)).ToList(),
        Stack<List<string>> stack => new Stack<List<string>>(stack.Reverse().Select(line => new List<string>(line))),
        _ => throw new InvalidOperationException($"{field.DeclaringType!.Name}.{field.Name} of type {field.FieldType.Name}: teach StateCopy how to copy it"),
    };
}
