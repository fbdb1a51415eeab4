using Platform.Layout;
using Platform.Logging;
using Platform.Resources;
using Platform.Scene;
using Platform.Widgets;

namespace Game.Tests.ui.common;

/// <summary>The shared layout assets hold every child path the dialog, the guide and the list items bind, with the widget each needs.</summary>
public sealed class CommonLayoutsTests
{
    private static readonly LayoutLoader Loader = new(new FileResourceStore(RepositoryContent.Path));

    public static TheoryData<string, string, Type> BoundPaths => new()
    {
        { "GeneralWindow", "bg", typeof(Image) },
        { "GeneralWindow", "desc", typeof(Label) },
        { "GeneralWindow", "sureButton", typeof(Button) },
        { "GeneralWindow", "sureButton/Text", typeof(Label) },
        { "GeneralWindow", "gotitButton", typeof(Button) },
        { "GeneralWindow", "gotitButton/Text", typeof(Label) },
        { "GeneralWindow", "cancelButton", typeof(Button) },
        { "GeneralWindow", "cancelButton/Text", typeof(Label) },
        { "GuideWindow", "bg", typeof(Image) },
        { "GuideWindow", "descTextSW", typeof(ScrollView) },
        { "GuideWindow", "descTextSW/Viewport/Content", typeof(VerticalLayoutGroup) },
        { "GuideWindow", "nextButton", typeof(Button) },
        { "GuideWindow", "nextButton/Text", typeof(Label) },
        { "GuideWindow", "backButton", typeof(Button) },
        { "GuideWindow", "backButton/Text", typeof(Label) },
        { "GuideWindow", "skipButton", typeof(Button) },
        { "GuideWindow", "skipButton/Text", typeof(Label) },
        { "propItem", "bg", typeof(Image) },
        { "propItem", "mainbutton", typeof(Image) },
        { "propItem", "mainbutton", typeof(Button) },
        { "propItem", "mainbutton/Text", typeof(Label) },
        { "propItem", "desc", typeof(Label) },
        { "propItem", "num", typeof(Label) },
        { "propItem", "isSelected", typeof(Image) },
        { "processItem", "bg", typeof(Image) },
        { "processItem", "value/story", typeof(Label) },
        { "processItem", "value/ratio", typeof(Label) },
        { "processItem", "value/process", typeof(Slider) },
        { "processItem", "value/process/score", typeof(Label) },
        { "valueItem", "value/leftText", typeof(Label) },
        { "valueItem", "value/rightText", typeof(Label) },
        { "buttonTextItem", "", typeof(Button) },
        { "buttonTextItem", "Text", typeof(Label) },
        { "sglDynValueItem", "", typeof(Label) },
    };

    [Theory]
    [MemberData(nameof(BoundPaths))]
    public void A_bound_child_path_has_its_widget(string asset, string path, Type widget)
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
