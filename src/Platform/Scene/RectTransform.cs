using System.Numerics;

namespace Platform.Scene;

/// <summary>
/// The rectangle of a node inside its parent's rectangle, y up. <c>anchoredPosition</c> and
/// <c>sizeDelta</c> are the stored truth: changing the anchors afterwards keeps both. The edge
/// offsets are derived from them and settable; <c>rect</c> is computed from the parent's rectangle.
/// Members carry the lower-case names the windows' layout arithmetic is written with.
/// </summary>
public sealed class RectTransform
{
    internal Vector2 AnchorMinRaw = new(0.5f, 0.5f);
    internal Vector2 AnchorMaxRaw = new(0.5f, 0.5f);
    internal Vector2 PivotRaw = new(0.5f, 0.5f);
    internal Vector2 SizeDeltaRaw = new(100f, 100f);
    internal Vector3 PositionRaw;

    /// <summary>The rectangle in canvas coordinates, as of the last layout pass of this tree.</summary>
    internal Rect WorldRectCache;

    internal RectTransform(Node node) => Node = node;

    public Node Node { get; }

    /// <summary>Lower-left anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 anchorMin
    {
        get { EnsureIfDriven(); return AnchorMinRaw; }
        set { AnchorMinRaw = value; Node.MarkLayoutDirty(); }
    }

    /// <summary>Upper-right anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 anchorMax
    {
        get { EnsureIfDriven(); return AnchorMaxRaw; }
        set { AnchorMaxRaw = value; Node.MarkLayoutDirty(); }
    }

    /// <summary>The point of the rectangle (fractions of its own size) that the position places and sizing keeps.</summary>
    public Vector2 pivot
    {
        get { EnsureIfDriven(); return PivotRaw; }
        set { PivotRaw = value; Node.MarkLayoutDirty(); }
    }

    /// <summary>Offset of the pivot from the anchor reference point (x, y).</summary>
    public Vector2 anchoredPosition
    {
        get { EnsureIfDriven(); return new Vector2(PositionRaw.X, PositionRaw.Y); }
        set { PositionRaw = new Vector3(value, PositionRaw.Z); Node.MarkLayoutDirty(); }
    }

    /// <summary>The anchored position with its depth z, which is stored but does not affect drawing.</summary>
    public Vector3 anchoredPosition3D
    {
        get { EnsureIfDriven(); return PositionRaw; }
        set { PositionRaw = value; Node.MarkLayoutDirty(); }
    }

    /// <summary>Size relative to the distance between the anchors (the full size for a point anchor).</summary>
    public Vector2 sizeDelta
    {
        get { EnsureIfDriven(); return SizeDeltaRaw; }
        set { SizeDeltaRaw = value; Node.MarkLayoutDirty(); }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            EnsureIfDriven();
            var shift = value - (PositionXY - SizeDeltaRaw * PivotRaw);
            SizeDeltaRaw -= shift;
            PositionXY += shift * (Vector2.One - PivotRaw);
            Node.MarkLayoutDirty();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            EnsureIfDriven();
            var shift = value - (PositionXY + SizeDeltaRaw * (Vector2.One - PivotRaw));
            SizeDeltaRaw += shift;
            PositionXY += shift * PivotRaw;
            Node.MarkLayoutDirty();
        }
    }

    /// <summary>
    /// The rectangle in its own space: the pivot at (0, 0), so x = −pivot.x · width. Layout groups and
    /// size fitters are applied before this answers.
    /// </summary>
    public Rect rect
    {
        get
        {
            var world = WorldRect;
            return new Rect(-PivotRaw.X * world.width, -PivotRaw.Y * world.height, world.width, world.height);
        }
    }

    /// <summary>The rectangle in canvas coordinates (origin lower-left, y up), for drawing and hit-testing.</summary>
    public Rect WorldRect
    {
        get
        {
            Node.EnsureLayout();
            return WorldRectCache;
        }
    }

    /// <summary>Stored rotation; the canvas never draws rotated, so only a reset is meaningful.</summary>
    public Quaternion localRotation { get; set; } = Quaternion.Identity;

    /// <summary>Puts the rotation back to none.</summary>
    public void ResetRotation() => localRotation = Quaternion.Identity;

    /// <summary>Sets anchors, pivot, size and position in one go (used by layout assets and groups).</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector3 anchoredPosition)
    {
        AnchorMinRaw = anchorMin;
        AnchorMaxRaw = anchorMax;
        PivotRaw = pivot;
        SizeDeltaRaw = sizeDelta;
        PositionRaw = anchoredPosition;
        Node.MarkLayoutDirty();
    }

    /// <summary>Anchors at both corners of the parent with no offsets: the rectangle fills its parent.</summary>
    public void Stretch() => Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector3.Zero);

    private Vector2 PositionXY
    {
        get => new(PositionRaw.X, PositionRaw.Y);
        set => PositionRaw = new Vector3(value, PositionRaw.Z);
    }

    /// <summary>A layout group or fitter may own this rectangle's stored values; bring them up to date first.</summary>
    private void EnsureIfDriven()
    {
        if (Node.IsLayoutDriven)
            Node.EnsureLayout();
    }

    /// <summary>The rectangle inside a parent rectangle (canvas coordinates), from the stored values.</summary>
    internal Rect ComputeWorld(Rect parent)
    {
        var anchorLow = parent.min + AnchorMinRaw * parent.size;
        var anchorHigh = parent.min + AnchorMaxRaw * parent.size;
        var low = anchorLow + (PositionXY - SizeDeltaRaw * PivotRaw);
        var high = anchorHigh + (PositionXY + SizeDeltaRaw * (Vector2.One - PivotRaw));
        return Rect.FromMinMax(low, high);
    }

    /// <summary>
    /// Places the rectangle at a box given from the parent's upper-left corner (x right, y down), as
    /// layout groups do: a point anchor at the upper-left, the pivot kept.
    /// </summary>
    internal void PlaceFromTopLeft(float left, float top, float width, float height)
    {
        AnchorMinRaw = new Vector2(0f, 1f);
        AnchorMaxRaw = new Vector2(0f, 1f);
        SizeDeltaRaw = new Vector2(width, height);
        PositionRaw = new Vector3(left + width * PivotRaw.X, -top - height * (1f - PivotRaw.Y), PositionRaw.Z);
    }
}
