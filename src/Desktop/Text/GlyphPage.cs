using Platform.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Text;

/// <summary>
/// One texture that holds the glyphs of every size and weight, and a small white block for plain
/// colour rectangles. With text and colour blocks on one texture, a list of rows with text draws in
/// one batch instead of switching textures at every row, which costs the graphics driver far more
/// than the quads themselves. Glyphs are packed on shelves in memory; the page grows downwards
/// when full. The texture catches up at <see cref="Sync"/>, which the renderer calls before every
/// batch of quads goes to the driver: one upload of the changed rows per batch, however many texts
/// brought new glyphs.
/// </summary>
public sealed unsafe class GlyphPage : IDisposable
{
    public const int Width = 2048;
    public const int MaxHeight = 4096;
    private const int Padding = 1;
    private const int WhiteSize = 4;

    private byte[] pixels;
    private int height;
    private int shelfX, shelfY = Padding, shelfHeight;
    private int dirtyTop = int.MaxValue, dirtyBottom = -1;
    private Texture2D texture;
    private bool textureLoaded;
    private int textureHeight;
    private bool fullReported;

    public GlyphPage(int initialHeight = 256)
    {
        height = Math.Clamp(initialHeight, 16, MaxHeight);
        pixels = new byte[Width * height * 2];
        // The white block sits first on the first shelf.
        Reserve(WhiteSize, WhiteSize, out int x, out int y);
        for (int row = 0; row < WhiteSize; row++)
            for (int column = 0; column < WhiteSize; column++)
                SetPixel(x + column, y + row, 255);
        // Its inner texels, so filtering never reaches the transparent border.
        WhiteSource = new Rectangle(x + 1, y + 1, WhiteSize - 2, WhiteSize - 2);
    }

    public int Height => height;

    /// <summary>Glyph bitmaps written so far (the test of "add, never rebuild").</summary>
    public int GlyphsWritten { get; private set; }

    /// <summary>Textures made for the page so far (a first one, then one each time it grew): for the benchmarks.</summary>
    public int TexturesMade { get; private set; }

    /// <summary>Texel rows sent to the graphics driver so far: for the benchmarks.</summary>
    public long RowsUploaded { get; private set; }

    /// <summary>The texels of the white block: drawn with a tint, a solid rectangle of that colour.</summary>
    public Rectangle WhiteSource { get; }

    /// <summary>The page's texture, showing every glyph after <see cref="Sync"/> (window thread).</summary>
    public Texture2D Texture => texture;

    /// <summary>True when the texture is missing or smaller than the page: the next <see cref="Sync"/> makes it anew.</summary>
    public bool NeedsNewTexture => !textureLoaded || textureHeight != height;

    /// <summary>Copies a glyph's coverage onto the page, widened by <paramref name="embolden"/> pixels; false when full.</summary>
    public bool Add(ReadOnlySpan<byte> coverage, int glyphWidth, int glyphHeight, int embolden, out Rectangle source)
    {
        source = default;
        int width = glyphWidth + embolden;
        if (!Reserve(width, glyphHeight, out int x, out int y))
            return false;
        for (int row = 0; row < glyphHeight; row++)
        {
            for (int column = 0; column < width; column++)
            {
                // Synthetic bold smears each row to the right by a pixel or two.
                byte alpha = 0;
                for (int k = 0; k <= embolden; k++)
                {
                    int sx = column - k;
                    if (sx >= 0 && sx < glyphWidth)
                        alpha = Math.Max(alpha, coverage[row * glyphWidth + sx]);
                }
                SetPixel(x + column, y + row, alpha);
            }
        }
        GlyphsWritten++;
        source = new Rectangle(x, y, width, glyphHeight);
        return true;
    }

    /// <summary>
    /// Brings the texture up to date (window thread). When the page grew, the quads batched so far
    /// still point at the old, smaller texture: they are drawn with it before it is replaced.
    /// </summary>
    public void Sync()
    {
        if (textureLoaded && textureHeight != height)
        {
            UploadDirtyRows(textureHeight);
            Rlgl.DrawRenderBatchActive();
            UnloadTexture(texture);
            textureLoaded = false;
        }
        if (!textureLoaded)
        {
            fixed (byte* data = pixels)
            {
                var image = new Image { Data = data, Width = Width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
                texture = LoadTextureFromImage(image);
            }
            TexturesMade++;
            RowsUploaded += height;
            SetTextureFilter(texture, TextureFilter.Bilinear);
            textureLoaded = true;
            textureHeight = height;
            dirtyTop = int.MaxValue;
            dirtyBottom = -1;
            return;
        }
        UploadDirtyRows(height);
    }

    private void UploadDirtyRows(int limit)
    {
        int bottom = Math.Min(dirtyBottom, limit);
        if (bottom > dirtyTop)
        {
            fixed (byte* data = pixels)
                UpdateTextureRec(texture, new Rectangle(0, dirtyTop, Width, bottom - dirtyTop), data + dirtyTop * Width * 2);
            RowsUploaded += bottom - dirtyTop;
        }
        dirtyTop = int.MaxValue;
        dirtyBottom = -1;
    }

    private void SetPixel(int x, int y, byte alpha)
    {
        int at = (y * Width + x) * 2;
        pixels[at] = 255;
        pixels[at + 1] = alpha;
        dirtyTop = Math.Min(dirtyTop, y);
        dirtyBottom = Math.Max(dirtyBottom, y + 1);
    }

    private bool Reserve(int width, int glyphHeight, out int x, out int y)
    {
        x = y = 0;
        if (width + 2 * Padding > Width)
            return false;
        if (shelfX + Padding + width + Padding > Width)
        {
            shelfY += shelfHeight + Padding;
            shelfX = 0;
            shelfHeight = 0;
        }
        while (shelfY + glyphHeight + Padding > height)
        {
            if (height >= MaxHeight)
            {
                if (!fullReported)
                    Log.EngineWarning("glyph page is full; further glyphs are not drawn");
                fullReported = true;
                return false;
            }
            Grow();
        }
        x = shelfX + Padding;
        y = shelfY;
        shelfX = x + width;
        shelfHeight = Math.Max(shelfHeight, glyphHeight);
        return true;
    }

    private void Grow()
    {
        // Doubling the height keeps every packed glyph where it is; the texture is made anew at the next sync.
        var grown = new byte[Width * height * 2 * 2];
        pixels.CopyTo(grown, 0);
        pixels = grown;
        height *= 2;
    }

    public void Dispose()
    {
        if (textureLoaded)
            UnloadTexture(texture);
        textureLoaded = false;
        texture = default;
    }
}
