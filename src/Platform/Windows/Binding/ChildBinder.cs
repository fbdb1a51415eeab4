using System.Collections.Concurrent;
using System.Reflection;
using Platform.Logging;
using Platform.Scene;

namespace Platform.Windows.Binding;

/// <summary>Binds a window's own members and its button and slider handlers to children of its layout.</summary>
internal static class ChildBinder
{
    // The click and change handlers of each window class, found once (see MemberAccess).
    private static readonly ConcurrentDictionary<Type, (MethodInfo Method, string? Click, string? Change)[]> HandlerCache = new();

    /// <summary>Sets each <see cref="ChildPathAttribute"/> member to the node, rectangle or widget at its path; a missing path leaves it unbound.</summary>
    public static void BindMembers(WindowBase window, Node root)
    {
        foreach (var member in MemberAccess.BoundMembers(window.GetType()))
        {
            var node = root.Find(member.Path);
            var value = node == null ? null : LayoutAccess.Take(node, member.Type);
            if (value == null)
            {
                Log.FrameworkWarning($"{window.GetType().Name}.{member.Name}: nothing of type {member.Type.Name} at \"{member.Path}\"");
                continue;
            }
            member.Set(window, value);
        }
    }

    /// <summary>Makes each <see cref="OnClickAttribute"/> method its button's only click listener, and each <see cref="OnValueChangedAttribute"/> method its slider's.</summary>
    public static void BindHandlers(WindowBase window, Node root)
    {
        foreach (var (method, clickPath, changePath) in HandlerCache.GetOrAdd(window.GetType(), FindHandlers))
        {
            if (clickPath != null)
            {
                var button = root.Find(clickPath) is { } node ? LayoutAccess.Button(node) : null;
                if (button == null)
                {
                    Log.Framework("未找到Btn:" + clickPath);
                    continue;
                }
                button.OnClick.SetListener(method.CreateDelegate<Action>(window));
            }
            if (changePath != null)
            {
                var slider = root.Find(changePath) is { } node ? LayoutAccess.Slider(node) : null;
                if (slider == null)
                {
                    Log.FrameworkWarning($"{window.GetType().Name}.{method.Name}: no slider at \"{changePath}\"");
                    continue;
                }
                slider.OnValueChanged.SetListener(method.CreateDelegate<Action<float>>(window));
            }
        }
    }

    private static (MethodInfo Method, string? Click, string? Change)[] FindHandlers(Type type)
        => MemberAccess.GameMethods(type)
            .Select(m => (Method: m, Click: m.GetCustomAttribute<OnClickAttribute>()?.Path, Change: m.GetCustomAttribute<OnValueChangedAttribute>()?.Path))
            .Where(h => h.Click != null || h.Change != null)
            .ToArray();
}
