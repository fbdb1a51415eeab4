using System.Numerics;
using Platform.Scene;

namespace Platform.Tests.Scene;

public class RectTransformTests
{
    private static Node Parent(float width, float height)
    {
        var parent = new Node("parent");
        parent.RectTransform.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(width, height), Vector3.Zero);
        return parent;
    }

    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> world rect inside a 400 x 200 parent
    // centred on the origin (so the parent spans x -200..200, y -100..100).
    public static TheoryData<float[], float[], float[], float[], float[], float[]> Cases => new()
    {
        // point anchor at the centre, centred pivot
        { [0.5f, 0.5f], [0.5f, 0.5f], [0.5f, 0.5f], [0f, 0f], [100f, 50f], [-50f, -25f, 100f, 50f] },
        // point anchor at the top-right corner, pushed inwards by half the size
        { [1f, 1f], [1f, 1f], [0.5f, 0.5f], [-50f, -25f], [100f, 50f], [100f, 50f, 100f, 50f] },
        // pivot at the upper-left: the position places that corner
        { [0f, 1f], [0f, 1f], [0f, 1f], [10f, -10f], [100f, 50f], [-190f, 40f, 100f, 50f] },
        // stretch over the parent, sizeDelta shrinks it by 20 x 10
        { [0f, 0f], [1f, 1f], [0.5f, 0.5f], [0f, 0f], [-20f, -10f], [-190f, -95f, 380f, 190f] },
        // horizontal stretch, fixed height, at the bottom
        { [0f, 0f], [1f, 0f], [0.5f, 0f], [0f, 5f], [0f, 30f], [-200f, -95f, 400f, 30f] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Rect_follows_anchors_pivot_position_and_size(float[] aMin, float[] aMax, float[] pivot, float[] pos, float[] size, float[] expected)
    {
        var parent = Parent(400f, 200f);
        var child = parent.AddChild("child").RectTransform;
        child.anchorMin = new Vector2(aMin[0], aMin[1]);
        child.anchorMax = new Vector2(aMax[0], aMax[1]);
        child.pivot = new Vector2(pivot[0], pivot[1]);
        child.anchoredPosition = new Vector2(pos[0], pos[1]);
        child.sizeDelta = new Vector2(size[0], size[1]);

        Assert.Equal(new Rect(expected[0], expected[1], expected[2], expected[3]), child.WorldRect);
        Assert.Equal(expected[2], child.rect.width);
        Assert.Equal(expected[3], child.rect.height);
        Assert.Equal(-pivot[0] * expected[2], child.rect.x);
        // Offsets are the corners relative to their anchors.
        var parentRect = parent.RectTransform.WorldRect;
        Assert.Equal(new Vector2(expected[0], expected[1]) - (parentRect.min + child.anchorMin * parentRect.size), child.offsetMin);
        Assert.Equal(new Vector2(expected[0] + expected[2], expected[1] + expected[3]) - (parentRect.min + child.anchorMax * parentRect.size), child.offsetMax);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, -50f, 50f)]  // about the centre: both edges move
    [InlineData(0f, 1f, 0f, 100f)]      // about the upper-left: only the right edge moves
    public void Setting_offsets_resizes_about_the_pivot_and_keeps_size_on_reanchoring(float px, float py, float leftMove, float rightMove)
    {
        var parent = Parent(1000f, 1000f);
        var t = parent.AddChild("w").RectTransform;
        t.pivot = new Vector2(px, py);
        t.sizeDelta = new Vector2(100f, 50f);
        var before = t.WorldRect;

        // The window layout helper's arithmetic: 100 x 50 to 200 x 50 by moving the edge offsets.
        var dx = 200f - t.rect.width;
        t.offsetMin = new Vector2(t.offsetMin.X - dx * t.pivot.X, t.offsetMin.Y);
        t.offsetMax = new Vector2(t.offsetMax.X + dx * (1f - t.pivot.X), t.offsetMax.Y);

        var after = t.WorldRect;
        Assert.Equal(leftMove, after.xMin - before.xMin, 3);
        Assert.Equal(rightMove, after.xMax - before.xMax, 3);
        Assert.Equal(new Vector2(200f, 50f), t.sizeDelta);

        // Re-anchoring to another point keeps size and position (the stored truth).
        var position = t.anchoredPosition;
        t.anchorMin = t.anchorMax = new Vector2(1f, 1f);
        Assert.Equal(200f, t.rect.width);
        Assert.Equal(50f, t.rect.height);
        Assert.Equal(position, t.anchoredPosition);
        Assert.Equal(new Vector2(500f, 500f) + position, t.WorldRect.min + t.pivot * t.WorldRect.size - parent.RectTransform.WorldRect.center);
    }

    [Fact]
    public void Offsets_on_stretch_anchors_set_the_margins()
    {
        var parent = Parent(400f, 200f);
        var t = parent.AddChild("c").RectTransform;
        t.Stretch();
        t.offsetMin = new Vector2(10f, 20f);
        t.offsetMax = new Vector2(-30f, -40f);
        Assert.Equal(new Rect(-190f, -80f, 360f, 140f), t.WorldRect);
        Assert.Equal(new Vector2(10f, 20f), t.offsetMin);
        Assert.Equal(new Vector2(-30f, -40f), t.offsetMax);
        Assert.Equal(new Vector2(-40f, -60f), t.sizeDelta);
    }

    [Fact]
    public void Depth_is_stored_but_does_not_move_the_rectangle()
    {
        var t = Parent(400f, 200f).AddChild("c").RectTransform;
        var before = t.WorldRect;
        t.anchoredPosition3D = new Vector3(0f, 0f, -50f);
        t.anchoredPosition = new Vector2(0f, 0f);
        Assert.Equal(-50f, t.anchoredPosition3D.Z);
        Assert.Equal(before, t.WorldRect);
    }
}
