using System.Numerics;
using Desktop.Text;
using Platform.Resources;
using Platform.Scene;
using Platform.Widgets;

namespace Desktop.Rendering;

/// <summary>
/// Runs the first frame's preparation once over a sample screen, on a side thread while the window
/// opens. The first real preparation otherwise spends most of its time compiling the code it runs
/// (layout, rich text, wrapping, glyph rasterising and packing) rather than on the start window's
/// few texts. Nothing it makes is kept: it has its own canvas, metrics, glyph page and textures;
/// only the fonts are shared, so it must end before anything else measures text.
/// </summary>
public static class FirstFrameWarmUp
{
    public static void Run(FontSet fonts)
    {
        var canvas = new Canvas(new FontMetrics(fonts));
        var node = canvas.Bottom.AddChild("Sample");
        node.RectTransform.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(400f, 200f), Vector3.Zero);
        node.AddComponent(new Label { Text = "<b>开始</b> Start，100%", FontSize = 30, Wrap = true, RichText = true });
        using var text = new TextRenderer(fonts);
        using var textures = new TextureCache(() => NullResourceStore.Instance);
        new SceneRenderer(text, textures).PrepareFirstFrame(canvas, CanvasFit.For(1280, 720));
    }
}
