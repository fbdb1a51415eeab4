/*
 * Checks that layout assets turn into widget trees with the right geometry, widgets and flags, and
 * that bad assets load nothing. A store that counts text reads stands between the loader and the
 * fixture folder, and tests can add JSON to it in memory under a path of their own. Each test
 * builds its own store and loader, so a loader's cached assets are not shared between tests. World
 * rectangles are checked only after the tree is hung on a canvas layer, while the other checks
 * work on a detached tree.
 */
using System.Numerics;
using Platform.Layout;
using Platform.Logging;
using Platform.Resources;
using Platform.Scene;
using Platform.Widgets;

namespace Platform.Tests.Layout;

public class LayoutLoaderTests
{
    /// <summary>
    /// The path has no extension because the file store tries extensions itself.
    /// </summary>
    private const string Asset = "Layouts/FixtureWindow";

    /// <summary>The fixture folder, counting how often each resource is read.</summary>
    private sealed class CountingStore : IResourceStore
    {
        /// <summary>
        /// The folder is found from the repository root, so the fixtures are read from the source
        /// tree whatever directory the test runs in.
        /// </summary>
        private readonly FileResourceStore files = new(System.IO.Path.Combine(RepositoryRoot.Path, "tests/Platform.Tests/Layout/Fixtures"));
        /// <summary>
        /// Entries here win over fixture files in LoadText and Exists, but LoadBytes and Resolve
        /// look at the files alone.
        /// </summary>
        public readonly Dictionary<string, string> Extra = new();
        /// <summary>
        /// Goes up with LoadText only, and also when the path turns out to be missing; byte reads
        /// are not counted.
        /// </summary>
        public int Reads;

        public string? LoadText(string path)
        {
            Reads++;
            return Extra.TryGetValue(path, out var text) ? text : files.LoadText(path);
        }

        public byte[]? LoadBytes(string path) => files.LoadBytes(path);
        public bool Exists(string path) => Extra.ContainsKey(path) || files.Exists(path);
        public string? Resolve(string path) => files.Resolve(path);
    }

    [Fact]
    public void An_asset_is_parsed_once_and_every_load_is_an_independent_tree()
    {
        // The loader must be reused for both loads here, since the single expected read depends on
        // what it remembers from the first.
        var store = new CountingStore();
        var loader = new LayoutLoader(store);

        var first = loader.Load(Asset)!;
        var second = loader.Load(Asset)!;

        Assert.Equal(1, store.Reads);
        Assert.NotSame(first, second);
        // Three kinds of change are made to the first tree: a widget's text, its child list and an
        // active flag. The second tree must show none of them, which would fail if the loader
        // handed out shared nodes or widgets.
        first.Find("title")!.GetComponent<Label>()!.Text = "changed";
        first.Find("panel/ScrollView/Viewport/Content/row")!.Destroy();
        // The button gets its action from the asset, and that action deactivates the panel. It
        // must find the panel within the clicked tree, so the second tree's panel stays active.
        first.Find("panel/closeButton")!.GetComponent<Button>()!.Click();
        Assert.Equal("标题 <color=blue>Title</color>", second.Find("title")!.GetComponent<Label>()!.Text);
        Assert.Equal(2, second.Find("panel/ScrollView/Viewport/Content")!.ChildCount);
        Assert.True(second.Find("panel")!.Active);
        Assert.False(first.Find("panel")!.Active);   // the asset's own action works on its own tree
    }

    [Fact]
    public void The_tree_has_the_asset_rectangles_widgets_and_flags()
    {
        var canvas = new Canvas();
        var window = new LayoutLoader(new CountingStore()).Load(Asset)!;
        // The layer is 1920 x 1080, so hanging the window there gives it a parent to be centred
        // in: (1920 - 800) / 2 = 560 and (1080 - 600) / 2 = 240.
        window.SetParent(canvas.Center);

        Assert.Equal(new Rect(560f, 240f, 800f, 600f), window.RectTransform.WorldRect);
        // Depth is kept with the position but has no part in the world rectangle above.
        Assert.Equal(-2f, window.RectTransform.anchoredPosition3D.Z);
        Assert.Equal(new Rect(580f, 260f, 760f, 500f), window.Find("panel")!.RectTransform.WorldRect);
        // With y pointing up, the panel ends at x = 580 + 760 = 1340 and y = 260 + 500 = 760. The
        // 50 x 50 button touches that upper-right corner, so its own lower-left is (1290, 710).
        Assert.Equal(new Rect(1340f - 50f, 760f - 50f, 50f, 50f), window.Find("panel/closeButton")!.RectTransform.WorldRect);

        var bg = window.Find("bg")!.GetComponent<Image>()!;
        Assert.Equal("Textures/UI/panel", bg.Sprite);
        // The component lies far above 1, so clamping colours to 0..1 while loading would fail
        // here.
        Assert.Equal(255f, bg.Color.R);
        // The second and fourth numbers differ, so a loader that swapped those two edges would be
        // caught.
        Assert.Equal(new SliceBorder(40f, 36f, 40f, 32f), bg.Border);
        Assert.True(window.Find("panel/closeButton")!.GetComponent<Image>()!.Border.IsNone);
        Assert.Equal(22, window.Find("panel/ScrollView/Viewport/Content/row/Text")!.GetComponent<Label>()!.HangingIndentCharacters);
        // The title is the counterpart of the row text above: its indent is expected to be zero.
        Assert.Equal(0, window.Find("title")!.GetComponent<Label>()!.HangingIndentCharacters);
        var title = window.Find("title")!.GetComponent<Label>()!;
        Assert.Equal((30, Alignment.MiddleCenter), (title.FontSize, title.Alignment));
        Assert.Equal(new Color(0x20 / 255f, 0x20 / 255f, 0x20 / 255f, 1f), title.Color);

        var slider = window.Find("panel/volume")!.GetComponent<Slider>()!;
        Assert.Equal(0.5f, slider.Value);
        // The slider shows its value through the fill's right anchor, so a value of 0.5 has to
        // reach the fill rectangle during loading, before anyone moves the slider.
        Assert.Equal(0.5f, slider.FillRect!.RectTransform.anchorMax.X);
        Assert.Equal(new Color(0.6f, 0.6f, 0.6f, 1f), slider.Node.Parent!.Find("closeButton")!.GetComponent<Button>()!.Looks.Pressed);

        var scroll = window.Find("panel/ScrollView")!.GetComponent<ScrollView>()!;
        // The second row is inactive and must add nothing to the content height, though it still
        // counts as a child.
        Assert.Equal(100f, scroll.Content!.RectTransform.rect.height);   // one active row of 100
        Assert.False(scroll.Content.Children[1].Active);
        Assert.True(scroll.Viewport!.ClipsChildren);
    }

    [Fact]
    public void A_code_handler_replaces_the_assets_click_action()
    {
        var window = new LayoutLoader(new CountingStore()).Load(Asset)!;
        var button = window.Find("panel/closeButton")!.GetComponent<Button>()!;
        var clicks = 0;
        // SetListener takes the place of the action that came from the asset. If it only added to
        // it, the click would still be counted once, but the panel would be closed as well; hence
        // the check on the panel.
        button.OnClick.SetListener(() => clicks++);
        button.Click();
        Assert.Equal(1, clicks);
        Assert.True(window.Find("panel")!.Active);
    }

    /// <summary>
    /// The sample text has six Latin and two Chinese characters, so the mask is eight signs long;
    /// counting UTF-8 bytes would give twelve.
    /// </summary>
    [Theory]
    [InlineData(false, "s3cret密码")]
    [InlineData(true, "••••••••")]
    public void An_input_field_shows_its_text_or_one_mask_per_character(bool password, string shown)
    {
        var store = new CountingStore();
        store.Extra["Layouts/Field"] = "{ \"name\": \"f\", \"inputField\": { \"password\": " + (password ? "true" : "false")
            + ", \"maskCharacter\": \"•\", \"text\": \"s3cret密码\" }, \"children\": [ { \"name\": \"Text\", \"text\": {} }, { \"name\": \"Placeholder\", \"text\": {} } ] }";
        // Capture starts before the load, so that errors logged while the asset is read are seen
        // by the check below.
        using var log = new LogCapture();

        var field = new LayoutLoader(store).Load("Layouts/Field")!;
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        var input = field.GetComponent<InputField>()!;
        Assert.Equal(password ? InputType.Password : InputType.Standard, input.InputType);
        // Masking touches only the label; the field keeps the real text, which code reading the
        // input relies on.
        Assert.Equal("s3cret密码", input.Text);
        Assert.Equal(shown, field.Find("Text")!.GetComponent<Label>()!.Text);
        // The placeholder is hidden because the field already has text when it is loaded.
        Assert.False(field.Find("Placeholder")!.Active);
    }

    [Fact]
    public void A_picture_that_keeps_its_proportions_is_fitted_and_centred()
    {
        var store = new CountingStore();
        store.Extra["Layouts/Avatar"] = "{ \"name\": \"avatar\", \"image\": { \"preserveAspect\": true } }";
        var image = new LayoutLoader(store).Load("Layouts/Avatar")!.GetComponent<Image>()!;

        Assert.True(image.PreserveAspect);
        // The smaller scale wins: 162 / 128 is less than 230 / 128, so the picture becomes 162 x
        // 162. The spare width of 68 is split evenly, giving x = 100 + 34 = 134.
        Assert.Equal(new Rect(134, 0, 162, 162), image.FitInside(new Rect(100, 0, 230, 162), 128, 128));
        // Here the width is the limit: 200 x 100 is halved to 100 x 50, and the spare height of 50
        // puts y at 25.
        Assert.Equal(new Rect(0, 25, 100, 50), image.FitInside(new Rect(0, 0, 100, 100), 200, 100));
        image.PreserveAspect = false;
        // Without the flag the rectangle comes back unchanged and the picture size plays no part.
        Assert.Equal(new Rect(100, 0, 230, 162), image.FitInside(new Rect(100, 0, 230, 162), 128, 128));
    }

    /// <summary>
    /// Each case breaks one rule of the format, and the whole asset is rejected for it; a tree is
    /// never returned with the bad member left out.
    /// </summary>
    [Theory]
    [InlineData("{ \"name\": \"x\", \"rect\": { \"size\": [1] } }")]       // a vector needs two numbers
    [InlineData("{ \"name\": \"x\", \"colour\": [1, 1, 1] }")]              // unknown member: a typo shows
    [InlineData("{ \"name\": \"x\", \"text\": { \"alignment\": \"Middle\" } }")]
    [InlineData("{ \"name\": \"x\", \"image\": { \"border\": [8, 8, 8] } }")]  // a border needs left, bottom, right, top
    [InlineData("{ \"name\": \"x\", \"image\": { \"border\": [8, -1, 8, 8] } }")]
    [InlineData("{ \"name\": \"x\", \"text\": { \"hangingIndentCharacters\": -2 } }")]
    [InlineData("not json")]
    public void A_broken_or_missing_asset_is_logged_and_loads_nothing(string json)
    {
        var store = new CountingStore();
        store.Extra["Layouts/Broken"] = json;
        var loader = new LayoutLoader(store);
        using var log = new LogCapture();

        // Both failures give null without throwing, so callers have to check the result. The log
        // must name the asset path, which is how a maintainer finds the broken file.
        Assert.Null(loader.Load("Layouts/Broken"));
        Assert.Null(loader.Load("Layouts/Missing"));
        Assert.True(log.ContainsPart("Layouts/Broken"));
        Assert.True(log.Contains("Layout asset not found: Layouts/Missing"));
    }
}
