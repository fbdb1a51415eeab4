using System.Numerics;
using Desktop.Window;
using Platform.Scene;
using Raylib_cs;
using Color = Raylib_cs.Color;
using static Raylib_cs.Raylib;

namespace Desktop.Text;

/// <summary>
/// Draws runs of text with the font chains. Positions come from the canvas metrics; the glyphs come
/// from an atlas rasterised at the size the text has on the screen (its canvas size times the
/// window's scale), so text stays sharp at any window size. Glyphs a run needs that are not yet in
/// its atlas are rasterised just before the run is drawn; <see cref="Sync"/> must run before the
/// batched quads go to the driver.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    private readonly Dictionary<(int EmPixels, bool Bold), GlyphAtlas> atlases = new();

    public TextRenderer(FontSet fonts)
    {
        Fonts = fonts;
        Metrics = new FontMetrics(fonts);
        Page = new GlyphPage();
    }

    /// <summary>The texture all glyphs and the white block are on.</summary>
    public GlyphPage Page { get; }

    public FontSet Fonts { get; }

    public FontMetrics Metrics { get; }

    /// <summary>Glyph quads drawn since the renderer last set it to 0 (at each frame's start).</summary>
    public int GlyphsDrawn { get; set; }

    /// <summary>Atlases made so far (one per screen pixel size and weight).</summary>
    public int AtlasCount => atlases.Count;

    public GlyphAtlas Atlas(int emPixels, bool bold)
    {
        if (!atlases.TryGetValue((emPixels, bold), out var atlas))
            atlases[(emPixels, bold)] = atlas = new GlyphAtlas(Fonts.Chain(bold), emPixels, Page);
        return atlas;
    }

    /// <summary>Queues the glyphs a run needs at a window fit (see <see cref="RasteriseQueued"/>).</summary>
    public void PrepareRun(ReadOnlySpan<char> text, float size, bool bold, in CanvasFit viewport)
    {
        int emPixels = (int)MathF.Round(size * viewport.Scale);
        if (emPixels < 1)
            return;
        var atlas = Atlas(emPixels, bold);
        foreach (var rune in text.EnumerateRunes())
            atlas.Request(rune.Value);
    }

    /// <summary>
    /// Rasterises every queued glyph of every size, the sizes and faces on several cores at once
    /// (memory only: no graphics context needed). The start-up does it for the first screen.
    /// </summary>
    public void RasteriseQueued()
    {
        var jobs = atlases.Values.Where(a => a.HasPending).SelectMany(a => a.TakeJobs()).ToArray();
        var results = new GlyphAtlas.RasterResult[jobs.Length];
        Parallel.For(0, jobs.Length, i => results[i] = GlyphAtlas.Rasterise(jobs[i]));
        foreach (var result in results)
            result.Job.Atlas.Pack(result);
    }

    /// <summary>
    /// Draws one run on a line whose baseline is at <paramref name="baselineY"/> (canvas, y up),
    /// starting at <paramref name="x"/>; answers the canvas x where the run ends.
    /// </summary>
    public float DrawRun(ReadOnlySpan<char> text, float x, float baselineY, float size, bool bold, Color color, in CanvasFit viewport)
    {
        var chain = Fonts.Chain(bold);
        int emPixels = (int)MathF.Round(size * viewport.Scale);
        if (emPixels < 1 || color.A == 0)
        {
            foreach (var rune in text.EnumerateRunes())
                x += chain.AdvanceEm(rune.Value) * size;
            return x;
        }
        var atlas = Atlas(emPixels, bold);
        foreach (var rune in text.EnumerateRunes())
            atlas.Request(rune.Value);
        if (atlas.HasPending)
            atlas.RasterisePending();
        if (Page.NeedsNewTexture)
            Page.Sync(); // the quads of this run need the new texture's size for their coordinates
        var texture = atlas.Texture;
        float baseline = MathF.Round(viewport.ScreenY(baselineY));
        foreach (var rune in text.EnumerateRunes())
        {
            int codepoint = rune.Value;
            if (atlas.TryGet(codepoint, out var glyph) && !glyph.IsBlank)
            {
                float penX = MathF.Round(viewport.OffsetX + x * viewport.Scale);
                var destination = new Rectangle(penX + glyph.OffsetX, baseline + glyph.Top, glyph.Source.Width, glyph.Source.Height);
                DrawTexturePro(texture, glyph.Source, destination, Vector2.Zero, 0f, color);
                GlyphsDrawn++;
            }
            x += chain.AdvanceEm(codepoint) * size;
        }
        return x;
    }

    /// <summary>Uploads the glyphs rasterised since the last sync (before batched quads are drawn).</summary>
    public void Sync() => Page.Sync();

    /// <summary>A solid rectangle in window pixels, drawn from the page's white block so it batches with text.</summary>
    public void DrawSolid(Rectangle destination, Color color)
    {
        if (Page.NeedsNewTexture)
            Page.Sync();
        DrawTexturePro(Page.Texture, Page.WhiteSource, destination, Vector2.Zero, 0f, color);
    }

    public void Dispose()
    {
        Page.Dispose();
        atlases.Clear();
    }
}
