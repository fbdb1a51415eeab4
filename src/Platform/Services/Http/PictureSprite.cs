namespace Platform.Services.Http;

/// <summary>
/// A downloaded picture as a sprite: the whole picture (rectangle 0, 0, width, height), pivot at the
/// centre, 100 pixels per unit. It keeps the encoded bytes; the host makes its texture from them when
/// an image shows it, and frees it when the image lets the sprite go.
/// </summary>
public sealed class PictureSprite
{
    public PictureSprite(byte[] encoded, PictureFormat format, int width, int height)
    {
        Encoded = encoded;
        Format = format;
        Width = width;
        Height = height;
    }

    public byte[] Encoded { get; }
    public PictureFormat Format { get; }
    public int Width { get; }
    public int Height { get; }

    public (float X, float Y, float Width, float Height) Rect => (0, 0, Width, Height);
    public (float X, float Y) Pivot => (0.5f, 0.5f);
    public float PixelsPerUnit => 100f;

    /// <summary>The picture an image widget shows (<c>Image.Picture</c>).</summary>
    public Platform.Widgets.Picture ToPicture(string? source = null) => new(Encoded, source);
}
