using Platform.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Text;

/// <summary>
/// The glyphs of one font chain at one pixel size, kept on the shared <see cref="GlyphPage"/>.
/// Glyphs are added as new text asks for them: requests are collected and rasterised together when
/// the text is drawn, so a new name or a server text costs its few new glyphs and never a rebuild.
/// </summary>
public sealed unsafe class GlyphAtlas
{
    private readonly FontChain chain;
    private readonly GlyphPage page;
    private readonly Dictionary<int, AtlasGlyph> glyphs = new();
    private readonly HashSet<int> pending = new();

    public GlyphAtlas(FontChain chain, int emPixels, GlyphPage page)
    {
        this.chain = chain;
        this.page = page;
        EmPixels = Math.Max(1, emPixels);
    }

    public int EmPixels { get; }

    public int GlyphCount => glyphs.Count;

    public bool HasPending => pending.Count > 0;

    /// <summary>The page texture the glyphs are on (see <see cref="GlyphPage.Sync"/>).</summary>
    public Texture2D Texture => page.Texture;

    /// <summary>Looks a glyph up; an unseen one is queued for the next rasterisation and answers false.</summary>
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

    /// <summary>Rasterises the queued glyphs onto the page (in memory; the texture follows at the page's next sync).</summary>
    public void RasterisePending()
    {
        foreach (var job in TakeJobs())
            Pack(Rasterise(job));
    }

    /// <summary>
    /// Takes the queued glyphs as one job per face (codepoints no face has are settled as blank).
    /// The jobs may then be rasterised on any thread, and packed back here in order.
    /// </summary>
    internal List<RasterJob> TakeJobs()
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
        return byFace.Select(entry => new RasterJob(this, chain.Faces[entry.Key], entry.Value.ToArray())).ToList();
    }

    /// <summary>Rasterises a job's glyphs into memory; touches no shared state, so jobs run in parallel.</summary>
    internal static RasterResult Rasterise(RasterJob job)
    {
        var face = job.Face;
        int rasterHeight = face.RasterHeight(job.Atlas.EmPixels);
        var codes = job.Codepoints;
        var data = face.Font.Data;
        var bitmaps = new GlyphBitmap[codes.Length];
        GlyphInfo* infos;
        fixed (byte* file = data)
        fixed (int* codesPtr = codes)
            infos = LoadFontData(file, data.Length, rasterHeight, codesPtr, codes.Length, FontType.Default);
        if (infos == null)
            return new RasterResult(job, rasterHeight, null);
        try
        {
            for (int i = 0; i < codes.Length; i++)
            {
                var info = infos[i];
                var image = info.Image;
                byte[]? coverage = null;
                if (image.Data != null && image.Width > 0 && image.Height > 0 && image.Format == PixelFormat.UncompressedGrayscale)
                    coverage = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height).ToArray();
                bitmaps[i] = new GlyphBitmap(info.OffsetX, info.OffsetY, coverage == null ? 0 : image.Width, coverage == null ? 0 : image.Height, coverage);
            }
        }
        finally
        {
            UnloadFontData(infos, codes.Length);
        }
        return new RasterResult(job, rasterHeight, bitmaps);
    }

    /// <summary>Puts a rasterised job's glyphs on the page.</summary>
    internal void Pack(RasterResult result)
    {
        var face = result.Job.Face;
        var codes = result.Job.Codepoints;
        if (result.Bitmaps == null)
        {
            Log.EngineWarning($"font {face.Font.Name}: no glyphs rasterised at {result.RasterHeight}px");
            foreach (var codepoint in codes)
                glyphs[codepoint] = default;
            return;
        }
        int ascent = face.RasterAscent(result.RasterHeight);
        int embolden = face.SyntheticBold ? Math.Max(1, (int)MathF.Round(EmPixels * FontFace.SyntheticBoldEm)) : 0;
        for (int i = 0; i < codes.Length; i++)
        {
            var bitmap = result.Bitmaps[i];
            int top = bitmap.OffsetY - ascent;
            if (bitmap.Coverage == null)
                glyphs[codes[i]] = new AtlasGlyph(default, bitmap.OffsetX, top);
            else
                glyphs[codes[i]] = page.Add(bitmap.Coverage, bitmap.Width, bitmap.Height, embolden, out var source)
                    ? new AtlasGlyph(source, bitmap.OffsetX, top)
                    : default;
        }
    }

    internal readonly record struct RasterJob(GlyphAtlas Atlas, FontFace Face, int[] Codepoints);

    internal readonly record struct GlyphBitmap(int OffsetX, int OffsetY, int Width, int Height, byte[]? Coverage);

    internal readonly record struct RasterResult(RasterJob Job, int RasterHeight, GlyphBitmap[]? Bitmaps);
}
