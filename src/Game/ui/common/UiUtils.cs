using Platform.Scene;

namespace Game.ui.common;

/// <summary>The layout helper every window's layout code uses.</summary>
public static class UiUtils
{
    /// <summary>
    /// Resizes a rectangle about its pivot by moving its edge offsets; anchors and pivot stay. Exact
    /// while the anchors are a point, which is how every caller uses it.
    /// </summary>
    public static void setSize(RectTransform trans, float width, float height)
    {
        // With a point anchor the size is the size delta: no layout pass of the whole tree is needed
        // to read it, which a window's layout code would otherwise start at every single resize.
        var oldSize = trans.anchorMin == trans.anchorMax ? trans.sizeDelta : trans.rect.size;
        var deltaSize = new System.Numerics.Vector2(width - oldSize.X, height - oldSize.Y);
        var offsetMin = trans.offsetMin;
        trans.offsetMin = new System.Numerics.Vector2(offsetMin.X - deltaSize.X * trans.pivot.X, offsetMin.Y - deltaSize.Y * trans.pivot.Y);
        var offsetMax = trans.offsetMax;
        trans.offsetMax = new System.Numerics.Vector2(offsetMax.X + deltaSize.X * (1f - trans.pivot.X), offsetMax.Y + deltaSize.Y * (1f - trans.pivot.Y));
    }
}
