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
/// its atlas are rasterised just before the run is drawn.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    private readonly Dictionary<(int EmPixels, bool Bold), GlyphAtlas> atlases = new();

    public TextRenderer(FontSet fonts)
    {
        Fonts = fonts;
        Metrics = new FontMetrics(fonts);
    }

    public FontSet Fonts { get; }

    public FontMetrics Metrics { get; }

    /// <summary>Atlases made so far (one per screen pixel size and weight).</summary>
    public int AtlasCount => atlases.Count;

    public GlyphAtlas Atlas(int emPixels, bool bold)
    {
        if (!atlases.TryGetValue((emPixels, bold), out var atlas))
            atlases[(emPixels, bold)] = atlas = new GlyphAtlas(Fonts.Chain(bold), emPixels);
        return atlas;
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
        {
            // Quads already batched may point at a texture the flush replaces when the atlas grows.
            Rlgl.DrawRenderBatchActive();
        }
        atlas.Flush();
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
            }
            x += chain.AdvanceEm(codepoint) * size;
        }
        return x;
    }

    public void Dispose()
    {
        foreach (var atlas in atlases.Values)
            atlas.Dispose();
        atlases.Clear();
    }
}
