/*
 * Exercises SceneRenderer and its texture and glyph caches in the real window. Scenes are built
 * from nodes by Place, drawn for a few frames inside window.Run, and judged afterwards by
 * screenshot pixels, log entries and cache counters. The clip and glyph tests use the fixture's
 * shared canvas, which they clear first. The picture test brings its own canvas, renderer and
 * texture cache over a temporary folder, so that it controls which images hold a texture.
 */
using System.Numerics;
using Desktop.Rendering;
using Desktop.Window;
using Platform.Logging;
using Platform.Resources;
using Platform.Scene;
using Platform.Widgets;
using static Raylib_cs.Raylib;
using Color = Platform.Scene.Color;
using Image = Platform.Widgets.Image;

namespace Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class SceneRendererTests : IDisposable
{
    private static readonly Raylib_cs.Color Black = new(0, 0, 0, 255);
    private readonly WindowFixture window;
    private readonly string root = Path.Combine(Path.GetTempPath(), "desktop-pictures-" + Guid.NewGuid().ToString("N"));

    public SceneRendererTests(WindowFixture window)
    {
        this.window = window;
        Directory.CreateDirectory(Path.Combine(root, "Pictures"));
    }

    [Fact]
    public void Nested_clips_show_only_where_every_clipping_ancestor_overlaps()
    {
        var (shot, fit) = window.Run(() =>
        {
            window.ClearCanvas();
            var outer = Place(window.Canvas.Bottom, "Outer", 100, 100, 400, 400);
            outer.ClipsChildren = true;
            // Positions add up through the parents: the inner clip covers 300 to 700 on both axes
            // and the outer one 100 to 500, so they share only 300 to 500.
            var inner = Place(outer, "Inner", 200, 200, 400, 400); // sticks out past the outer clip
            inner.ClipsChildren = true;
            // Large enough to reach past both clips on every side, so whatever stays black was cut
            // off by clipping.
            var sheet = Place(inner, "Sheet", -1000, -1000, 4000, 4000);
            sheet.AddComponent(new Image { Color = Color.White });
            window.RunFrames(3);
            return (Screenshot.Capture(TestPaths.Screenshot("nested-clips")), window.FrontEnd.Window.Viewport);
        });
        // Counts the pixels in a canvas rectangle that are not background; the viewport converts
        // canvas units to screen pixels.
        int Lit(float x, float y, float w, float h) => shot.CountDiffering(fit.ToScreen(new Rect(x, y, w, h)), Black);
        // The probe of 180 units lies 10 units inside the overlap on each side, and the 95 percent
        // limit below leaves room for rounding at its edges.
        float pixels = 180f * 180f * fit.Scale * fit.Scale;
        Assert.True(Lit(310, 310, 180, 180) > pixels * 0.95f, "the overlap is not drawn");
        Assert.Equal(0, Lit(520, 320, 150, 150)); // inside the inner clip only
        Assert.Equal(0, Lit(110, 110, 180, 180)); // inside the outer clip only
        Assert.Equal(0, Lit(700, 700, 200, 200)); // outside both
    }

    [Fact]
    public void Colour_components_above_one_are_drawn_as_one()
    {
        // Components are clamped to 0..1 before scaling: 253 becomes 1 and then 255, -3 becomes 0,
        // and 0.502 * 255 = 128.01 gives 128.
        Assert.Equal(new Raylib_cs.Color(255, 128, 0, 255), new Color(253f, 0.502f, -3f, 255f).ToRaylib());
    }

    [Fact]
    public void Pictures_by_path_and_downloaded_ones_load_once_and_are_unloaded_when_no_image_holds_them()
    {
        window.Run(() =>
        {
            var picture = GenImageColor(8, 8, new Raylib_cs.Color(220, 40, 40, 255));
            ExportImage(picture, Path.Combine(root, "Pictures", "red.png"));
            UnloadImage(picture);
            var download = GenImageColor(8, 8, new Raylib_cs.Color(40, 200, 60, 255));
            ExportImage(download, Path.Combine(root, "green.png"));
            UnloadImage(download);
        });
        var store = new FileResourceStore(root);
        using var capture = new LogCapture();
        // A downloaded picture is held as its encoded bytes and its address, outside the resource
        // store.
        var avatar = new Picture(File.ReadAllBytes(Path.Combine(root, "green.png")), "http://127.0.0.1/avatar/1.png");
        var (drawn, loadedWhileShown, loadedAfterSweep, fit, shownRect) = window.Run(() =>
        {
            using var textures = new TextureCache(() => store);
            var renderer = new SceneRenderer(window.FrontEnd.Text, textures);
            var canvas = new Canvas(window.FrontEnd.Metrics);
            var shown = Place(canvas.Bottom, "Shown", 100, 100, 300, 200);
            var image = Add(shown, new Image { Sprite = "Pictures/red" });
            var hidden = Place(canvas.Bottom, "Hidden", 500, 100, 300, 200);
            hidden.AddComponent(new Image { Sprite = "Pictures/red" });
            hidden.Active = false; // a hidden image still uses its picture
            Place(canvas.Bottom, "Missing", 900, 100, 300, 200).AddComponent(new Image { Sprite = "Pictures/none", Color = new Color(0f, 0f, 1f) });
            // The sprite does not exist, so green pixels here can come only from the downloaded
            // picture, which takes precedence.
            var downloaded = Add(Place(canvas.Bottom, "Avatar", 100, 500, 200, 200), new Image { Sprite = "Pictures/none", Picture = avatar });
            // Three bytes are no image; the renderer has to carry on and the log must name the
            // address.
            Place(canvas.Bottom, "Broken", 500, 500, 200, 200).AddComponent(new Image { Picture = new Picture([1, 2, 3], "http://127.0.0.1/broken") });

            void Frames(int n)
            {
                for (int i = 0; i < n; i++)
                {
                    BeginDrawing();
                    ClearBackground(Black);
                    renderer.Draw(canvas, window.FrontEnd.Window.Viewport, GetTime());
                    EndDrawing();
                }
            }
            // Runs past a full sweep interval, so a sweep happens while the images still hold
            // their pictures and must spare them.
            Frames(SceneRenderer.SweepInterval + 1);
            var shot = Screenshot.Capture(TestPaths.Screenshot("pictures"));
            bool whileShown = textures.IsLoaded("Pictures/red") && textures.IsLoaded(avatar);
            // Lets go of each holder: the shown image drops its sprite, the avatar its picture,
            // and the hidden node, which also uses the red sprite, is destroyed.
            image.Sprite = null;
            downloaded.Picture = null;
            canvas.Bottom.Find("Hidden")!.Destroy();
            // Destroy only marks the node; the removal is carried out here, before the next sweep
            // looks for users.
            canvas.ApplyPendingDestroys();
            Frames(SceneRenderer.SweepInterval);
            // The two checks are joined with "or", so the later Assert.False demands that both
            // textures are gone.
            return (shot, whileShown, textures.IsLoaded("Pictures/red") || textures.IsLoaded(avatar), window.FrontEnd.Window.Viewport,
                shown.RectTransform.WorldRect);
        });
        var centre = fit.ToWindow(shownRect.center);
        var pixel = drawn[(int)centre.X, (int)centre.Y];
        Assert.True(pixel.R > 200 && pixel.G < 60 && pixel.B < 60, $"picture not drawn: {pixel.R},{pixel.G},{pixel.B}");
        // The middle of the "Missing" node: 900 + 300 / 2 = 1050 and 100 + 200 / 2 = 200.
        var missing = fit.ToWindow(new Vector2(1050, 200));
        Assert.True(drawn[(int)missing.X, (int)missing.Y].B > 200, "a missing picture draws its colour block");
        var avatarPoint = fit.ToWindow(new Vector2(200, 600));
        Assert.True(drawn[(int)avatarPoint.X, (int)avatarPoint.Y].G > 180, "the downloaded picture is not drawn over the sprite");
        Assert.True(capture.ContainsPart("http://127.0.0.1/broken"));
        Assert.True(loadedWhileShown);
        Assert.False(loadedAfterSweep);
        // Two nodes name this sprite and many frames are drawn, yet the failure may be logged only
        // once.
        Assert.Single(capture.Entries, e => e.Message.Contains("Pictures/none", StringComparison.Ordinal));
    }

    [Fact]
    public void New_text_adds_only_its_unseen_glyphs_to_the_atlas()
    {
        var (before, after, again, written) = window.Run(() =>
        {
            window.ClearCanvas();
            // The atlas of this size is shared by the whole run: counted from what earlier tests left in it,
            // with characters that no shipped text holds.
            var atlas = window.FrontEnd.Text.Atlas((int)MathF.Round(31 * window.FrontEnd.Window.Viewport.Scale), false);
            // Counts are taken relative to this start, since earlier tests may have left glyphs in
            // the shared atlas.
            int start = atlas.GlyphCount;
            var label = Add(Place(window.Canvas.Bottom, "Name", 100, 500, 1200, 80), new Label { Text = "鱻麤", FontSize = 31 });
            window.RunFrames(2);
            int first = atlas.GlyphCount - start;
            // Read after the first two glyphs are in, so the later difference covers only what the
            // longer text adds.
            int rasterised = window.FrontEnd.Text.Page.GlyphsWritten;
            label.Text = "鱻麤龘靐齉"; // a name the server sent, with rare characters
            window.RunFrames(2);
            int second = atlas.GlyphCount - start;
            // Further frames with the same text must leave both counters as they are.
            window.RunFrames(5);
            return (first, second, atlas.GlyphCount - start, window.FrontEnd.Text.Page.GlyphsWritten - rasterised);
        });
        Assert.Equal(2, before);
        // The longer text has five different characters, two of them already present: 2 + 3 = 5.
        Assert.Equal(5, after);
        Assert.Equal(after, again); // nothing is rebuilt while the text stays
        Assert.Equal(3, written); // only the new glyphs were rasterised
    }

    /// <summary>
    /// Sets a fixed size and an offset from the parent's corner, so the numbers in the tests can be
    /// read as canvas coordinates for nodes placed directly on a layer.
    /// </summary>
    private static Node Place(Node parent, string name, float x, float y, float width, float height)
    {
        var node = parent.AddChild(name);
        node.RectTransform.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(width, height), new Vector3(x, y, 0f));
        return node;
    }

    /// <summary>
    /// Hands the component back with its own type, so a test can change it after the first frames.
    /// </summary>
    private static T Add<T>(Node node, T component) where T : Component
    {
        node.AddComponent(component);
        return component;
    }

    public void Dispose()
    {
        try { Directory.Delete(root, true); } catch (IOException) { }
    }
}
