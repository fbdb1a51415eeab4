/*
 * Applies a value row's column switches on every open, after the base Open; a missing label is
 * skipped.
 */
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.ui.common;

/// <summary>Shows a <see cref="ValueItem"/>: hides the columns the record turns off.</summary>
[ItemLayout("Layouts/Window/Common/valueItem")]
public sealed class Component_ValueItem : ListItemComponent<ValueItem>
{
    [ChildPath("value/leftText")]
    public Label? leftText;

    [ChildPath("value/rightText")]
    public Label? rightText;

    public override void Open(WindowMessage? msg)
    {
        base.Open(msg);
        if (leftText != null)
        {
            // Set in both directions, so a column hidden by one open can return on the next.
            leftText.Node.Active = State.isLeftText;
            // Without the flag, the label keeps the alignment it has.
            if (State.isAlignLeft)
                leftText.Alignment = Alignment.MiddleLeft;
        }
        if (rightText != null)
            rightText.Node.Active = State.isRightText;
    }
}
