namespace Platform.Scene;

public sealed partial class Node
{
    private readonly List<Component> components = new();

    /// <summary>The components attached to this node, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Creates a component of the given kind and attaches it to this node.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    /// <summary>Attaches a component made elsewhere (one component belongs to one node).</summary>
    public void AddComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        component.NotifyAttached();
        MarkLayoutDirty();
    }

    /// <summary>The first component of the given kind (or implementing the given interface), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    /// <summary>The component of the given kind on this node, adding one when there is none.</summary>
    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first component of the given kind on this node or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
            if (n.GetComponent<T>() is { } match)
                return match;
        return null;
    }
}
