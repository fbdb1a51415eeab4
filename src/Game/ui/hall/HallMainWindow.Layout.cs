using System.Numerics;
using Game.ui.common;

namespace Game.ui.hall;

// The map fills its parent (W x H); the buttons are fractions of it, the top-right row and the
// right-hand column kept clear of each other by fixed gaps.
public sealed partial class HallMainWindow
{
    /// <summary>The gap between the advertisement box and the guide button, and between the guide button and the column.</summary>
    public const float TopRowGap = 20f;

    public override void initSizeAndPosition()
    {
        var (w, h) = WindowLayout.FillParent(Root!.RectTransform);
        WindowLayout.Place(bg, w, h, WindowLayout.Centre, Vector2.Zero);

        var back = WindowLayout.Size(returnButton, w / 12, w / 12);
        WindowLayout.Place(returnButton, WindowLayout.TopLeft, new Vector2(back.X / 2, -back.Y / 2));
        WindowLayout.Place(cityButton, 2 * w / 5, 2 * h / 5, WindowLayout.Centre, Vector2.Zero);
        var name = WindowLayout.Size(cityNameText, w / 8, h / 10);
        WindowLayout.Place(cityNameText, WindowLayout.TopCentre, new Vector2(0f, -name.Y));

        var a = WindowLayout.Size(advBoxButton, h / 8, h / 8).X;
        WindowLayout.Place(advBoxButton, WindowLayout.TopRight, new Vector2(-2.5f * a - 2 * TopRowGap, -name.Y / 2));
        WindowLayout.Size(rainbowButton, h / 8, h / 8);
        WindowLayout.Place(rainbowButton, WindowLayout.TopRight, new Vector2(-1.5f * a - TopRowGap, -name.Y / 2));

        var column = new[] { settingButton, selfButon, propsButton, skillButton, forgingButton, purifyButton, friendButton };
        var s = h / 8;
        for (var k = 0; k < column.Length; k++)
        {
            WindowLayout.Size(column[k], s, s);
            WindowLayout.Place(column[k], WindowLayout.TopRight, new Vector2(-s / 2, -(k + 0.5f) * s - k * h / 56));
        }
    }
}
