using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Windows.Binding;

/// <summary>
/// Finds a window's handler for a message type: an instance method of the game's window class that
/// takes one <see cref="WindowMessage"/> parameter; the handler of the message's own type wins over
/// one taking a base type.
/// </summary>
internal static class MessageHandlers
{
    private static readonly ConcurrentDictionary<(Type Window, Type Message), MethodInfo?> Cache = new();

    public static MethodInfo? Find(Type windowType, Type messageType)
        => Cache.GetOrAdd((windowType, messageType), key => Search(key.Window, key.Message));

    private static MethodInfo? Search(Type windowType, Type messageType)
    {
        MethodInfo? best = null;
        var bestDistance = int.MaxValue;
        foreach (var method in MemberAccess.GameMethods(windowType))
        {
            if (method.IsSpecialName || method.ContainsGenericParameters || method.IsStatic)
                continue;
            var parameters = method.GetParameters();
            if (parameters.Length != 1 || !typeof(WindowMessage).IsAssignableFrom(parameters[0].ParameterType)
                || !parameters[0].ParameterType.IsAssignableFrom(messageType) || method.Name == nameof(WindowBase.Open))
                continue;
            var distance = Distance(messageType, parameters[0].ParameterType);
            if (distance < bestDistance)
            {
                best = method;
                bestDistance = distance;
            }
        }
        return best;
    }

    private static int Distance(Type from, Type to)
    {
        var distance = 0;
        for (var t = from; t != null && t != to; t = t.BaseType)
            distance++;
        return distance;
    }
}
