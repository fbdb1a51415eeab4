namespace Platform.Widgets;

/// <summary>
/// The nine-slice border of a picture in texture pixels, one texture pixel to a canvas unit: the
/// corners keep their size, the edges stretch along their side only and the centre both ways, so
/// a panel's rim stays as thick at any size. All zero (<see cref="None"/>) stretches the whole picture.
/// </summary>
public readonly record struct SliceBorder(float Left, float Bottom, float Right, float Top)
{
    public static SliceBorder None => default;

    public bool IsNone => Left <= 0f && Bottom <= 0f && Right <= 0f && Top <= 0f;
}
