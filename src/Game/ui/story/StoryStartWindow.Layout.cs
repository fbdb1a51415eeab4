using System.Numerics;
using Game.ui.common;
using Platform.Scene;

namespace Game.ui.story;

// Layout in fractions of the layer root (W, H) and of the window itself (w, h), redone on every Open.
public sealed partial class StoryStartWindow
{
    public override void initSizeAndPosition()
    {
        var self = Root!.RectTransform;
        var (w, h) = WindowLayout.FillParent(self);

        WindowLayout.Size(bg, w, h);
        var grid = WindowLayout.Size(scrollRect, 7 * w / 10, h / 2);
        var upper = WindowLayout.Size(upperText, w, h / 4);
        WindowLayout.Size(centerText, 4 * w / 5, h / 2);
        var panel = WindowLayout.Size(descTextSwRect, w / 5, h / 2);
        WindowLayout.Size(sureButton, w / 6, h / 8);
        WindowLayout.Size(cancelButton, w / 6, h / 8);

        WindowLayout.Place(bg, WindowLayout.Centre, Vector2.Zero);
        // Below the upper text and left of the text panel.
        WindowLayout.Place(scrollRect, WindowLayout.TopRight, new Vector2(-grid.X / 2 - panel.X, -grid.Y / 2 - upper.Y));
        WindowLayout.Place(upperText, WindowLayout.TopLeft, new Vector2(upper.X / 2, -upper.Y / 2));
        WindowLayout.Place(centerText, WindowLayout.Centre, Vector2.Zero);
        WindowLayout.Place(descTextSwRect, WindowLayout.RightMiddle, new Vector2(-panel.X / 2, 0f));
        WindowLayout.Place(cancelButton, WindowLayout.Centre, new Vector2(-w / 4, ButtonRow()));
        WindowLayout.Place(sureButton, WindowLayout.Centre, new Vector2(w / 4, ButtonRow()));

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
        WindowLayout.Size(descTextSwRect, 4 * w / 5, h / 2);
        WindowLayout.Place(descTextSwRect, WindowLayout.Centre, Vector2.Zero);
    }

    /// <summary>The text panel as a narrow column on the right edge, beside the tile grid.</summary>
    private void PlaceTextPanelOnRight()
    {
        var (w, h) = OwnSize;
        var panel = WindowLayout.Size(descTextSwRect, w / 5, h / 2);
        WindowLayout.Place(descTextSwRect, WindowLayout.RightMiddle, new Vector2(-panel.X / 2, 0f));
    }

    /// <summary>The confirm button at the x the phase gives, on the row below the centre text.</summary>
    private void PlaceSureButton(float x) => WindowLayout.Place(sureButton, WindowLayout.Centre, new Vector2(x, ButtonRow()));

    /// <summary>Half the centre text's height and one button's height below the middle.</summary>
    private float ButtonRow() => -WindowLayout.Height(centerText) / 2 - WindowLayout.Height(sureButton);

    private float QuarterWidth => OwnSize.W / 4;

    /// <summary>The side cell of the tile grid.</summary>
    private float CellSize => scrollGridGroup?.CellSize.X ?? WindowLayout.Width(scrollRect) / 5;

    private (float W, float H) OwnSize
    {
        get
        {
            var size = WindowLayout.SizeOf(Root!.RectTransform);
            return (size.X, size.Y);
        }
    }
}
