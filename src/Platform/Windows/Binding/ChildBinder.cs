using System.Reflection;
using Platform.Logging;
using Platform.Scene;

namespace Platform.Windows.Binding;

/// <summary>Binds a window's own members and its button and slider handlers to children of its layout.</summary>
internal static class ChildBinder
{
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
        foreach (var method in MemberAccess.GameMethods(window.GetType()))
        {
            if (method.GetCustomAttribute<OnClickAttribute>() is { } click)
            {
                var button = root.Find(click.Path) is { } node ? LayoutAccess.Button(node) : null;
                if (button == null)
                {
                    Log.Framework("未找到Btn:" + click.Path);
                    continue;
                }
                button.OnClick.SetListener(method.CreateDelegate<Action>(window));
            }
            if (method.GetCustomAttribute<OnValueChangedAttribute>() is { } change)
            {
                var slider = root.Find(change.Path) is { } node ? LayoutAccess.Slider(node) : null;
                if (slider == null)
                {
                    Log.FrameworkWarning($"{window.GetType().Name}.{method.Name}: no slider at \"{change.Path}\"");
                    continue;
                }
                slider.OnValueChanged.SetListener(method.CreateDelegate<Action<float>>(window));
            }
        }
    }
}
