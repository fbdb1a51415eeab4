using Game.Tests.ui.common;
using Platform.Layout;
using Platform.Logging;
using Platform.Resources;
using Platform.Scene;
using Platform.Widgets;

namespace Game.Tests.ui.story;

/// <summary>The story screens' layout assets hold every child path their windows bind, with the widget each needs.</summary>
public sealed class StoryLayoutsTests
{
    private static readonly LayoutLoader Loader = new(new FileResourceStore(RepositoryContent.Path));

    public static TheoryData<string, string, Type> BoundPaths => new()
    {
        { "StoryStartWindow", "bg", typeof(Image) },
        { "StoryStartWindow", "ScrollView", typeof(ScrollView) },
        { "StoryStartWindow", "ScrollView/Viewport/Content", typeof(GridLayoutGroup) },
        { "StoryStartWindow", "upperText", typeof(Label) },
        { "StoryStartWindow", "centerText", typeof(Label) },
        { "StoryStartWindow", "rightText", typeof(Label) },
        { "StoryStartWindow", "descTextSW", typeof(ScrollView) },
        { "StoryStartWindow", "descTextSW/Viewport/Content", typeof(VerticalLayoutGroup) },
        { "StoryStartWindow", "sureButton", typeof(Button) },
        { "StoryStartWindow", "sureButton/Text", typeof(Label) },
        { "StoryStartWindow", "cancelButton", typeof(Button) },
        { "StoryStartWindow", "cancelButton/Text", typeof(Label) },
        { "StoryWindow", "bg", typeof(Image) },
        { "StoryWindow", "eventDialog/eventTitleText", typeof(Label) },
        { "StoryWindow", "eventDialog/ScrollView", typeof(ScrollView) },
        { "StoryWindow", "eventDialog/ScrollView/Viewport/Content", typeof(VerticalLayoutGroup) },
        { "StoryWindow", "decisionList/ScrollView", typeof(ScrollView) },
        { "StoryWindow", "decisionList/ScrollView/Viewport/Content", typeof(VerticalLayoutGroup) },
        { "StoryWindow", "dynamicPanel/bg", typeof(Image) },
        { "StoryWindow", "dynamicPanel/ScrollView", typeof(ScrollView) },
        { "StoryWindow", "dynamicPanel/ScrollView/Viewport/Content", typeof(VerticalLayoutGroup) },
        { "StoryWindow", "slideSetting/bg", typeof(Image) },
        { "StoryWindow", "slideSetting/slideButton", typeof(Button) },
        { "StoryWindow", "slideSetting/buttonPanel", typeof(VerticalLayoutGroup) },
        { "StoryWindow", "slideSetting/buttonPanel/returnButton", typeof(Button) },
        { "StoryWindow", "slideSetting/buttonPanel/propsButton", typeof(Button) },
        { "StoryWindow", "slideSetting/buttonPanel/skillButton", typeof(Button) },
        { "StoryWindow", "slideSetting/buttonPanel/valueButton", typeof(Button) },
        { "ValueWindow", "bg", typeof(Image) },
        { "ValueWindow", "closeButton", typeof(Button) },
        { "ValueWindow", "ScrollView", typeof(ScrollView) },
        { "ValueWindow", "ScrollView/Viewport/Content", typeof(GridLayoutGroup) },
    };

    [Theory]
    [MemberData(nameof(BoundPaths))]
    public void A_bound_child_path_has_its_widget(string asset, string path, Type widget)
    {
        var node = Load(asset).Find(path);
        Assert.NotNull(node);
        Assert.Contains(node!.Components, widget.IsInstanceOfType);
    }

    [Theory]
    [InlineData("returnButton")]
    [InlineData("propsButton")]
    [InlineData("skillButton")]
    [InlineData("valueButton")]
    public void The_side_menu_buttons_carry_their_own_captions(string button)
    {
        // No code gives them a caption: what the player reads comes from the asset.
        var caption = Load("StoryWindow").Find("slideSetting/buttonPanel/" + button + "/Text")!.GetComponent<Label>()!;
        Assert.False(string.IsNullOrWhiteSpace(caption.Text));
    }

    [Fact]
    public void The_value_window_is_modal_over_the_story_window()
    {
        var backdrop = Load("ValueWindow").Children[0];
        Assert.True(backdrop.GetComponent<Image>()!.RaycastTarget);
        Assert.True(backdrop.RectTransform.sizeDelta.X >= 3840 && backdrop.RectTransform.sizeDelta.Y >= 2160);
    }

    private static Node Load(string asset)
    {
        using var log = new LogCapture();
        var root = Loader.Load("Layouts/Window/Story/" + asset);
        Assert.True(root != null, string.Join("\n", log.Messages));
        return root!;
    }
}
