/*
 * Carries one state member's value to a node and remembers the last value sent, so that unforced
 * pushes of an equal value are skipped. The value's runtime type picks the LayoutAccess call.
 */
using Platform.Scene;

namespace Platform.Windows.Binding;

/// <summary>One plain member of a state record and the widget property it drives.</summary>
internal sealed class FieldBinding
{
    private readonly MemberAccess member;
    private readonly Node node;
    private object? lastPushed;
    private bool pushed;

    public FieldBinding(MemberAccess member, Node node)
    {
        this.member = member;
        this.node = node;
    }

    public static bool Supports(Type type)
        => type == typeof(string) || type == typeof(Color) || type == typeof(Action) || type == typeof(float);

    public void Push(BindableState state, bool force)
    {
        var value = member.Get(state);
        // Compares with the last value pushed, not with what the widget shows: a slider moved to
        // 0.8 after a push of 0.5 stays there until the member changes or a push is forced.
        if (!force && pushed && Equals(value, lastPushed))
            return;
        lastPushed = value;
        pushed = true;
        switch (value)
        {
            case string text:
                LayoutAccess.SetText(node, text);
                break;
            case Color color:
                LayoutAccess.SetColor(node, color);
                break;
            case float number:
                LayoutAccess.SetSliderValue(node, number);
                break;
            case Action action:
                LayoutAccess.SetClick(node, action);
                break;
            // Null matches no type pattern, so the declared member type decides; this clears the
            // button's click listeners.
            case null when member.Type == typeof(Action):
                LayoutAccess.SetClick(node, null);
                break;
        }
    }
}
