/*
 * Styles a button row's caption on every open, after the base Open and before Commit.
 */
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.ui.common;

/// <summary>Shows a <see cref="ButtonTextItem"/>: the caption's font size and colour.</summary>
[ItemLayout("Layouts/Window/Common/buttonTextItem")]
public sealed class Component_ButtonTextItem : ListItemComponent<ButtonTextItem>
{
    [ChildPath("Text")]
    public Label? singleText;

    public override void Open(WindowMessage? msg)
    {
        base.Open(msg);
        // A layout without this label only loses the styling; Commit still runs.
        if (singleText != null)
        {
            singleText.FontSize = State.fontSize;
            singleText.Color = new Color(State.fontColorR, State.fontColorG, State.fontColorB, State.fontColorA);
        }
        Commit();
    }
}
