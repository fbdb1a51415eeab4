using System.Numerics;
using Game.ui.common;

namespace Game.ui.hall;

// Layout in fractions of the layer root (the window is three fifths of it) and of the window (w, h),
// redone on every Open and after a use.
public abstract partial class HallItemWindow<TState>
{
    /// <summary>Whether the layout sizes and places the use (or buy) button; the skills window keeps the asset's.</summary>
    private protected virtual bool LaysOutUseButton => true;

    /// <summary>Whether the layout sizes and places the sale button; only the props window shows one.</summary>
    private protected virtual bool LaysOutSaleButton => false;

    public override void initSizeAndPosition()
    {
        var (w, h) = WindowLayout.CentredPanel(Root!.RectTransform, -20f);
        WindowLayout.Place(bg, w, h, WindowLayout.Centre, Vector2.Zero);
        var grid = WindowLayout.Size(scrollRect, 7 * w / 10, h);
        WindowLayout.Place(scrollRect, new Vector2(0f, 0.5f), new Vector2(grid.X / 2, 0f));
        var panel = WindowLayout.Size(descText, 3 * w / 10, 2 * h / 3);
        WindowLayout.Place(descText, WindowLayout.TopRight, new Vector2(-panel.X / 2, -panel.Y / 2));
        WindowLayout.CloseButton(closeButton, w);
        if (LaysOutUseButton)
        {
            var use = WindowLayout.Size(userOrBuyButtonRect, w / 6, h / 8);
            WindowLayout.Place(userOrBuyButtonRect, WindowLayout.TopRight, new Vector2(-3 * w / 20, -use.Y / 2 - panel.Y));
        }
        if (LaysOutSaleButton)
        {
            WindowLayout.Size(saleButtonRect, w / 6, h / 8);
            WindowLayout.Place(saleButtonRect, WindowLayout.TopRight, new Vector2(-3 * w / 20, -2 * WindowLayout.Height(userOrBuyButtonRect) - panel.Y));
        }
        if (scrollGridGroup != null)
        {
            var cell = grid.X / 5;
            scrollGridGroup.CellSize = new Vector2(cell, cell);
            scrollGridGroup.Spacing = Vector2.Zero;
            scrollGridGroup.ColumnCount = 5;
        }
        ShowButtons(use: false, sale: false);
    }

    /// <summary>The side of a grid cell, which every tile takes.</summary>
    private protected float CellSize => scrollGridGroup?.CellSize.X ?? WindowLayout.Width(scrollRect) / 5;
}
