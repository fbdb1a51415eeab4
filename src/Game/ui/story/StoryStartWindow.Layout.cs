using System.Numerics;
using Platform.Scene;

namespace Game.ui.story;

// Layout in fractions of the layer root (W, H) and of the window itself (w, h), redone on every Open.
public sealed partial class StoryStartWindow
{
    internal void initSizeAndPosition()
    {
        var self = Root!.RectTransform;
        var (w, h) = Layout.FillParent(self);

        Layout.Size(bg, w, h);
        var grid = Layout.Size(scrollRect, 7 * w / 10, h / 2);
        var upper = Layout.Size(upperText, w, h / 4);
        Layout.Size(centerText, 4 * w / 5, h / 2);
        var panel = Layout.Size(descTextSwRect, w / 5, h / 2);
        Layout.Size(sureButton, w / 6, h / 8);
        Layout.Size(cancelButton, w / 6, h / 8);

        Layout.Place(bg, Layout.Centre, Vector2.Zero);
        // Below the upper text and left of the text panel.
        Layout.Place(scrollRect, Layout.TopRight, new Vector2(-grid.X / 2 - panel.X, -grid.Y / 2 - upper.Y));
        Layout.Place(upperText, Layout.TopLeft, new Vector2(upper.X / 2, -upper.Y / 2));
        Layout.Place(centerText, Layout.Centre, Vector2.Zero);
        Layout.Place(descTextSwRect, Layout.RightMiddle, new Vector2(-panel.X / 2, 0f));
        Layout.Place(cancelButton, Layout.Centre, new Vector2(-w / 4, ButtonRow()));
        Layout.Place(sureButton, Layout.Centre, new Vector2(w / 4, ButtonRow()));

        if (scrollGridGroup != null)
        {
            var cell = grid.X / 5;
            scrollGridGroup.CellSize = new Vector2(cell, cell);
            scrollGridGroup.Spacing = Vector2.Zero;
            scrollGridGroup.ColumnCount = 5;
        }
    }

    /// <summary>The text panel in the middle, as large as the centre text (the introduction).</summary>
    private void PlaceTextPanelInCentre()
    {
        var (w, h) = OwnSize;
        Layout.Size(descTextSwRect, 4 * w / 5, h / 2);
        Layout.Place(descTextSwRect, Layout.Centre, Vector2.Zero);
    }

    /// <summary>The text panel as a narrow column on the right edge, beside the tile grid.</summary>
    private void PlaceTextPanelOnRight()
    {
        var (w, h) = OwnSize;
        var panel = Layout.Size(descTextSwRect, w / 5, h / 2);
        Layout.Place(descTextSwRect, Layout.RightMiddle, new Vector2(-panel.X / 2, 0f));
    }

    /// <summary>The confirm button at the x the phase gives, on the row below the centre text.</summary>
    private void PlaceSureButton(float x) => Layout.Place(sureButton, Layout.Centre, new Vector2(x, ButtonRow()));

    /// <summary>Half the centre text's height and one button's height below the middle.</summary>
    private float ButtonRow() => -Layout.Height(centerText) / 2 - Layout.Height(sureButton);

    private float QuarterWidth => OwnSize.W / 4;

    /// <summary>The side cell of the tile grid.</summary>
    private float CellSize => scrollGridGroup?.CellSize.X ?? Layout.Width(scrollRect) / 5;

    private (float W, float H) OwnSize
    {
        get
        {
            var size = Layout.SizeOf(Root!.RectTransform);
            return (size.X, size.Y);
        }
    }
}
