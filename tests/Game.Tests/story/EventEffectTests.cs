/*
 * Runs story effects as statements and checks what they write. Results land in several places:
 * story values, the player's progress record, the shown lines, the dialog, and the windows or log
 * of the fixture. Every test begins in a started story with one event and one label text. Commits
 * never reach a server here, so they are counted by their log lines.
 */
using Game.data;
using Game.story;
using Platform;
using static Game.Tests.story.FixtureStory;

namespace Game.Tests.story;

public sealed class EventEffectTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test swaps it for a fixture with a changed score file; Dispose
    /// then releases whichever is current.
    /// </summary>
    private StoryFixture fixture;

    public EventEffectTests()
    {
        fixture = Start(new Dictionary<string, string>());
    }

    public void Dispose() => fixture.Dispose();

    private StoryFixture Start(IReadOnlyDictionary<string, string> moreFiles)
    {
        var started = new StoryFixture(new FixtureStory().Event("100003").Text("lbl", "Label").Files(moreFiles));
        started.Start("SpringHospital");
        return started;
    }

    private static void Run(params string[] statements) => StringToOperation.excuteEffectStringList(statements.ToList());

    private string? V(string name) => fixture.Text(name);

    /// <summary>
    /// Reads the player's progress record, whereas V reads the values of the running story.
    /// </summary>
    private string? G(string name) => fixture.Game.getValue(name)!.singleResult;

    /// <summary>
    /// Commits of the progress record so far. No player is signed in here, so each commit stops at
    /// the record sync with one log line instead of reaching the server.
    /// </summary>
    private int GameCommits() => fixture.Host.Log.Messages.Count(m => m.StartsWith("hall/gameInfoCommit   not sent", StringComparison.Ordinal));

    [Fact]
    public void The_registry_makes_one_instance_per_id_and_only_logs_an_id_without_a_class()
    {
        Assert.Same(fixture.Events.getEffect(12), fixture.Events.getEffect(12));
        Assert.IsType<Game.story.effects.RandAssign>(fixture.Events.getEffect(12));

        // An effect can be called by name or by number. Ids without a class are logged and
        // skipped, and the final assignment shows that the statements after them still run. An
        // unknown name throws instead.
        Run("GloCtl1=0", "#ToTheStory()", "#2()", "GloCtl1=1");

        Assert.Equal("1", V("GloCtl1"));
        Assert.True(fixture.Host.Log.Contains("类型不匹配或未注册api，无法加载:1"));
        Assert.True(fixture.Host.Log.Contains("类型不匹配或未注册api，无法加载:2"));
        Assert.Throws<GameException>(() => Run("#NoSuchEffect()"));
    }

    [Theory]
    [InlineData("#InitValue(untEvt2,lbl)", "untEvt2", "Label", "true")]
    [InlineData("#InitValue(GloCtl3,lbl)", "GloCtl3", "Label", "true")]
    [InlineData("#InitValue(untEvt2,lbl,GloCtl3)", "GloCtl3", null, "false")]
    [InlineData("#InitValue(untEvt2,lbl)|#HidenValue(untEvt2,anything)", "untEvt2", "Label", "false")]
    [InlineData("#InitValue(,lbl)", "", null, null)]
    public void Counters_are_shown_with_their_label_and_hidden(string statements, string counter, string? label, string? flag)
    {
        // The bar only separates statements within a test row and is not part of the statement
        // language.
        Run(statements.Split('|'));
        Assert.Equal(label, V(counter + "ShowText"));
        // The flag name is built from the counter with its first letter raised: "untEvt2" gives
        // "isUntEvt2Show". The row with an empty counter expects neither a label nor a flag.
        var flagName = counter.Length == 0 ? "isShow" : "is" + char.ToUpperInvariant(counter[0]) + counter[1..] + "Show";
        Assert.Equal(flag, V(flagName));
    }

    [Fact]
    public void A_monster_score_counts_once_advances_the_role_with_its_tip_and_adds_its_raw_line()
    {
        var lookups = JsonRelatedManager.Instance;

        // The same item is sent twice. The count, score, tip, line and commit must all show just
        // one registration.
        Run("#RegScore(600001,0)", "#RegScore(600001,0)");

        Assert.Equal(1, GameCommits());
        Assert.Equal(("1", "1"), (G("totalCleMonsNum"), G("role")));
        Assert.Equal(new[] { "300", "0" }, fixture.GameList("storyScore"));
        Assert.Equal(new[] { "600001" }, fixture.GameList("scoreItemId"));
        var tip = Assert.Single(fixture.Dialog.Messages);
        Assert.Equal(lookups.getAStringByBasicConfig("000105") + lookups.getAStringByBasicConfig("001023") + lookups.getAStringByBasicConfig("001024"), tip.message);
        Assert.Equal(0, tip.windowType);
        Assert.Null(tip.sureAction);
        // The line is added as plain text, without the time stamp that an event's own lines carry.
        Assert.Equal(new[] { lookups.getAStringByScore("610002", 0) }, fixture.Events.willShowDynDesc);

        // The next role needs three monsters: the second counts without a step up.
        Run("#RegScore(600002,0)");
        Assert.Equal(("2", "1"), (G("totalCleMonsNum"), G("role")));
        Assert.Single(fixture.Dialog.Messages);
        Assert.Equal(2, GameCommits());
    }

    [Fact]
    public void A_monster_score_at_the_last_role_only_counts_and_another_item_only_scores()
    {
        fixture.Game.setValue("role", "3");
        fixture.Game.setValue("totalCleMonsNum", "7");

        // The second argument is the index in storyScore: 600011 puts 300 at index 1 and 600004
        // puts 200 at index 0. The item ids keep call order instead, and only the first item
        // raises the monster count.
        Run("#RegScore(600011,1)", "#RegScore(600004,0)");

        Assert.Equal(("8", "3"), (G("totalCleMonsNum"), G("role")));
        Assert.Empty(fixture.Dialog.Messages);
        Assert.Equal(new[] { "200", "300" }, fixture.GameList("storyScore"));
        Assert.Equal(new[] { "600011", "600004" }, fixture.GameList("scoreItemId"));
        Assert.Equal(2, GameCommits());
    }

    [Fact]
    public void A_score_item_that_cannot_be_read_changes_no_progress()
    {
        // The constructor's fixture has to go before another is started.
        fixture.Dispose();
        // Makes the score of item 600001 unreadable. The match depends on the exact spacing in the
        // content file; if that changes, nothing is replaced and the first Throws below fails.
        var score = File.ReadAllText(Path.Combine(Game.Tests.data.RepositoryRoot.Path, "content", "ConfigFile", "Score_0.json"))
            .Replace("\"showDesc\": \"610002\", \"score\": \"300\"", "\"showDesc\": \"610002\", \"score\": \"many\"", StringComparison.Ordinal);
        fixture = Start(new Dictionary<string, string> { ["Score_0"] = score });

        Assert.Throws<GameException>(() => Run("#RegScore(600001,0)"));
        // Index 5 lies outside the two-entry score list, a second way to fail.
        Assert.Throws<GameException>(() => Run("#RegScore(600002,5)"));

        // Both failures must come before the first write, so that count, role, scores, items, tip,
        // lines and commits all stay as they were.
        Assert.Equal(("0", "0"), (G("totalCleMonsNum"), G("role")));
        Assert.Equal(new[] { "0", "0" }, fixture.GameList("storyScore"));
        Assert.Empty(fixture.GameList("scoreItemId"));
        Assert.Empty(fixture.Dialog.Messages);
        Assert.Empty(fixture.Events.willShowDynDesc!);
        Assert.Equal(0, GameCommits());
    }

    [Fact]
    public void Passing_a_story_registers_its_pass_item_once()
    {
        Run("#PassJdgSty(WaterManor)", "#PassJdgSty(WaterManor)");

        Assert.Equal(new[] { "600013" }, fixture.GameList("scoreItemId"));
        Assert.Equal(new[] { "0", "200" }, fixture.GameList("storyScore"));
        // The number of commits does not follow the number of items: two are made although the
        // item is stored once.
        Assert.Equal(2, GameCommits());
        Assert.Throws<GameException>(() => Run("#PassJdgSty(CanyonCycle)"));
    }

    [Theory]
    [InlineData(new[] { 0.0, 0.0 })]
    [InlineData(new[] { 0.99, 0.99 })]
    [InlineData(new[] { 0.5, 0.1 })]
    [InlineData(new[] { 0.34, 0.67 })]
    public void Distinct_random_assignment_never_gives_an_input_twice(double[] draws)
    {
        Engine.Random = new CountingRandom(draws);
        var outputs = new List<string> { "GloCtl4", "GloCtl5" };
        var inputs = new List<string> { "1", "3", "5" };

        // Called directly, not as a statement, so that the test keeps hold of both lists. The
        // effect uses them up: outputs end empty and each assigned input is removed.
        fixture.Events.getEffect((int)EventEffectEnum.RandAssignNonRep)!.excuteEffect(outputs, inputs);

        var assigned = new[] { V("GloCtl4")!, V("GloCtl5")! };
        Assert.NotEqual(assigned[0], assigned[1]);
        Assert.Empty(outputs);
        // The assigned values plus the one left over must be the original three, so nothing is
        // lost or repeated.
        Assert.Equal(new[] { "1", "3", "5" }, assigned.Concat(inputs).Order());
    }

    [Fact]
    public void Distinct_random_assignment_ends_when_the_inputs_run_out()
    {
        // Outputs stand before the @ and inputs after it. The first output takes the only input,
        // and the second finds none and throws, leaving the earlier assignment in place.
        Assert.Throws<GameException>(() => Run("#RandAssignNonRep(GloCtl4,GloCtl5@7)"));
        Assert.Equal("7", V("GloCtl4"));
        Assert.Null(V("GloCtl5"));
    }

    [Fact]
    public void Random_values_come_from_the_one_source_and_read_back_in_conditions()
    {
        // 0.7 over three inputs falls on index 2 (0.7 × 3 = 2.1), which is 211. The second draw,
        // 0.25, is stored as it is.
        Engine.Random = new CountingRandom(0.7, 0.25);

        Run("#RandAssign(EftTmp1@203,207,211)", "#GetRand(EftTmp2@)");

        Assert.Equal(("211", "0.25"), (V("EftTmp1"), V("EftTmp2")));
        Assert.True(StringToLogic.getConResult("EftTmp2<0.5"));
        Assert.True(fixture.Host.Log.Contains("GetRand  0.25"));
    }

    [Fact]
    public void Sealing_enters_the_seal_state_before_the_props_window_opens_over_the_story()
    {
        Run("#UseForSeal()");
        // The window records the state it sees when it opens, so changing to InSeal after opening
        // would fail here.
        Assert.Equal(new[] { ((string?)"InSeal", true) }, fixture.PropsWindow.Openings);
    }

    [Fact]
    public void Leaving_the_story_goes_to_the_hall_and_keeps_the_walk()
    {
        Run("#BgPicSwitch(HospitalDawn)", "#ExtSty()");
        Assert.Equal(1, fixture.Hall.Entries);
        // The current event is kept on leaving, so the walk is not reset by going to the hall.
        Assert.Equal("100003", fixture.Events.curEvtId);
        Assert.True(fixture.Host.Log.Contains("HospitalDawn"));
    }
}
