using System.Reflection;
using Game.seam;
using Game.Tests.ui.common;
using Platform;
using Platform.Hosting;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.Tests.ui;

/// <summary>
/// Every child path the game's windows, sub-windows and list items bind resolves in the layout asset
/// they are made from (a sub-window's in its part of the parent's asset) and carries the widget the
/// binding needs: read from the classes themselves, so a new window is checked without a table.
/// </summary>
public sealed class WindowBindingsTests : IDisposable
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly Assembly GameAssembly = typeof(UiSeam).Assembly;

    private readonly HeadlessHost host = GameTestHost.Start();

    public void Dispose() => host.Dispose();

    /// <summary>One window class on the node it binds to, and where that node sits in its asset.</summary>
    private sealed record Bound(Type Class, Type State, Node Root, string Where);

    [Fact]
    public void Every_bound_path_of_every_window_sub_window_and_list_item_resolves_to_its_widget()
    {
        var bound = Windows().Concat(ListItems()).ToList();
        var failures = bound.SelectMany(Check).ToList();
        Assert.Empty(failures);
    }

    [Fact]
    public void Every_window_sub_window_and_list_item_class_of_the_game_is_checked()
    {
        var checkedClasses = Windows().Concat(ListItems()).Select(b => b.Class).ToHashSet();
        var all = GameAssembly.GetTypes().Where(t => typeof(WindowBase).IsAssignableFrom(t) && !t.IsAbstract);
        Assert.Empty(all.Where(t => !checkedClasses.Contains(t)).Select(t => t.FullName));
    }

    /// <summary>Every registered window, loaded by the framework, with its sub-windows as its Init made them.</summary>
    private static IEnumerable<Bound> Windows()
    {
        var windows = WindowManager.Instance;
        foreach (var id in Enum.GetValues<WindowEnum>())
        {
            if (!windows.IsRegistered((int)id))
                continue;
            windows.LoadWindow(id);
            var window = windows.GetWindow(id) ?? throw new InvalidOperationException($"window {id} did not load");
            foreach (var found in WithSubWindows(window, window.Root!, window.AssetPath!))
                yield return found;
        }
    }

    private static IEnumerable<Bound> WithSubWindows(WindowBase window, Node assetRoot, string asset)
    {
        var where = window.Root == assetRoot ? asset : asset + " at \"" + window.Root!.Path[(assetRoot.Path.Length + 1)..] + "\"";
        yield return new Bound(window.GetType(), window.StateRecord.GetType(), window.Root!, where);
        foreach (var sub in window.SubWindows)
            foreach (var found in WithSubWindows(sub, assetRoot, asset))
                yield return found;
    }

    /// <summary>Every list-item component class on a fresh copy of its item asset.</summary>
    private static IEnumerable<Bound> ListItems()
    {
        foreach (var type in GameAssembly.GetTypes().Where(t => typeof(ListItemComponent).IsAssignableFrom(t) && !t.IsAbstract))
        {
            var asset = type.GetCustomAttribute<ItemLayoutAttribute>()?.AssetPath ?? throw new InvalidOperationException($"{type.Name} names no item layout");
            var root = Engine.Layouts.Load(asset) ?? throw new InvalidOperationException($"{asset} does not load");
            var record = type.BaseType!.GetGenericArguments().Single();
            yield return new Bound(type, record, root, asset);
        }
    }

    private static IEnumerable<string> Check(Bound bound)
    {
        foreach (var (member, path, type) in BoundMembers(bound.Class))
            if (Missing(bound.Root, path, WindowMemberNeeds(type)) is { } why)
                yield return $"{bound.Class.Name}.{member} [ChildPath(\"{path}\")] in {bound.Where}: {why}";
        foreach (var (member, path, type) in BoundMembers(bound.State))
            if (Missing(bound.Root, path, StateFieldNeeds(type)) is { } why)
                yield return $"{bound.State.Name}.{member} [ChildPath(\"{path}\")] in {bound.Where}: {why}";
        foreach (var (method, click, change) in Handlers(bound.Class))
        {
            if (click != null && Missing(bound.Root, click, [typeof(Button)]) is { } noButton)
                yield return $"{bound.Class.Name}.{method} [OnClick(\"{click}\")] in {bound.Where}: {noButton}";
            if (change != null && Missing(bound.Root, change, [typeof(Slider)]) is { } noSlider)
                yield return $"{bound.Class.Name}.{method} [OnValueChanged(\"{change}\")] in {bound.Where}: {noSlider}";
        }
    }

    /// <summary>What is wrong with the path, or null: no node there, or none of the widgets the binding can drive.</summary>
    private static string? Missing(Node root, string path, Type[] widgets)
    {
        var node = path.Length == 0 ? root : root.Find(path);
        if (node == null)
            return "no such child";
        if (widgets.Length > 0 && !node.Components.Any(c => widgets.Any(w => w.IsInstanceOfType(c))))
            return "no " + string.Join(" or ", widgets.Select(w => w.Name)) + " there";
        return null;
    }

    /// <summary>A window's own member takes the node, its rectangle, or a widget of the member's type.</summary>
    private static Type[] WindowMemberNeeds(Type type)
        => type == typeof(Node) || type == typeof(RectTransform) ? [] : [type];

    /// <summary>A state field drives one widget property, by its type.</summary>
    private static Type[] StateFieldNeeds(Type type)
    {
        if (type == typeof(string))
            return [typeof(Label), typeof(Image)];
        if (type == typeof(Color))
            return [typeof(Graphic)];
        if (type == typeof(Action))
            return [typeof(Button)];
        if (type == typeof(float))
            return [typeof(Slider)];
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(BoundList<>))
            return [typeof(ScrollView)];
        throw new InvalidOperationException($"a state field of type {type.Name} drives no widget");
    }

    private static IEnumerable<(string Member, string Path, Type Type)> BoundMembers(Type type)
    {
        for (var t = type; t != null && t.Assembly != typeof(WindowBase).Assembly; t = t.BaseType)
        {
            foreach (var member in t.GetMembers(Members))
            {
                if (member.GetCustomAttribute<ChildPathAttribute>() is not { } attribute)
                    continue;
                var memberType = member switch
                {
                    FieldInfo f => f.FieldType,
                    PropertyInfo p => p.PropertyType,
                    _ => throw new InvalidOperationException(member.Name),
                };
                yield return (member.Name, attribute.Path, Nullable.GetUnderlyingType(memberType) ?? memberType);
            }
        }
    }

    private static IEnumerable<(string Method, string? Click, string? Change)> Handlers(Type type)
    {
        for (var t = type; t != null && t.Assembly != typeof(WindowBase).Assembly; t = t.BaseType)
            foreach (var method in t.GetMethods(Members))
            {
                var click = method.GetCustomAttribute<OnClickAttribute>()?.Path;
                var change = method.GetCustomAttribute<OnValueChangedAttribute>()?.Path;
                if (click != null || change != null)
                    yield return (method.Name, click, change);
            }
    }
}
