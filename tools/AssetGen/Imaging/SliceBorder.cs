namespace AssetGen.Imaging;

/// <summary>
/// The nine-slice border of a picture in pixels (left, bottom, right, top, as layout assets write
/// it): every curve of the outline lies in the corners it leaves, so the edges and the centre
/// can be stretched without bending anything.
/// </summary>
internal readonly record struct SliceBorder(int Left, int Bottom, int Right, int Top)
{
    public static SliceBorder All(int pixels) => new(pixels, pixels, pixels, pixels);
}
