using Platform.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Text;

/// <summary>
/// The glyphs of one font chain at one pixel size, packed into one texture. Glyphs are added as new
/// text asks for them: requests are collected and rasterised together at the next flush, packed on
/// shelves after the glyphs already there, and only the changed rows are uploaded, so a new name or
/// a server text costs a few glyphs and never a rebuild of the whole atlas.
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    private const int Padding = 1;
    private const int MaxHeight = 4096;

    private readonly FontChain chain;
    private readonly Dictionary<int, AtlasGlyph> glyphs = new();
    private readonly HashSet<int> pending = new();
    private readonly int width;
    private byte[] pixels;
    private int height;
    private int shelfX = Padding, shelfY = Padding, shelfHeight;
    private int dirtyTop = int.MaxValue, dirtyBottom = -1;
    private Texture2D texture;
    private bool textureLoaded;
    private bool fullReported;

    public GlyphAtlas(FontChain chain, int emPixels)
    {
        this.chain = chain;
        EmPixels = Math.Max(1, emPixels);
        width = Math.Clamp((int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(EmPixels * 24)), 256, 2048);
        height = Math.Min(MaxHeight, Math.Max(64, width / 4));
        pixels = new byte[width * height * 2];
    }

    public int EmPixels { get; }

    public int GlyphCount => glyphs.Count;

    public bool HasPending => pending.Count > 0;

    /// <summary>The atlas texture; valid after a flush on the window's thread.</summary>
    public Texture2D Texture => texture;

    /// <summary>Looks a glyph up; an unseen one is queued for the next flush and answers false.</summary>
    public bool TryGet(int codepoint, out AtlasGlyph glyph)
    {
        if (glyphs.TryGetValue(codepoint, out glyph))
            return true;
        pending.Add(codepoint);
        return false;
    }

    public void Request(int codepoint)
    {
        if (!glyphs.ContainsKey(codepoint))
            pending.Add(codepoint);
    }

    /// <summary>
    /// Rasterises the queued glyphs and uploads what changed. Needs the graphics context, so only the
    /// window's thread calls it, once per frame before drawing text.
    /// </summary>
    public void Flush()
    {
        if (pending.Count > 0)
            RasterisePending();
        Upload();
    }

    private void RasterisePending()
    {
        var byFace = new Dictionary<int, List<int>>();
        foreach (var codepoint in pending)
        {
            int face = chain.FaceIndexOf(codepoint);
            if (face < 0)
            {
                glyphs[codepoint] = default;
                continue;
            }
            if (!byFace.TryGetValue(face, out var list))
                byFace[face] = list = new List<int>();
            list.Add(codepoint);
        }
        pending.Clear();
        foreach (var (face, codepoints) in byFace)
            RasteriseFace(chain.Faces[face], codepoints);
    }

    private void RasteriseFace(FontFace face, List<int> codepoints)
    {
        int rasterHeight = face.RasterHeight(EmPixels);
        int ascent = face.RasterAscent(rasterHeight);
        int embolden = face.SyntheticBold ? Math.Max(1, (int)MathF.Round(EmPixels * FontFace.SyntheticBoldEm)) : 0;
        var codes = codepoints.ToArray();
        var data = face.Font.Data;
        GlyphInfo* infos;
        fixed (byte* file = data)
        fixed (int* codesPtr = codes)
            infos = LoadFontData(file, data.Length, rasterHeight, codesPtr, codes.Length, FontType.Default);
        if (infos == null)
        {
            Log.EngineWarning($"font {face.Font.Name}: no glyphs rasterised at {rasterHeight}px");
            foreach (var codepoint in codes)
                glyphs[codepoint] = default;
            return;
        }
        try
        {
            for (int i = 0; i < codes.Length; i++)
                glyphs[codes[i]] = Pack(infos[i], ascent, embolden);
        }
        finally
        {
            UnloadFontData(infos, codes.Length);
        }
    }

    private AtlasGlyph Pack(GlyphInfo info, int ascent, int embolden)
    {
        var image = info.Image;
        if (image.Data == null || image.Width <= 0 || image.Height <= 0 || image.Format != PixelFormat.UncompressedGrayscale)
            return new AtlasGlyph(default, info.OffsetX, info.OffsetY - ascent);
        int glyphWidth = image.Width + embolden;
        int glyphHeight = image.Height;
        if (!Reserve(glyphWidth, glyphHeight, out int x, out int y))
            return default;
        var source = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height);
        for (int row = 0; row < glyphHeight; row++)
        {
            int target = ((y + row) * width + x) * 2;
            for (int column = 0; column < glyphWidth; column++)
            {
                // Synthetic bold smears each row to the right by a pixel or two.
                byte alpha = 0;
                for (int k = 0; k <= embolden; k++)
                {
                    int sx = column - k;
                    if (sx >= 0 && sx < image.Width)
                        alpha = Math.Max(alpha, source[row * image.Width + sx]);
                }
                pixels[target + column * 2] = 255;
                pixels[target + column * 2 + 1] = alpha;
            }
        }
        dirtyTop = Math.Min(dirtyTop, y);
        dirtyBottom = Math.Max(dirtyBottom, y + glyphHeight);
        return new AtlasGlyph(new Rectangle(x, y, glyphWidth, glyphHeight), info.OffsetX, info.OffsetY - ascent);
    }

    private bool Reserve(int glyphWidth, int glyphHeight, out int x, out int y)
    {
        x = y = 0;
        if (glyphWidth + 2 * Padding > width)
            return false;
        if (shelfX + glyphWidth + Padding > width)
        {
            shelfY += shelfHeight + Padding;
            shelfX = Padding;
            shelfHeight = 0;
        }
        while (shelfY + glyphHeight + Padding > height)
        {
            if (height >= MaxHeight)
            {
                if (!fullReported)
                    Log.EngineWarning($"glyph atlas at {EmPixels}px is full; further glyphs are not drawn");
                fullReported = true;
                return false;
            }
            Grow();
        }
        x = shelfX;
        y = shelfY;
        shelfX += glyphWidth + Padding;
        shelfHeight = Math.Max(shelfHeight, glyphHeight);
        return true;
    }

    private void Grow()
    {
        // Doubling the height keeps every packed glyph where it is.
        var grown = new byte[width * height * 2 * 2];
        pixels.CopyTo(grown, 0);
        pixels = grown;
        height *= 2;
        ReleaseTexture();
    }

    private void Upload()
    {
        if (!textureLoaded)
        {
            fixed (byte* data = pixels)
            {
                var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
                texture = LoadTextureFromImage(image);
            }
            SetTextureFilter(texture, TextureFilter.Bilinear);
            textureLoaded = true;
        }
        else if (dirtyBottom > dirtyTop)
        {
            fixed (byte* data = pixels)
                UpdateTextureRec(texture, new Rectangle(0, dirtyTop, width, dirtyBottom - dirtyTop), data + dirtyTop * width * 2);
        }
        dirtyTop = int.MaxValue;
        dirtyBottom = -1;
    }

    private void ReleaseTexture()
    {
        if (textureLoaded)
            UnloadTexture(texture);
        textureLoaded = false;
        texture = default;
    }

    public void Dispose() => ReleaseTexture();
}
