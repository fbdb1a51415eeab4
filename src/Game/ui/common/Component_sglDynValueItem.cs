/*
 * Styles a single text line from its record on every open, between the base Open and Commit.
 */
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.ui.common;

/// <summary>Shows a <see cref="sglDynValueItem"/>: the line's font size and colour.</summary>
[ItemLayout("Layouts/Window/Common/sglDynValueItem")]
public sealed class Component_sglDynValueItem : ListItemComponent<sglDynValueItem>
{
    [ChildPath("")]
    public Label? singleText;

    public override void Open(WindowMessage? msg)
    {
        base.Open(msg);
        // Only the styling depends on the label; the base Open and Commit run without it.
        if (singleText != null)
        {
            singleText.FontSize = State.fontSize;
            singleText.Color = new Color(State.fontColorR, State.fontColorG, State.fontColorB, State.fontColorA);
        }
        Commit();
    }
}
