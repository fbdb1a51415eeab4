/*
 * Lays out a progress row on every open: the background takes the record's size, then the score
 * box is sized from the slider and moved to its right end. Each part is skipped when its node is
 * missing.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.ui.common;

/// <summary>Shows a <see cref="ProcessItem"/>: the row's size from the record, the score at the bar's right end.</summary>
[ItemLayout("Layouts/Window/Common/processItem")]
public sealed class Component_ProcessItem : ListItemComponent<ProcessItem>
{
    [ChildPath("bg")]
    public RectTransform? bg;

    [ChildPath("value/story")]
    public RectTransform? storyText;

    [ChildPath("value/process")]
    public Slider? processSlider;

    [ChildPath("value/ratio")]
    public RectTransform? ratio;

    [ChildPath("value/process/score")]
    public RectTransform? score;

    public override void Open(WindowMessage? msg)
    {
        base.Open(msg);
        var centre = new Vector2(0.5f, 0.5f);
        if (bg != null)
            UiUtils.setSize(bg, State.width, State.height);
        if (score != null && processSlider != null)
        {
            // The score box takes a fifth of the bar: a bar 300 by 20 gives a box 60 by 20.
            var bar = processSlider.Node.RectTransform.rect;
            UiUtils.setSize(score, bar.width / 5, bar.height);
        }
        if (bg != null)
        {
            bg.anchorMin = bg.anchorMax = centre;
            bg.pivot = centre;
            bg.anchoredPosition = Vector2.Zero;
        }
        if (score != null)
        {
            // With a centred pivot, moving left by half the width puts the box's right edge on the
            // parent's: width 60 gives -30.
            score.anchorMin = score.anchorMax = new Vector2(1f, 0.5f);
            score.pivot = centre;
            score.anchoredPosition = new Vector2(-score.rect.width / 2, 0f);
        }
        Commit();
    }
}
