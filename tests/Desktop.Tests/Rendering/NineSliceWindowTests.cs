/*
 * Draws pictures in the real window and measures their rims in the captured pixels. One generated
 * picture is shown sliced at two sizes and once plainly stretched; Rims counts the white pixels
 * inward from each edge, and the counts are compared with the rim's texture width times the
 * viewport scale. The same pass also captures some shipped layouts, which are only checked for
 * having drawn something. Drawing and capturing happen inside window.Run, while the measuring
 * works afterwards on the returned screenshots and rectangles.
 */
using System.Numerics;
using Desktop.Rendering;
using Desktop.Window;
using Platform.Layout;
using Platform.Resources;
using Platform.Scene;
using Platform.Widgets;
using static Raylib_cs.Raylib;
using Color = Platform.Scene.Color;
using Image = Platform.Widgets.Image;

namespace Desktop.Tests.Rendering;

/// <summary>Nine-sliced images keep their rims whatever size they are drawn at.</summary>
[Collection(WindowCollection.Name)]
public sealed class NineSliceWindowTests : IDisposable
{
    private const int Rim = 9; // texture pixels of the test picture's white rim
    /// <summary>
    /// Both the background of each frame and the colour that the shipped layouts' screenshots are
    /// compared with.
    /// </summary>
    private static readonly Raylib_cs.Color Black = new(0, 0, 0, 255);
    private readonly WindowFixture window;
    private readonly string root = Path.Combine(Path.GetTempPath(), "desktop-slices-" + Guid.NewGuid().ToString("N"));

    public NineSliceWindowTests(WindowFixture window)
    {
        this.window = window;
        // The folder has to exist before the test exports its picture into it; the sprite name
        // "Pictures/rim" is relative to root.
        Directory.CreateDirectory(Path.Combine(root, "Pictures"));
    }

    [Fact]
    public void A_nine_sliced_panel_has_the_same_rim_at_two_sizes_and_a_stretched_one_does_not()
    {
        window.Run(() =>
        {
            // 48 x 48: a white rim around a blue centre; the border takes the rim and a little more.
            var picture = GenImageColor(48, 48, new Raylib_cs.Color(255, 255, 255, 255));
            ImageDrawRectangle(ref picture, Rim, Rim, 48 - 2 * Rim, 48 - 2 * Rim, new Raylib_cs.Color(20, 40, 120, 255));
            ExportImage(picture, Path.Combine(root, "Pictures", "rim.png"));
            UnloadImage(picture);
        });
        var store = new FileResourceStore(root);
        // A border of 12 holds the rim of 9 and 3 pixels of blue, so the stretched centre contains
        // no white and the rim keeps its width.
        var border = new SliceBorder(12f, 12f, 12f, 12f);
        var (shot, fit, small, large, stretched, kitShots) = window.Run(() =>
        {
            // The cache is disposed within the same window.Run call, since textures must be
            // released where the graphics context is current.
            using var textures = new TextureCache(() => store);
            var renderer = new SceneRenderer(window.FrontEnd.Text, textures);
            var canvas = new Canvas(window.FrontEnd.Metrics);
            var smallNode = Place(canvas.Bottom, "Small", 100, 700, 240, 150);
            smallNode.AddComponent(new Image { Sprite = "Pictures/rim", Border = border });
            var largeNode = Place(canvas.Bottom, "Large", 500, 150, 1300, 800);
            largeNode.AddComponent(new Image { Sprite = "Pictures/rim", Border = border });
            // No border is set here, so the whole picture is stretched; its size equals the small
            // panel's, which leaves slicing as the only difference.
            var stretchedNode = Place(canvas.Bottom, "Stretched", 100, 300, 240, 150);
            stretchedNode.AddComponent(new Image { Sprite = "Pictures/rim" });
            Frames(renderer, canvas, 3);
            var taken = Screenshot.Capture(TestPaths.Screenshot("nine-slice"));

            // The shipped windows' panels, cards and buttons, sliced by their layout assets: to look at.
            var layouts = new LayoutLoader(new FileResourceStore(TestPaths.Content));
            using var shipped = new TextureCache(() => new FileResourceStore(TestPaths.Content));
            var shippedRenderer = new SceneRenderer(window.FrontEnd.Text, shipped);
            var kitShots = new List<Screenshot>();
            foreach (var (asset, extra) in new[]
            {
                ("Layouts/Window/Story/StoryWindow", (string?)null),
                ("Layouts/Window/Story/StoryStartWindow", null),
                ("Layouts/Window/Common/GeneralWindow", "Layouts/Window/Common/processItem"),
            })
            {
                // A fresh canvas for each layout keeps the earlier ones out of its screenshot.
                var kit = new Canvas(window.FrontEnd.Metrics);
                layouts.Load(asset)!.SetParent(kit.Center);
                if (extra != null)
                {
                    var row = layouts.Load(extra)!;
                    row.SetParent(kit.Center);
                    row.RectTransform.anchoredPosition = new Vector2(0f, -420f);
                }
                Frames(shippedRenderer, kit, 3);
                // The part after the last slash names the screenshot, for example
                // "nine-slice-StoryWindow".
                kitShots.Add(Screenshot.Capture(TestPaths.Screenshot("nine-slice-" + asset[(asset.LastIndexOf('/') + 1)..])));
            }
            return (taken, window.FrontEnd.Window.Viewport, smallNode.RectTransform.WorldRect, largeNode.RectTransform.WorldRect,
                stretchedNode.RectTransform.WorldRect, kitShots);
        });

        // The rim is 9 canvas units wide when sliced, so on screen it measures 9 times the
        // viewport scale.
        var expected = Rim * fit.Scale;
        var smallRims = Rims(shot, fit.ToScreen(small));
        var largeRims = Rims(shot, fit.ToScreen(large));
        // Within a pixel: where a rectangle's edge falls between two pixels, its rim shows a pixel more or less.
        foreach (var rim in smallRims.Concat(largeRims))
            Assert.InRange(rim, expected - 1.5f, expected + 1.5f);
        // The two sizes are also compared with each other, which is stricter than both lying
        // within 1.5 pixels of the expected width.
        Assert.All(smallRims.Zip(largeRims), pair => Assert.InRange(pair.First - pair.Second, -1, 1));
        // Without a border the same picture's rim grows with the rectangle: what slicing prevents.
        var stretchedRims = Rims(shot, fit.ToScreen(stretched));
        // Stretching 48 pixels to 240 units enlarges the left rim 240 / 48 = 5 times, well above
        // the limit of 3. The top rim grows only 150 / 48, about 3.1 times, too close to the limit
        // to test.
        Assert.True(stretchedRims[0] > expected * 3f, $"left rim {stretchedRims[0]} of the stretched picture");
        Assert.All(kitShots, kit => Assert.True(kit.CountDiffering(new ScreenRect(0, 0, kit.Width, kit.Height), Black) > 0));
    }

    /// <summary>The white run from each edge inward at the middle: left, right, top, bottom (window pixels).</summary>
    private static int[] Rims(Screenshot shot, ScreenRect area)
    {
        int midX = (int)(area.X + area.Width / 2f), midY = (int)(area.Y + area.Height / 2f);
        // Rounding inward starts each run on a pixel that lies wholly inside the rectangle; a
        // partly covered edge pixel could end the count at zero.
        int left = (int)MathF.Ceiling(area.X), right = (int)MathF.Floor(area.Right) - 1;
        int top = (int)MathF.Ceiling(area.Y), bottom = (int)MathF.Floor(area.Bottom) - 1;
        // The limit of 160 lies between the white rim at 255 and the centre, whose strongest
        // component is 120, so blended pixels fall to one side or the other.
        bool White(int x, int y) => shot[x, y] is var c && c.R > 160 && c.G > 160 && c.B > 160;
        // Steps from the edge until the first pixel that is not white. The loop has no bound of
        // its own: it relies on meeting the blue centre.
        int Run(int x, int y, int dx, int dy)
        {
            var n = 0;
            while (White(x + n * dx, y + n * dy))
                n++;
            return n;
        }
        return [Run(left, midY, 1, 0), Run(right, midY, -1, 0), Run(midX, top, 0, 1), Run(midX, bottom, 0, -1)];
    }

    private void Frames(SceneRenderer renderer, Canvas canvas, int count)
    {
        // Each frame is cleared first, so nothing of an earlier canvas remains in the next
        // capture.
        for (var i = 0; i < count; i++)
        {
            BeginDrawing();
            ClearBackground(Black);
            renderer.Draw(canvas, window.FrontEnd.Window.Viewport, GetTime());
            EndDrawing();
        }
    }

    private static Node Place(Node parent, string name, float x, float y, float width, float height)
    {
        var node = parent.AddChild(name);
        node.RectTransform.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(width, height), new Vector3(x, y, 0f));
        return node;
    }

    public void Dispose()
    {
        try { Directory.Delete(root, true); } catch (IOException) { }
    }
}
