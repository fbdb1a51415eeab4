/*
 * Feeds the city menu small hand-written city, monster and pass tables and checks its rows and
 * what clicking them does. The entry helpers write menu entries as JSON text, Cities wraps them
 * into three cities, and Hall starts the game on them, enters the hall and opens the menu of city
 * 0. Tests then read the captions or click an entry by position. The player's score items must be
 * in place before the menu opens, because the locks show in the captions as filled.
 */
using Game.data;
using Game.seam;
using Game.story;
using Game.ui.common;
using Game.ui.hall;
using Platform.Widgets;
using Platform.Windows;

namespace Game.Tests.ui.hall;

/// <summary>The city menu: its entries' locks and captions, the fill's failures, and what each entry's click does.</summary>
public sealed class MenuSceneTests
{
    /// <summary>Stories 0 to 2: three monsters, none, and one id twice; pass ids p0, p1 and none.</summary>
    private const string Monsters = """{"0":["m1","m2","m3"],"1":[],"2":["d","d","e"]}""";
    /// <summary>
    /// The position in the outer list is the story index. Story 2 has an empty list, so a story
    /// entry with 2 as its condition has no pass id to look for and ends the fill.
    /// </summary>
    private const string Passed = """[["p0"],["p1"],[]]""";

    /// <summary>Three cities; city 0 has the given menu entries, the others a way back.</summary>
    private static string Cities(params string[] city0)
        => "[{\"showName\":\"001041\",\"menu\":[" + string.Join(",", city0) + "]},"
            + "{\"showName\":\"001042\",\"menu\":[" + Goto(0, -1) + "," + Front + "]},"
            + "{\"showName\":\"001043\",\"menu\":[" + Goto(0, -1) + "]}]";

    /// <summary>
    /// keyinfo is the story to enter and preCondit the story that must have been passed, or -1 for
    /// no condition. Story(0, 1) opens once the player holds p1.
    /// </summary>
    private static string Story(int keyinfo, int preCondit) => Entry("story", "001001", keyinfo.ToString(), preCondit.ToString());

    /// <summary>
    /// keyinfo is the target city's index. The caption text is 001042 whatever the target, so a
    /// caption does not tell which city an entry leads to.
    /// </summary>
    private static string Goto(int keyinfo, int preCondit) => Entry("goto", "001042", keyinfo.ToString(), preCondit.ToString());

    /// <summary>
    /// keyinfo selects the list in Monsters that the player must have completed.
    /// </summary>
    private static string Quick(int keyinfo) => Entry("quick", "001001", keyinfo.ToString(), "-1");

    private const string Front = """{"type":"front","show":"001041","keyinfo":"0","preCondit":"-1"}""";

    /// <summary>
    /// Numbers are written as quoted strings, which lets a test pass text such as "two" for
    /// keyinfo. In this raw string double braces insert a value and single ones are literal JSON.
    /// </summary>
    private static string Entry(string type, string show, string keyinfo, string preCondit)
        => $$"""{"type":"{{type}}","show":"{{show}}","keyinfo":"{{keyinfo}}","preCondit":"{{preCondit}}"}""";

    /// <summary>
    /// The caller owns the returned fixture and must dispose of it. With the default front city 1,
    /// the menu of city 0 is not the front city's, and a story entry with keyinfo 1 gets the front
    /// city's exception.
    /// </summary>
    private static HallFixture Hall(string[] city0, string[]? scoreItems = null, string frontCity = "1")
    {
        var hall = new HallFixture(cities: Cities(city0), frontCity: frontCity, monsters: Monsters, passed: Passed);
        hall.GameInfo.setValue("scoreItemId", (scoreItems ?? []).ToList());
        hall.EnterHall("InStory");
        hall.OpenMenu();
        return hall;
    }

    /// <summary>
    /// For quick entries the listed monsters are counted, not the player's items. Story 2 lists d,
    /// d, e: holding d covers two of three and stays locked, while holding e and d covers three
    /// with two items. An empty monster list stays locked too.
    /// </summary>
    public static TheoryData<string, string[], bool> Locks => new()
    {
        // story: no condition; condition not passed; passed; not passed but its story index is the front city's
        { Story(0, -1), [], false },
        { Story(0, 1), [], true },
        { Story(0, 1), ["p1"], false },
        { Story(1, 0), [], false },
        // goto: the front city makes no exception
        { Goto(1, 0), [], true },
        { Goto(2, 0), ["p0"], false },
        { Goto(2, -1), [], false },
        // quick: 2 of 3 monsters, 3 of 3, no monsters at all, an id listed twice counted twice
        { Quick(0), ["m1", "m2"], true },
        { Quick(0), ["m3", "m1", "m2", "x"], false },
        { Quick(1), ["m1"], true },
        { Quick(2), ["d"], true },
        { Quick(2), ["e", "d"], false },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void An_entry_is_locked_by_the_players_progress_and_says_so_in_its_caption(string entry, string[] scoreItems, bool locked)
    {
        using var hall = Hall([entry], scoreItems);
        // The row carries just the JSON text, so the expected type and name are read back from it.
        // The quotes in the search make it match a whole JSON value.
        var type = entry.Contains("\"story\"") ? "story" : entry.Contains("\"goto\"") ? "goto" : "quick";
        var (prefix, suffix) = type switch { "story" => ("000023", "000024"), "goto" => ("000027", "000028"), _ => ("000031", "000036") };
        var show = entry.Contains("001042") ? "001042" : "001001";

        var caption = Assert.Single(hall.MenuCaptions());

        Assert.Equal(hall.t(prefix) + hall.t(show) + (locked ? hall.t(suffix) : ""), caption);
    }

    [Fact]
    public void An_unknown_type_adds_nothing_and_a_bad_number_ends_the_fill_where_it_stands()
    {
        // The unknown type is passed over although it also lacks keyinfo and preCondit. The
        // unreadable "two" stops the fill, which the missing last entry proves, since an identical
        // one was listed at the start.
        using var hall = Hall([Story(0, -1), """{"type":"dance","show":"001001"}""", Goto(2, -1), Entry("goto", "001043", "two", "-1"), Story(0, -1)]);

        Assert.Equal([hall.t("000023") + hall.t("001001"), hall.t("000027") + hall.t("001042")], hall.MenuCaptions());
    }

    [Fact]
    public void A_story_condition_without_a_pass_list_ends_the_fill()
    {
        // The third entry would be listed by itself, so a single caption means the fill ended at
        // the second.
        using var hall = Hall([Goto(2, -1), Story(0, 2), Story(0, -1)]);

        Assert.Single(hall.MenuCaptions());
    }

    [Fact]
    public void A_city_without_entries_says_so()
    {
        using var hall = Hall([]);

        Assert.Empty(hall.MenuCaptions());
        var line = EmptyListLine.Find(hall.Host.Find(HallFixture.Menu + "/ScrollView")!.RectTransform)!;
        Assert.True(line.Node.ActiveInHierarchy);
        Assert.Equal(hall.t(MenuWindow.EmptyMenuText), line.Text);
    }

    [Fact]
    public void The_front_entry_is_missing_in_the_front_city_and_elsewhere_names_it_in_brackets()
    {
        using var hall = Hall([Goto(1, -1), Front], frontCity: "0");
        // City 0 is both the current and the front city here, so its front entry is left out and
        // the goto remains.
        Assert.Single(hall.MenuCaptions());

        hall.ClickEntry(0);
        hall.OpenMenu();

        Assert.Equal(1, EventManager.Instance.curCity);
        // City 1 lists its goto first and the front entry second, hence position 1 here and in the
        // click below.
        Assert.Equal(hall.t("000038") + "[" + hall.t("001041") + "]", hall.MenuCaptions()[1]);
        hall.ClickEntry(1);
        Assert.Equal(0, EventManager.Instance.curCity);
        Assert.False(hall.Windows.IsOpen(WindowEnum.MenuWindow));
        Assert.Equal(hall.t("001041"), hall.Host.Find(HallFixture.Map + "/cityNameText")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Each_entry_takes_a_fifth_of_the_list_and_a_reopened_menu_has_no_duplicate_rows()
    {
        using var hall = Hall([Story(0, -1), Goto(2, -1), Quick(0)]);
        // Hall has already opened the menu once, so the next opening fills it again and must
        // replace the three rows, not add to them.
        hall.PressCityButton();
        hall.OpenMenu();

        Assert.Equal(3, hall.MenuCaptions().Count);
        hall.Host.RunFrames(1);
        var list = hall.Host.Find(HallFixture.Menu + "/ScrollView")!.RectTransform.WorldRect;
        var row = hall.Host.Find(HallFixture.Menu + "/ScrollView/Viewport/Content")!.Children[0].Find("mainbutton")!.RectTransform.WorldRect;
        Assert.Equal(list.width, row.width, 0.01f);
        // Row height comes from the visible list height and not from the number of entries: three
        // rows still take a fifth each.
        Assert.Equal(list.height / MenuWindow.RowsInView, row.height, 0.01f);
        var text = hall.Host.Find(HallFixture.Menu + "/ScrollView/Viewport/Content")!.Children[0].Find("mainbutton/Text")!.GetComponent<Label>()!;
        Assert.Equal(20, text.FontSize);
    }

    [Theory]
    [InlineData(0, "000025", "000026")]
    [InlineData(1, "000029", "000030")]
    [InlineData(2, "000037", null)]
    public void A_locked_entry_explains_itself_in_a_tip(int index, string before, string? after)
    {
        // With no score items held, these entries are locked for three different reasons: a story
        // condition, a goto condition and an incomplete monster list.
        using var hall = Hall([Story(0, 1), Goto(2, 0), Quick(0)]);

        Assert.True(hall.Plays("MAINB1", hall.EntryButton(index)));

        // The tip names the story that must be passed first, not the entry's target: story 1 for
        // Story(0, 1) and story 0 for Goto(2, 0). The quick tip names none.
        var expected = after == null ? hall.t(before) : hall.t(before) + JsonRelatedManager.Instance.getStoryName(index == 0 ? "1" : "0") + hall.t(after);
        Assert.Equal(expected, hall.DialogText);
        Assert.True(hall.Windows.IsOpen(WindowEnum.MenuWindow));
    }

    [Fact]
    public void A_story_entry_switches_to_its_story_closes_the_menu_and_enters_the_story_screen()
    {
        using var hall = Hall([Goto(2, -1), Entry("story", "001003", "1", "-1")]);

        Assert.True(hall.Plays("MAINB1", hall.EntryButton(1)));

        Assert.Equal(1, EventManager.Instance.curStory);
        Assert.Equal((int)ScreenViewEnum.Story, hall.Screens.Current);
        Assert.True(hall.Windows.IsOpen(WindowEnum.StoryStartWindow));
        // Entering the story screen unloads the menu altogether, which is more than the closing
        // that a move between cities causes.
        Assert.False(hall.Windows.IsLoaded(WindowEnum.MenuWindow));
    }

    [Fact]
    public void A_story_entry_naming_no_story_only_plays_its_sound()
    {
        // The tables stop at story 2, and a condition of -1 leaves the entry unlocked. The click
        // therefore gets past the lock and ends at the missing story, with the hall and the menu
        // as they were.
        using var hall = Hall([Story(7, -1)]);

        Assert.True(hall.Plays("MAINB1", hall.EntryButton(0)));

        Assert.Equal((int)ScreenViewEnum.Hall, hall.Screens.Current);
        Assert.True(hall.Windows.IsOpen(WindowEnum.MenuWindow));
    }
}
