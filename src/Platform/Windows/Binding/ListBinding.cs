using Platform.Logging;
using Platform.Scene;

namespace Platform.Windows.Binding;

/// <summary>
/// A bound list and the container its item components live in. A commit applies the list's marks
/// in a fixed order: adds (create the component from its item layout, place it, push the record),
/// then change marks (push again and call the component's Open), then removals (destroy).
/// </summary>
internal sealed class ListBinding
{
    private readonly BindableState state;
    private readonly MemberAccess member;
    private readonly Node container;
    private readonly List<(ListItemState Record, ListItemComponent Component)> components = new();

    // The same components by record: a commit per added row looks its row up among thousands.
    private readonly Dictionary<ListItemState, ListItemComponent> byRecord = new(ReferenceEqualityComparer.Instance);

    public ListBinding(BindableState state, MemberAccess member, Node container)
    {
        this.state = state;
        this.member = member;
        this.container = container;
    }

    /// <summary>The live components in the order they were created (tests and layout read it).</summary>
    public IEnumerable<ListItemComponent> Components => components.Select(c => c.Component);

    public void Commit()
    {
        if (member.Get(state) is not IBoundList list)
            return;
        var (added, changed, removed) = list.TakeMarks();
        foreach (var record in added)
        {
            var component = Create(record);
            if (component == null)
                continue;
            component.Root!.SetParent(container);
            components.Add((record, component));
            // A record added twice keeps its first component here, as a search from the front would find.
            byRecord.TryAdd(record, component);
        }
        foreach (var record in changed)
        {
            var component = Find(record);
            if (component == null)
                continue;
            component.PushAllFields();
            component.RunOpen(null);
        }
        if (removed.Count == 0)
            return;
        if (components.Count != byRecord.Count)
        {
            RemoveOneByOne(removed);
            return;
        }
        var gone = new List<ListItemComponent>(removed.Count);
        foreach (var record in removed)
            if (byRecord.Remove(record, out var component))
                gone.Add(component);
        if (gone.Count == 0)
            return;
        components.RemoveAll(c => !byRecord.ContainsKey(c.Record));
        foreach (var component in gone)
            Destroy(component);
    }

    /// <summary>The general removal, for a list that holds one record twice: each removal takes the first component left.</summary>
    private void RemoveOneByOne(IReadOnlyList<ListItemState> removed)
    {
        foreach (var record in removed)
        {
            var index = components.FindIndex(c => ReferenceEquals(c.Record, record));
            if (index < 0)
                continue;
            var component = components[index].Component;
            components.RemoveAt(index);
            byRecord.Remove(record);
            var next = components.FindIndex(c => ReferenceEquals(c.Record, record));
            if (next >= 0)
                byRecord[record] = components[next].Component;
            Destroy(component);
        }
    }

    private static void Destroy(ListItemComponent component)
    {
        component.RunDestroy();
        component.EndWork();
        component.Root?.Destroy();
    }

    private ListItemComponent? Find(ListItemState record) => byRecord.GetValueOrDefault(record);

    private static ListItemComponent? Create(ListItemState record)
    {
        var type = record.ComponentType;
        if (type == null || type.IsAbstract || !typeof(ListItemComponent).IsAssignableFrom(type))
        {
            Log.FrameworkError("【类型出错】该类型不是组件:" + (type?.ToString() ?? record.GetType().ToString()));
            return null;
        }
        ListItemComponent? component;
        try
        {
            component = (ListItemComponent?)Activator.CreateInstance(type, nonPublic: true);
        }
        catch (Exception exception)
        {
            Log.EngineException(exception, $"create {type.Name}");
            Log.FrameworkError("【类型出错】该类型不是组件:" + type);
            return null;
        }
        if (component?.Root == null)
            return null;
        if (!Guard.Run(() => component.AttachRecord(record), $"bind {type.Name}"))
        {
            component.Root.Destroy();
            return null;
        }
        return component;
    }
}
