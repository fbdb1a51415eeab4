/*
 * Derives the right and bottom edges from position and size, and treats them as exclusive in its
 * hit and overlap tests, so rectangles that only touch don't overlap.
 */
using System.Numerics;

namespace Desktop.Window;

/// <summary>A rectangle in window pixels, y down.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public bool IsEmpty => Width <= 0f || Height <= 0f;

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public bool Overlaps(ScreenRect other)
        => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

    public ScreenRect Intersect(ScreenRect other)
    {
        float left = Math.Max(X, other.X), top = Math.Max(Y, other.Y);
        float right = Math.Min(Right, other.Right), bottom = Math.Min(Bottom, other.Bottom);
        // Clamping keeps a gap from giving a negative size: spans 0 to 10 and 20 to 30 give 10 -
        // 20, so width 0.
        return new ScreenRect(left, top, Math.Max(0f, right - left), Math.Max(0f, bottom - top));
    }
}
