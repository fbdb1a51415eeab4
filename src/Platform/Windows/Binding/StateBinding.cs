using Platform.Logging;
using Platform.Scene;

namespace Platform.Windows.Binding;

/// <summary>
/// A state record bound to a layout: one entry per bound member. A commit pushes the plain members
/// whose value changed since they were last pushed, then applies each bound list's marks.
/// </summary>
internal sealed class StateBinding
{
    private readonly BindableState state;
    private readonly List<FieldBinding> fields = new();
    private readonly List<ListBinding> lists = new();

    private StateBinding(BindableState state) => this.state = state;

    public static StateBinding Create(BindableState state, Node root, string owner)
    {
        var binding = new StateBinding(state);
        foreach (var member in MemberAccess.BoundMembers(state.GetType()))
        {
            var node = root.Find(member.Path);
            if (node == null)
            {
                Log.FrameworkWarning($"{owner}: no child \"{member.Path}\" for {state.GetType().Name}.{member.Name}");
                continue;
            }
            if (typeof(IBoundList).IsAssignableFrom(member.Type))
                binding.lists.Add(new ListBinding(state, member, LayoutAccess.ListContainer(node)));
            else if (FieldBinding.Supports(member.Type))
                binding.fields.Add(new FieldBinding(member, node));
            else
                Log.FrameworkWarning($"{owner}: {state.GetType().Name}.{member.Name} of type {member.Type.Name} cannot drive a widget");
        }
        return binding;
    }

    /// <summary>Pushes every plain member (creation of a list item, its change mark, a window's first binding).</summary>
    public void PushAll()
    {
        foreach (var field in fields)
            field.Push(state, force: true);
    }

    /// <summary>The live components of every bound list.</summary>
    public IEnumerable<ListItemComponent> Components => lists.SelectMany(l => l.Components);

    public void Commit()
    {
        foreach (var field in fields)
            field.Push(state, force: false);
        foreach (var list in lists)
            list.Commit();
    }
}
