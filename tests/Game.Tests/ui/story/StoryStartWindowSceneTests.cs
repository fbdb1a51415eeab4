/*
 * Walks through the start window's phases: introduction (0), choice of props (1), view of the
 * skills (2) and last question (3). The tests put scores, props or skills into the game record
 * before EnterStoryScreen, then click the confirm, cancel and tile buttons. They check the
 * window's own state, the story record that receives the carried items, and the nodes that are
 * drawn. Values such as "storyScore" have to be set before the window reads them, so the set-up
 * comes first. The helpers at the end look nodes up again at each call, because the window
 * replaces its content between phases.
 */
using Game.data;
using Game.seam;
using Game.story;
using Game.ui.common;
using Game.ui.story;
using Platform.Scene;
using Platform.Widgets;

namespace Game.Tests.ui.story;

public sealed class StoryStartWindowSceneTests : IDisposable
{
    private const string Window = "Bottom/StoryStartWindow";
    private readonly StoryScreenFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up at each use, so a test reads the window that is registered at that moment.
    /// </summary>
    private StoryStartWindow Start => game.Window<StoryStartWindow>(WindowEnum.StoryStartWindow);

    [Fact]
    public void Entering_the_story_screen_shows_the_start_window_over_the_loaded_story_and_value_windows()
    {
        game.EnterStoryScreen();

        Assert.True(game.Windows.IsOpen(WindowEnum.StoryStartWindow));
        Assert.True(game.Windows.IsLoaded(WindowEnum.StoryWindow));
        Assert.False(game.Windows.IsOpen(WindowEnum.StoryWindow));
        Assert.True(game.Windows.IsLoaded(WindowEnum.ValueWindow));
        Assert.False(game.Windows.IsOpen(WindowEnum.ValueWindow));
        Assert.Equal(0, Start.phase);
    }

    /// <summary>
    /// The level is the score divided by 100 with the fraction dropped towards zero: 650 gives 6,
    /// and -150 gives -1, where rounding down would give -2. The rows stand on both sides of each
    /// hundred up to 1000, so a limit moved by one point shows. The cost falls to 20 at level 4 and
    /// to 15 at level 10, the bag grows at levels 2, 6 and 8, and level -1 gets the same rules as
    /// level 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 24, 5, 4, "4")]
    [InlineData(99, 0, 24, 5, 4, "4")]
    [InlineData(100, 1, 24, 5, 3, "4")]
    [InlineData(199, 1, 24, 5, 3, "4")]
    [InlineData(200, 2, 24, 6, 3, "4")]
    [InlineData(299, 2, 24, 6, 3, "4")]
    [InlineData(300, 3, 24, 6, 3, "3")]
    [InlineData(399, 3, 24, 6, 3, "3")]
    [InlineData(400, 4, 20, 6, 3, "3")]
    [InlineData(499, 4, 20, 6, 3, "3")]
    [InlineData(500, 5, 20, 6, 2, "3")]
    [InlineData(599, 5, 20, 6, 2, "3")]
    [InlineData(600, 6, 20, 7, 2, "3")]
    [InlineData(650, 6, 20, 7, 2, "3")]
    [InlineData(699, 6, 20, 7, 2, "3")]
    [InlineData(700, 7, 20, 7, 0, "3")]
    [InlineData(799, 7, 20, 7, 0, "3")]
    [InlineData(800, 8, 20, 8, 0, "3")]
    [InlineData(899, 8, 20, 8, 0, "3")]
    [InlineData(900, 9, 20, 8, 0, "2")]
    [InlineData(999, 9, 20, 8, 0, "2")]
    [InlineData(1000, 10, 15, 8, 0, "2")]
    [InlineData(-150, -1, 24, 5, 4, "4")]
    public void The_story_score_sets_the_level_cost_and_carrying_rules(int score, int level, int cost, int bag, int quality, string grade)
    {
        // The score under test is the first entry of the list; the second stays "0".
        game.Game.setValue("storyScore", new List<string> { NumberText.Format(score), "0" });

        game.EnterStoryScreen();
        // The rules are read after the step to phase 1, which is also where the upper text that
        // lists them is shown.
        Assert.True(game.Click(Window + "/sureButton"));

        Assert.Equal((level, cost, bag, quality, grade), (Start.level, Start.purifyDeduction, Start.bagCap, Start.bringPropsQuality, Start.GPQ));
        Assert.Equal(grade, game.Story.getValue("GPQ")!.singleResult);
        // The separator follows the last item too, so the expected text ends with it.
        var sep = game.t("0000593");
        Assert.Equal(
            $"{game.t("000057")}{level}{sep}{game.t("000058")}{bag}{sep}{game.t("000059")}{quality}{sep}{game.t("0000591")}{grade}{sep}{game.t("0000592")}{cost}{sep}",
            Text("upperText"));
    }

    [Fact]
    public void Phase_0_introduces_the_story_with_the_points_of_its_score_items()
    {
        game.EnterStoryScreen();

        var lookups = JsonRelatedManager.Instance;
        var scores = lookups.getScoreJsonFile(0);
        // The text is built from the same configuration the window reads: the description, then
        // one "name:points" line for each score id, all in a single label.
        var expected = game.t(lookups.basicConfig["story"][0]["desc"].Text) + "\n\n" + string.Concat(
            lookups.getSotryScoreList(0).Select(id => "\n" + lookups.getAStringByScore(scores[id]["showName"].Text, 0) + ":" + scores[id]["score"].Text));
        // Taking entry 0 fails on an empty score list, so the comparison below cannot pass on a
        // text without score lines.
        Assert.Contains(":" + scores[lookups.getSotryScoreList(0)[0]]["score"].Text, expected);
        Assert.Equal([expected], PanelLines());
        Assert.Equal(30, PanelLabels()[0].FontSize);
        Assert.Equal(game.t("000055"), Text("sureButton/Text"));
        Assert.Equal(game.t("000056"), Text("cancelButton/Text"));
        AssertShown(descText: true, sure: true, cancel: true, grid: false, upper: false, center: false);
        // The introduction takes the middle of the window; the buttons sit on one row below it.
        Assert.Equal(new Rect(192, 270, 1536, 540), Rect("descTextSW"));
        // The two buttons mirror each other about the middle of the 1920 wide canvas: their
        // centres are at 1280 + 160 = 1440 and 320 + 160 = 480. They end at 67.5 + 135 = 202.5,
        // under the text that starts at 270.
        Assert.Equal(new Rect(1280, 67.5f, 320, 135), Rect("sureButton"));
        Assert.Equal(new Rect(320, 67.5f, 320, 135), Rect("cancelButton"));
    }

    [Fact]
    public void Phase_1_lists_only_the_props_of_the_allowed_quality_beside_its_help_line()
    {
        // A score of 100 means level 1 and prop quality 3. Under that rule 10005 and 10004 drop
        // out, and the other two keep the order in which they are stored.
        game.Game.setValue("storyScore", new List<string> { "100", "0" });
        game.Game.setValue("props", new List<string> { "10005", "10001", "10003", "10004" });
        game.EnterStoryScreen();

        game.Click(Window + "/sureButton");

        Assert.Equal(1, Start.phase);
        Assert.Equal(["10001", "10003"], Start.State.CotentList.Items.Select(tile => tile.itemId));
        var tile = Start.State.CotentList[1];
        var name = JsonRelatedManager.Instance.getAStringByProps("10003", JsonRelatedManager.Instance.getPropsConfFilePropsJson("10003")["showName"].Text);
        Assert.Equal(("Textures/props_3", "1", "Textures/Items/10003", name), (tile.bg, tile.num, tile.buttonImg, tile.desc));
        Assert.Equal([game.t("000122")], PanelLines());
        Assert.Equal(20, PanelLabels()[0].FontSize);
        Assert.Equal((game.t("000060"), game.t("000061")), (Text("sureButton/Text"), Text("cancelButton/Text")));
        AssertShown(descText: true, sure: true, cancel: true, grid: true, upper: true, center: false);
        // Five square cells to a row, left of the text panel and below the upper text.
        Assert.Equal(new Rect(192, 270, 1344, 540), Rect("ScrollView"));
        Assert.Equal(new Rect(1536, 270, 384, 540), Rect("descTextSW"));
        // The grid is 1344 wide, and 1344 / 5 = 268.8 for five cells to a row. It ends at 192 +
        // 1344 = 1536, where the text panel begins.
        var cell = Tiles()[0].RectTransform.WorldRect;
        Assert.Equal((268.8f, 268.8f), (cell.width, cell.height));
    }

    [Fact]
    public void Marking_one_prop_more_than_the_bag_holds_unmarks_the_one_marked_first()
    {
        // Six props against a bag of 5. The ids repeat on purpose: a mark belongs to a tile, so
        // tiles with the same id must be marked and unmarked separately.
        game.Game.setValue("props", new List<string> { "10001", "10002", "10001", "10002", "10001", "10002" });
        game.EnterStoryScreen();
        game.Click(Window + "/sureButton");

        // Tiles are fetched again before each click, so a grid redrawn by the last click still
        // gives live nodes.
        for (var i = 0; i < 6; i++)
            Assert.True(game.Host.Click(Tiles()[i].Find("mainbutton")!));

        Assert.Equal([false, true, true, true, true, true], Marks());
        // selectedList holds ids in the order of the clicks. The sixth click pushes out the first
        // entry, the 10001 of tile 0, and leaves tiles 1 to 5.
        Assert.Equal(["10002", "10001", "10002", "10001", "10002"], Start.selectedList);
        Assert.True(game.IsPlaying("MAINB3"));
        // Every click shows the prop's own description in the text panel.
        Assert.Equal([Description("10002")], PanelLines());
        // Marks reads the window's state, while this line looks at the drawn image. The colour is
        // clamped because its parts may lie above 1.
        Assert.Equal(1f, Tiles()[1].Find("isSelected")!.GetComponent<Image>()!.Color.Clamped().A);
    }

    [Fact]
    public void Clicking_a_marked_prop_unmarks_it_and_frees_its_place()
    {
        game.Game.setValue("props", new List<string> { "10001", "10002" });
        game.EnterStoryScreen();
        game.Click(Window + "/sureButton");

        game.Host.Click(Tiles()[0].Find("mainbutton")!);
        game.Host.Click(Tiles()[1].Find("mainbutton")!);
        // The second click on tile 0 takes its mark away and must leave the mark of tile 1 alone.
        game.Host.Click(Tiles()[0].Find("mainbutton")!);

        Assert.Equal([false, true], Marks());
        Assert.Equal(["10002"], Start.selectedList);
    }

    [Fact]
    public void Confirming_the_props_carries_the_marked_ones_and_phase_2_lists_every_skill()
    {
        game.Game.setValue("props", new List<string> { "10001", "10002" });
        game.Game.setValue("skills", new List<string> { "10101", "10103" });
        game.EnterStoryScreen();
        game.Click(Window + "/sureButton");
        game.Host.Click(Tiles()[1].Find("mainbutton")!);

        game.Click(Window + "/sureButton");

        Assert.Equal(2, Start.phase);
        // Only the marked prop is carried, but the story gets all the skills, with none of them
        // marked.
        Assert.Equal(["10002"], game.Story.getValue("permProps")!.multipleResult!);
        Assert.Equal(["10101", "10103"], game.Story.getValue("permSkills")!.multipleResult!);
        Assert.Equal(["10101", "10103"], Start.State.CotentList.Items.Select(tile => tile.itemId));
        Assert.All(Start.State.CotentList.Items, tile => Assert.Equal(("Textures/props_4", ""), (tile.bg, tile.num)));
        Assert.Equal(game.t("000123"), Text("upperText"));
        Assert.Equal([game.t("000121")], PanelLines());
        Assert.Equal((game.t("000063"), game.t("000064")), (Text("sureButton/Text"), Text("cancelButton/Text")));
        AssertShown(descText: true, sure: true, cancel: true, grid: true, upper: true, center: false);
    }

    [Fact]
    public void Only_one_skill_is_marked_at_a_time_and_its_mark_is_stored_nowhere()
    {
        game.Game.setValue("skills", new List<string> { "10101", "10102", "10103" });
        game.EnterStoryScreen();
        game.Click(Window + "/sureButton");
        game.Click(Window + "/sureButton");

        game.Host.Click(Tiles()[0].Find("mainbutton")!);
        game.Host.Click(Tiles()[2].Find("mainbutton")!);

        Assert.Equal([false, false, true], Marks());
        var skill = JsonRelatedManager.Instance.getSkillConfFileSkillsJson("10103");
        Assert.Equal([JsonRelatedManager.Instance.getAStringBySkills("10103", skill["showDesc"].Text)], PanelLines());
        // Marking a skill changes the tiles and the text panel only; the story still carries all
        // three.
        Assert.Equal(["10101", "10102", "10103"], game.Story.getValue("permSkills")!.multipleResult!);
    }

    [Fact]
    public void With_nothing_marked_and_no_skills_the_story_carries_nothing()
    {
        game.Game.setValue("props", new List<string> { "10001" });
        game.EnterStoryScreen();
        game.Click(Window + "/sureButton");

        game.Click(Window + "/sureButton");

        // Assert.Empty fails on null, so the story must hold empty lists here and not missing
        // ones.
        Assert.Empty(game.Story.getValue("permProps")!.multipleResult!);
        Assert.Empty(game.Story.getValue("permSkills")!.multipleResult!);
        Assert.Empty(Tiles());
    }

    [Fact]
    public void Going_back_from_phase_2_shows_a_fresh_unmarked_grid_and_keeps_the_carried_props()
    {
        game.Game.setValue("props", new List<string> { "10001", "10002" });
        game.EnterStoryScreen();
        game.Click(Window + "/sureButton");
        game.Host.Click(Tiles()[0].Find("mainbutton")!);
        game.Click(Window + "/sureButton");

        game.Click(Window + "/cancelButton");

        Assert.Equal(1, Start.phase);
        // Sound names are compared as exact text, so the odd capitals of this one matter.
        Assert.True(game.IsPlaying("ClOSE1"));
        Assert.Equal([false, false], Marks());
        // The window forgets its marks on the way back, yet the story record keeps what was
        // confirmed before. The two are separate, and cancel touches only the first.
        Assert.Empty(Start.selectedList);
        Assert.Equal(["10001"], game.Story.getValue("permProps")!.multipleResult!);
    }

    [Fact]
    public void Cancel_in_phase_1_returns_to_the_introduction_and_confirming_again_starts_unmarked()
    {
        game.Game.setValue("props", new List<string> { "10001" });
        game.EnterStoryScreen();
        game.Click(Window + "/sureButton");
        game.Host.Click(Tiles()[0].Find("mainbutton")!);

        game.Click(Window + "/cancelButton");
        Assert.Equal(0, Start.phase);
        AssertShown(descText: true, sure: true, cancel: true, grid: false, upper: false, center: false);
        // Entering phase 1 a second time must build its marks anew, or the prop marked before the
        // cancel would still count.
        game.Click(Window + "/sureButton");

        Assert.Equal([false], Marks());
    }

    [Fact]
    public void Phase_3_asks_once_more_with_no_way_back()
    {
        game.EnterStoryScreen();
        for (var i = 0; i < 3; i++)
            game.Click(Window + "/sureButton");

        Assert.Equal(3, Start.phase);
        Assert.Equal(game.t("000065"), Text("centerText"));
        Assert.Equal(game.t("000066"), Text("sureButton/Text"));
        AssertShown(descText: false, sure: true, cancel: false, grid: false, upper: false, center: true);
        // The cancel button is switched off as well as hidden, so it takes no click in this phase.
        Assert.False(game.Host.Find(Window + "/cancelButton")!.GetComponent<Button>()!.Interactable);
        // With one button left, it moves to the middle: 800 + 160 = 960, half of 1920.
        Assert.Equal(new Rect(800, 67.5f, 320, 135), Rect("sureButton"));
        Assert.True(game.IsPlaying("MAINB2"));
    }

    [Fact]
    public void Cancel_at_the_introduction_returns_to_the_hall_and_unloads_the_story_windows()
    {
        game.EnterStoryScreen();

        Assert.True(game.Click(Window + "/cancelButton"));

        Assert.Equal((int)ScreenViewEnum.Hall, game.Screens.Current);
        Assert.False(game.Windows.IsLoaded(WindowEnum.StoryStartWindow));
        Assert.False(game.Windows.IsLoaded(WindowEnum.StoryWindow));
        Assert.False(game.Windows.IsLoaded(WindowEnum.ValueWindow));
        // Leaving also empties the list of story music, so no track of the story is left to play
        // in the hall.
        Assert.Empty(AudioManager.Instance.audioList);
    }

    private static string Description(string propId)
        => JsonRelatedManager.Instance.getAStringByProps(propId, JsonRelatedManager.Instance.getPropsConfFilePropsJson(propId)["showDesc"].Text);

    /// <summary>
    /// Both tuples list the parts in the same order; a new part has to go to the same place in
    /// each.
    /// </summary>
    private void AssertShown(bool descText, bool sure, bool cancel, bool grid, bool upper, bool center)
        => Assert.Equal(
            (descText, sure, cancel, grid, upper, center),
            (Active("descTextSW"), Active("sureButton"), Active("cancelButton"), Active("ScrollView"), Active("upperText"), Active("centerText")));

    private bool Active(string path) => game.Host.Find(Window + "/" + path)!.Active;

    private string Text(string path) => game.Host.Find(Window + "/" + path)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// World rectangles start at the lower left corner, so a smaller y is further down the screen.
    /// </summary>
    private Rect Rect(string path) => game.Host.Find(Window + "/" + path)!.RectTransform.WorldRect;

    /// <summary>
    /// Destroyed nodes may still be listed among the children, so they are filtered out before
    /// tiles are counted or indexed.
    /// </summary>
    private List<Node> Tiles() => game.Host.Find(Window + "/ScrollView/Viewport/Content")!.Children.Where(n => !n.IsDestroyed).ToList();

    /// <summary>
    /// A mark is read from the alpha of the tile's colour: 0 is unmarked and any other value is
    /// marked.
    /// </summary>
    private List<bool> Marks() => Start.State.CotentList.Items.Select(tile => tile.isSelectedColor.A != 0f).ToList();

    private List<Label> PanelLabels()
        => game.Host.Find(Window + "/descTextSW/Viewport/Content")!.Children.Where(n => !n.IsDestroyed).Select(n => n.GetComponent<Label>()!).ToList();

    private List<string> PanelLines() => PanelLabels().Select(label => label.Text).ToList();
}
