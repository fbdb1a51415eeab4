/*
 * Takes the shipped item data through the store, the hall's props window and a story on the
 * headless host, mostly by clicks. The constructor puts the player in the hall with no props and
 * no skills, so the first tile of the props window is later the prop the test bought. Buy needs
 * the store window to be shown already. Results are read from the game and story records and from
 * the commits sent. The last test opens no window and reads the item data alone.
 */
using Game.data;
using Game.seam;
using Game.story;

namespace Game.Tests.ui.hall;

/// <summary>The shipped items as a new player meets them: what the store sells, the hall's lessons, the seal, the hooks at every depth.</summary>
public sealed class ShippedItemsSceneTests : IDisposable
{
    private const WindowEnum Props = WindowEnum.HallObjectWindow;
    private const WindowEnum Store = WindowEnum.HallStoreWindow;
    private readonly ItemWindowsFixture items = new(fixtureItems: false);

    public ShippedItemsSceneTests()
    {
        items.SignState = "InHall";
        items.Game.Game.setValue("props", new List<string>());
        items.Game.Game.setValue("skills", new List<string>());
    }

    public void Dispose() => items.Dispose();

    [Fact]
    public void A_new_player_buys_the_warding_crystal_carries_it_into_a_story_and_seals_with_it()
    {
        items.Show(Store);
        Buy("10009");
        items.Host.RunSeconds(1.1f);
        Assert.Equal(["10009"], items.Game.Game.getValue("props")!.multipleResult!);
        Assert.Equal("4", items.Game.Game.getValue("relFrgValue")!.singleResult);
        // The purchase changes both the props and relFrgValue, yet has to go out as one commit.
        Assert.Single(items.Game.Sent("hall/gameInfoCommit"));
        Assert.True(items.Host.Click("Center/GeneralWindow/gotitButton"));
        Assert.True(items.Click(Store, "closeButton"));

        // The story start offers it to a new player (score 0): it is carried in.
        items.Game.EnterStoryScreen();
        Assert.True(items.Game.Click("Bottom/StoryStartWindow/sureButton"));
        // Destroyed tiles can still be among the children, so they are left out; Single then
        // demands that the crystal is the only thing offered.
        var tile = items.Host.Find("Bottom/StoryStartWindow/ScrollView/Viewport/Content")!.Children.Single(n => !n.IsDestroyed);
        Assert.True(items.Host.Click(tile.Find("mainbutton")!));
        // With the press before the selection this makes four, one for each phase of the start
        // window.
        for (var i = 0; i < 3; i++)
            Assert.True(items.Game.Click("Bottom/StoryStartWindow/sureButton"));
        Assert.Equal(["10009"], items.Game.Story.getValue("permProps")!.multipleResult!);

        // Nothing shows the props window by hand here, so the script has to bring it up for the
        // click below. CleStrPro starts at 55 and the seal adds 50, which gives the 105 expected,
        // not capped at 100.
        ItemWindowsFixture.Run("#InitBattle(400001,100004)", "CleStrPro=55", "#UseForSeal()");
        items.ClickTile(Props, 0);
        Assert.True(items.Click(Props, "userOrBuyButton"));
        items.Confirm();

        Assert.Equal("105", items.Game.Story.getValue("CleStrPro")!.singleResult);
        Assert.Empty(items.Game.Story.getValue("permProps")!.multipleResult!);
        Assert.Equal("InStory", items.SignState);
        Assert.EndsWith(ItemWindowsFixture.PropText("10009", "510083"), items.Events.willShowDynDesc![^1]);
    }

    [Theory]
    [InlineData("Ch")]
    [InlineData("En")]
    public void Every_name_in_the_store_stays_inside_its_tile_and_clear_of_the_count(string language)
    {
        ValueManager.Instance.getValueDataField(ValueDataEnum.GameSetting)!.setValue("curLan", language);
        items.Show(Store);
        items.Host.RunFrames(1);
        var tiles = items.TileNodes(Store);
        // The exact count also keeps the loop from passing over an empty list; it has to follow
        // the store's data when items are added or removed.
        Assert.Equal(10, tiles.Count);
        foreach (var tile in tiles)
        {
            var name = tile.Find("desc")!.GetComponent<Platform.Widgets.Label>()!;
            var count = tile.Find("num")!.GetComponent<Platform.Widgets.Label>()!;
            var strip = tile.Find("desc")!.RectTransform.WorldRect;
            var corner = count.PlaceLines().Single();
            var lines = name.PlaceLines();
            Assert.InRange(lines.Count, 1, 2);
            // A name may be set smaller to fit its tile, but not below this size.
            Assert.True(name.FontSize >= Game.ui.common.TileName.Smallest, name.Text);
            foreach (var line in lines)
            {
                Assert.True(line.X >= strip.xMin - 0.5f && line.X + line.Line.Width <= strip.xMax + 0.5f, $"\"{name.Text}\" runs out of its strip");
                // Y grows upwards and the glyphs are taken as centred in the line height. With a
                // line height of 24 and a font size of 20, the glyphs end 22 below the line's top
                // and the count's begin 2 below its own.
                var bottom = line.Top - name.GetLayout().LineHeight + (name.GetLayout().LineHeight - name.FontSize) / 2f;
                var countTop = corner.Top - (count.GetLayout().LineHeight - count.FontSize) / 2f;
                // A name line may end left of the count or lie wholly above it; one of the two is
                // enough.
                Assert.True(line.X + line.Line.Width <= corner.X || bottom >= countTop, $"\"{name.Text}\" runs into the count");
            }
        }
    }

    /// <summary>
    /// Using the prop consumes it and teaches the listed skills in that order; 10010 teaches two at
    /// once.
    /// </summary>
    [Theory]
    [InlineData("10007", "10101")]
    [InlineData("10008", "10102")]
    [InlineData("10010", "10103,10104")]
    public void Every_skill_is_learned_in_the_hall_from_a_prop_of_the_store(string prop, string skills)
    {
        items.Game.Game.setValue("relFrgValue", "5");
        // Each commit ends at once, so the next one goes out.
        items.Game.Http.Responder = _ => Platform.Services.Http.FakeHttpAnswer.ConnectionFailed();
        items.Show(Store);
        Buy(prop);
        items.Host.RunSeconds(1.1f);
        Assert.True(items.Host.Click("Center/GeneralWindow/gotitButton"));
        Assert.True(items.Click(Store, "closeButton"));
        items.Show(Props);

        items.ClickTile(Props, 0);
        Assert.True(items.Click(Props, "userOrBuyButton"));

        Assert.Equal(skills.Split(','), items.Game.Game.getValue("skills")!.multipleResult!);
        Assert.Empty(items.Game.Game.getValue("props")!.multipleResult!);
        items.Host.RunSeconds(1.1f);
        var commits = items.Game.Sent("hall/gameInfoCommit");
        // The purchase sends the first commit and the lesson the second, so the skill ids are
        // looked for in the second.
        Assert.Equal(2, commits.Count);
        Assert.All(skills.Split(','), skill => Assert.Contains(skill, commits[1], StringComparison.Ordinal));
        Assert.Equal(ItemWindowsFixture.PropText(prop, JsonRelatedManager.Instance.getPropsConfFilePropsJson(prop)["useAddDyc"][0][0].Text), items.Tips[^1].message);
    }

    [Fact]
    public void The_skills_and_the_props_a_new_player_can_carry_have_hooks_before_and_after_the_attacks_at_every_depth()
    {
        var lookups = JsonRelatedManager.Instance;
        // Gathers the store's props of quality 4, each id once, together with the configured
        // skills.
        var entries = lookups.getStorePropsList().Distinct()
            .Select(lookups.getPropsConfFilePropsJson)
            .Where(entry => entry["quality"].Text == "4")
            .Concat(lookups.skillConfList[0].Keys.Select(lookups.getSkillConfFileSkillsJson));

        // Joins each hook with its rounds, so round 2 of usePreAtk becomes "usePreAtk2"; the set
        // drops repeats.
        var met = entries
            .SelectMany(entry => new[] { "usePreAtk", "usePostAtk" }.SelectMany(hook => entry[hook + "Round"].ToTextList().Select(round => hook + round)))
            .ToHashSet();

        // Equality fails on a missing depth and on an unexpected fourth one alike. Ordinal order
        // puts "usePost" before "usePre".
        Assert.Equal(["usePostAtk1", "usePostAtk2", "usePostAtk3", "usePreAtk1", "usePreAtk2", "usePreAtk3"], met.Order(StringComparer.Ordinal));
    }

    /// <summary>Selects the store's tile of the prop, presses buy and confirms.</summary>
    private void Buy(string prop)
    {
        // The tile is found by item id, so the store's order does not matter; a prop the store
        // does not list gives index -1.
        items.ClickTile(Store, items.Tiles(Store).Select(t => t.itemId).ToList().IndexOf(prop));
        Assert.True(items.Click(Store, "userOrBuyButton"));
        items.Confirm();
    }
}
