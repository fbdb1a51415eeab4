using Game.Tests.ui.common;
using Platform.Layout;
using Platform.Logging;
using Platform.Resources;
using Platform.Scene;
using Platform.Widgets;

namespace Game.Tests.ui.story;

/// <summary>The story screens' layout assets give their windows the looks their code relies on.</summary>
public sealed class StoryLayoutsTests
{
    private static readonly LayoutLoader Loader = new(new FileResourceStore(RepositoryContent.Path));

    // What the binding test (WindowBindingsTests) cannot know from the classes: the picture behind a
    // rectangle a window binds, and the layout group that stacks the rows of a bound list.
    public static TheoryData<string, string, Type> LooksOfBoundPaths => new()
    {
        { "StoryStartWindow", "bg", typeof(Image) },
        { "StoryStartWindow", "descTextSW/Viewport/Content", typeof(VerticalLayoutGroup) },
        { "StoryWindow", "eventDialog/ScrollView/Viewport/Content", typeof(VerticalLayoutGroup) },
        { "StoryWindow", "decisionList/ScrollView/Viewport/Content", typeof(VerticalLayoutGroup) },
        { "StoryWindow", "dynamicPanel/bg", typeof(Image) },
        { "StoryWindow", "dynamicPanel/ScrollView/Viewport/Content", typeof(VerticalLayoutGroup) },
        { "StoryWindow", "slideSetting/bg", typeof(Image) },
        { "ValueWindow", "bg", typeof(Image) },
    };

    [Theory]
    [MemberData(nameof(LooksOfBoundPaths))]
    public void A_bound_child_path_has_the_looks_its_window_relies_on(string asset, string path, Type widget)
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
        // The menu sets them in the player's language when it opens; until then the asset's caption
        // shows, and it is one word in one language too.
        var caption = Load("StoryWindow").Find("slideSetting/buttonPanel/" + button + "/Text")!.GetComponent<Label>()!;
        Assert.False(string.IsNullOrWhiteSpace(caption.Text));
        Assert.DoesNotContain('\n', caption.Text);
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
