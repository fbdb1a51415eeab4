using Desktop.Text;
using Desktop.Window;
using Platform.Scene;
using Platform.Widgets;
using Raylib_cs;
using Image = Platform.Widgets.Image;

namespace Desktop.Rendering;

/// <summary>
/// Draws a canvas's scene tree into the window, in draw order: each active node's image and text,
/// then its children, clipped to the canvas and to every clipping ancestor (scroll viewports, input
/// fields). What lies wholly outside the clip is skipped, so long scroll lists cost only the rows
/// that show.
/// </summary>
public sealed partial class SceneRenderer
{
    /// <summary>Frames between sweeps of textures that no image names any more.</summary>
    public const int SweepInterval = 60;

    private readonly ScissorStack scissors;
    private CanvasFit fit;
    private bool preparing;
    private readonly HashSet<string> spritesToDecode = new(StringComparer.Ordinal);
    private double time;
    private long frames;

    public SceneRenderer(TextRenderer text, TextureCache textures)
    {
        Text = text;
        Textures = textures;
        scissors = new ScissorStack(text.Sync);
    }

    public TextRenderer Text { get; }

    public TextureCache Textures { get; }

    /// <summary>Nodes drawn (not skipped) in the last frame: for the benchmark and tests.</summary>
    public int DrawnNodes { get; private set; }

    /// <summary>Images drawn with their picture in the last frame: for the benchmark and tests.</summary>
    public int DrawnPictures { get; private set; }

    /// <summary>
    /// Draws the canvas fitted into the window; <paramref name="seconds"/> is real time, for the
    /// caret's blink. Call between raylib's BeginDrawing and EndDrawing; what it batched is sent to
    /// the driver before it returns.
    /// </summary>
    public void Draw(Canvas canvas, CanvasFit canvasFit, double seconds)
    {
        fit = canvasFit;
        time = seconds;
        DrawnNodes = 0;
        DrawnPictures = 0;
        Text.GlyphsDrawn = 0;
        canvas.ApplyLayout();
        scissors.Push(fit.Area());
        DrawNode(canvas.Root);
        scissors.Pop();
        Text.Sync();
        Rlgl.DrawRenderBatchActive();
        if (++frames % SweepInterval == 0)
            SweepTextures(canvas);
    }

    /// <summary>
    /// Gets the first frame of the canvas ready without a graphics context: rasterises the glyphs
    /// its visible texts need at a window fit and decodes the pictures its images show. The
    /// start-up does it while the window is still opening, so the first frame only uploads them.
    /// </summary>
    public void PrepareFirstFrame(Canvas canvas, CanvasFit canvasFit)
    {
        fit = canvasFit;
        preparing = true;
        scissors.Applies = false;
        try
        {
            canvas.ApplyLayout();
            scissors.Push(fit.Area());
            DrawNode(canvas.Root);
            scissors.Pop();
            Text.RasteriseQueued();
            Textures.Decode(spritesToDecode);
        }
        finally
        {
            spritesToDecode.Clear();
            preparing = false;
            scissors.Applies = true;
        }
    }

    private void DrawNode(Node node)
    {
        if (!node.Active || node.IsDestroyed)
            return;
        var screen = fit.ToScreen(node.RectTransform.WorldRect);
        bool inClip = screen.Overlaps(scissors.Current);
        InputField? field = null;
        foreach (var component in node.Components)
        {
            switch (component)
            {
                case Image image when inClip && preparing:
                    QueueSprite(node, image);
                    break;
                case Image image when inClip:
                    DrawImage(node, image, screen);
                    break;
                case Label label:
                    DrawLabel(label, screen);
                    break;
                case InputField input:
                    field = input;
                    break;
            }
        }
        if (inClip && !preparing)
            DrawnNodes++;

        // An input field keeps long text inside its box, as a viewport does.
        bool clips = node.ClipsChildren || field != null;
        if (clips)
            scissors.Push(screen);
        if (!scissors.IsEmpty)
        {
            foreach (var child in node.Children)
                DrawNode(child);
            if (field != null && !preparing)
                DrawCaret(field);
        }
        if (clips)
            scissors.Pop();
    }

    /// <summary>Unloads the textures that no image of the tree (shown or hidden) holds.</summary>
    private void SweepTextures(Canvas canvas)
    {
        var inUse = new HashSet<string>(StringComparer.Ordinal);
        var picturesInUse = new HashSet<Picture>(ReferenceEqualityComparer.Instance);
        foreach (var node in canvas.Root.SelfAndDescendants())
        {
            foreach (var component in node.Components)
            {
                if (component is Image { Sprite: { } sprite })
                    inUse.Add(sprite);
                if (component is Image { Picture: { } picture })
                    picturesInUse.Add(picture);
                if (component is Selectable { Looks: var looks })
                {
                    if (looks.HoverSprite != null) inUse.Add(looks.HoverSprite);
                    if (looks.PressedSprite != null) inUse.Add(looks.PressedSprite);
                    if (looks.DisabledSprite != null) inUse.Add(looks.DisabledSprite);
                }
            }
        }
        // The pictures' pixels went back to the C heap; give its free pages to the system (off this thread).
        if (Textures.Sweep(inUse, picturesInUse) > 0)
            NativeHeap.Trim();
    }
}
