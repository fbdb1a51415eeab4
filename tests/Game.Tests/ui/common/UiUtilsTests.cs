/*
 * Checks that UiUtils.setSize resizes a rectangle about its pivot and leaves anchors and pivot
 * alone. The tests build a 100 by 50 panel on a new canvas, resize it, and compare edges in world
 * coordinates, where a wrong shift shows even if the size is right.
 */
using System.Numerics;
using Game.ui.common;
using Platform.Scene;

namespace Game.Tests.ui.common;

public sealed class UiUtilsTests
{
    private static RectTransform Rect(Vector2 pivot)
    {
        var canvas = new Canvas();
        var node = canvas.Bottom.AddChild("panel");
        var rect = node.RectTransform;
        // Both anchors meet in one point, so sizeDelta is the size itself and not a margin added
        // to the parent's.
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
        rect.pivot = pivot;
        rect.sizeDelta = new Vector2(100, 50);
        rect.anchoredPosition = new Vector2(10, 20);
        return rect;
    }

    /// <summary>
    /// An edge moves by the growth times its share of the pivot: at pivot x 0.5, growing from 100
    /// to 200 moves left by -50 and right by 50; at pivot x 1, shrinking to 60 moves only left, by
    /// 40.
    /// </summary>
    [Theory]
    // pivot x, pivot y, new width, new height, left, right, bottom, top edge moves
    [InlineData(0.5f, 0.5f, 200f, 50f, -50f, 50f, 0f, 0f)]
    [InlineData(0f, 1f, 200f, 50f, 0f, 100f, 0f, 0f)]
    [InlineData(0f, 1f, 100f, 150f, 0f, 0f, -100f, 0f)]
    [InlineData(1f, 0f, 60f, 80f, 40f, 0f, 0f, 30f)]
    public void setSize_moves_the_edges_about_the_pivot(float px, float py, float width, float height,
        float left, float right, float bottom, float top)
    {
        var rect = Rect(new Vector2(px, py));
        var before = rect.WorldRect;

        UiUtils.setSize(rect, width, height);

        var after = rect.WorldRect;
        Assert.Equal(width, rect.rect.width, 3);
        Assert.Equal(height, rect.rect.height, 3);
        Assert.Equal(left, after.xMin - before.xMin, 3);
        Assert.Equal(right, after.xMax - before.xMax, 3);
        Assert.Equal(bottom, after.yMin - before.yMin, 3);
        Assert.Equal(top, after.yMax - before.yMax, 3);
        Assert.Equal(new Vector2(0.5f, 0.5f), rect.anchorMin);
        Assert.Equal(new Vector2(px, py), rect.pivot);
    }

    [Fact]
    public void Re_anchoring_after_setSize_keeps_the_size_and_the_position()
    {
        var rect = Rect(new Vector2(0.5f, 0.5f));
        UiUtils.setSize(rect, 300, 120);
        var position = rect.anchoredPosition;

        rect.anchorMin = rect.anchorMax = new Vector2(1f, 1f);

        Assert.Equal(300f, rect.rect.width, 3);
        Assert.Equal(120f, rect.rect.height, 3);
        Assert.Equal(position, rect.anchoredPosition);
        // The pivot now sits position.X from the canvas's right edge, and half of the 300 width
        // lies beyond it.
        Assert.Equal(Canvas.ReferenceWidth + position.X + 150f, rect.WorldRect.xMax, 3);
    }
}
