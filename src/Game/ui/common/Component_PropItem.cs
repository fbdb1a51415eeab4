/*
 * Lays out a prop tile on every open, deriving each size from the record's width and height. Sizes
 * come first because the offsets of the description and count are computed from them; the name is
 * fitted last, after Commit.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.ui.common;

/// <summary>Shows a <see cref="PropItem"/>: sizes the tile's parts from the record's width and height.</summary>
[ItemLayout("Layouts/Window/Common/propItem")]
public sealed class Component_PropItem : ListItemComponent<PropItem>
{
    [ChildPath("mainbutton")]
    public RectTransform? mainbutton;

    [ChildPath("mainbutton/Text")]
    public RectTransform? mainbuttonText;

    [ChildPath("isSelected")]
    public RectTransform? isSelected;

    [ChildPath("desc")]
    public RectTransform? desc;

    [ChildPath("num")]
    public RectTransform? num;

    [ChildPath("bg")]
    public RectTransform? bg;

    [ChildPath("mainbutton/Text")]
    public Label? buttonText;

    /// <summary>
    /// Same node as desc, which handles its geometry; this binding serves the text fitting.
    /// </summary>
    [ChildPath("desc")]
    public Label? descLabel;

    [ChildPath("num")]
    public Label? numLabel;

    // The name's size and alignment as the item layout gives them; the fit starts from them on every open.
    private int nameFontSize;
    private Alignment nameAlignment;

    public override void Open(WindowMessage? msg)
    {
        base.Open(msg);
        float w = State.width, h = State.height;
        var centre = new Vector2(0.5f, 0.5f);
        Resize(mainbutton, w, h);
        Resize(isSelected, w, h);
        // A tile of 120 by 120 gives a description of 80 by 20 and a count of 20 by 20.
        Resize(desc, w * 2 / 3, h / 6);
        Resize(num, w / 6, h / 6);
        Anchor(mainbutton, centre, centre, _ => Vector2.Zero);
        Anchor(isSelected, centre, centre, _ => Vector2.Zero);
        // At height 20 the centre sits 30 above the bottom edge, so the text spans 20 to 40.
        Anchor(desc, new Vector2(0.5f, 0f), centre, r => new Vector2(0f, 1.5f * r.rect.height));
        // At 20 by 20 the centre is 20 in from the right and 20 up, leaving a gap of 10 to both
        // edges.
        Anchor(num, new Vector2(1f, 0f), centre, r => new Vector2(-r.rect.width, r.rect.height));
        if (bg != null)
            bg.Node.Active = State.isProps;
        if (buttonText != null)
        {
            buttonText.FontSize = State.buttonTextFontSize;
            buttonText.Color = new Color(State.buttonTextFontColorR, State.buttonTextFontColorG, State.buttonTextFontColorB, State.buttonTextFontColorA);
        }
        Commit();
        if (descLabel != null)
        {
            // Zero means not captured yet. The values are taken once, before the first fit can
            // change them, so repeated opens do not build on an already fitted size.
            if (nameFontSize == 0)
                (nameFontSize, nameAlignment) = (descLabel.FontSize, descLabel.Alignment);
            TileName.Fit(descLabel, numLabel, nameFontSize, nameAlignment);
        }
    }

    private static void Resize(RectTransform? rect, float width, float height)
    {
        if (rect != null)
            UiUtils.setSize(rect, width, height);
    }

    /// <summary>
    /// The position is a function so that it reads the rectangle after anchors and pivot are set.
    /// </summary>
    private static void Anchor(RectTransform? rect, Vector2 anchor, Vector2 pivot, Func<RectTransform, Vector2> position)
    {
        if (rect == null)
            return;
        rect.anchorMin = rect.anchorMax = anchor;
        rect.pivot = pivot;
        rect.anchoredPosition = position(rect);
    }
}
