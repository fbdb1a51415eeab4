using Platform.Layout;
using Platform.Logging;
using Platform.Resources;
using Platform.Scene;
using Platform.Widgets;

namespace Game.Tests.ui.common;

/// <summary>The shared layout assets give the dialog, the guide and the list items the looks their code relies on.</summary>
public sealed class CommonLayoutsTests
{
    private static readonly LayoutLoader Loader = new(new FileResourceStore(RepositoryContent.Path));

    // What the binding test (WindowBindingsTests) cannot know from the classes: the picture behind a
    // rectangle a window binds, and the layout group that stacks the rows of a bound list.
    public static TheoryData<string, string, Type> LooksOfBoundPaths => new()
    {
        { "GeneralWindow", "bg", typeof(Image) },
        { "GuideWindow", "descTextSW/Viewport/Content", typeof(VerticalLayoutGroup) },
        { "processItem", "bg", typeof(Image) },
    };

    [Theory]
    [MemberData(nameof(LooksOfBoundPaths))]
    public void A_bound_child_path_has_the_looks_its_window_relies_on(string asset, string path, Type widget)
    {
        var root = Load(asset);
        var node = path.Length == 0 ? root : root.Find(path);
        Assert.NotNull(node);
        Assert.Contains(node!.Components, widget.IsInstanceOfType);
    }

    [Fact]
    public void The_selection_mark_lets_presses_through_to_the_tile_button()
    {
        var isSelected = Load("propItem").Find("isSelected")!.GetComponent<Image>()!;
        Assert.False(isSelected.RaycastTarget);
        Assert.Equal(Color.Clear, isSelected.Color);
    }

    [Fact]
    public void The_dialog_has_a_backdrop_under_its_panel_that_covers_any_canvas_and_takes_presses()
    {
        var root = Load("GeneralWindow");
        var backdrop = root.Children[0];
        Assert.True(backdrop.GetComponent<Image>()!.RaycastTarget);
        Assert.True(backdrop.RectTransform.sizeDelta.X >= 3840 && backdrop.RectTransform.sizeDelta.Y >= 2160);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), backdrop.RectTransform.anchorMin);
    }

    private static Node Load(string asset)
    {
        using var log = new LogCapture();
        var root = Loader.Load("Layouts/Window/Common/" + asset);
        Assert.True(root != null, string.Join("\n", log.Messages));
        return root!;
    }
}
