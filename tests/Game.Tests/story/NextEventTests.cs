/*
 * Checks which event becomes current after a click on a decision, and what the step leaves behind
 * in the return stack, gates, texts and records. Each test builds a FixtureStory around event
 * 100003, starts it through Start, clicks with Click and then reads the event manager, the log and
 * the window's refresh count. Random draws are scripted, so a test fixes each random choice and
 * can also check how many were made. A return line is a list of candidate ids on the stack, used
 * when a decision has no open way.
 */
using Platform;
using static Game.Tests.story.FixtureStory;

namespace Game.Tests.story;

public sealed class NextEventTests : IDisposable
{
    private StoryFixture? fixture;

    public void Dispose() => fixture?.Dispose();

    /// <summary>
    /// Call it once per test: it stores the fixture in the field that Dispose clears up, and a
    /// second call would replace the first without disposing it.
    /// </summary>
    private StoryFixture Start(FixtureStory story, params double[] draws)
    {
        fixture = new StoryFixture(story.Files());
        fixture.Start("SpringHospital");
        // Replaced only after the story has started, so draws made during the start neither use up
        // the scripted values nor count.
        Engine.Random = Draws = new CountingRandom(draws);
        return fixture;
    }

    private CountingRandom Draws { get; set; } = new();

    /// <summary>
    /// A stack enumerates from the top, so Reverse puts the oldest line first: "100020|100030"
    /// means that 100030 is popped next. Commas separate the candidates within a line.
    /// </summary>
    private string Stack() => string.Join("|", fixture!.Events.breakedEventIdStack.Reverse().Select(line => string.Join(",", line)));

    /// <summary>
    /// The current event 100003 has a follow-up (100020), a branch (100030) and a break probability
    /// as the case says; its decision has an open way to 100010 or none.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "0.5", new[] { 0.3, 0.5 }, "100010", "100020|100030", 2, "getNextEvent1")]
    [InlineData(true, true, true, "0", new[] { 0.5 }, "100010", "100020", 1, "getNextEvent1")]
    [InlineData(true, true, true, "1", new[] { 0.99, 0.5 }, "100010", "100020|100030", 2, "getNextEvent1")]
    [InlineData(false, true, true, "0.5", new[] { 0.7, 0.5 }, "100010", "", 2, "getNextEvent2")]
    [InlineData(true, false, true, "0.5", new[] { 0.5 }, "100010", "100020", 1, "getNextEvent3")]
    [InlineData(false, false, true, "0.5", new[] { 0.5 }, "100010", "", 1, "getNextEvent4")]
    [InlineData(true, true, false, "0", new[] { 0.5 }, "100020", "", 1, "getNextEvent5")]
    [InlineData(true, true, false, "0.5", new[] { 0.3, 0.5 }, "100030", "100020", 2, "getNextEvent5")]
    [InlineData(true, true, false, "0.5", new[] { 0.7, 0.5 }, "100020", "", 2, "getNextEvent5")]
    [InlineData(true, false, false, "0.5", new[] { 0.5 }, "100020", "", 1, "getNextEvent6")]
    [InlineData(false, true, false, "0.5", new[] { 0.3, 0.5 }, "100030", "", 2, "getNextEvent8")]
    [InlineData(false, true, false, "0.5", new[] { 0.7 }, "100003", "", 1, "getNextEvent8")]
    [InlineData(false, false, false, "0.5", new double[0], "100003", "", 0, "getNextEvent7")]
    public void The_next_event_follows_the_follow_up_branch_and_decision_table(bool post, bool branch, bool open, string p,
        double[] draws, string next, string stack, int drawCount, string trace)
    {
        // With p 0.5, a draw of 0.3 takes the branch and 0.7 does not; p 0 takes no probability
        // draw, hence one draw fewer. The follow-up goes on the stack before the branch. With an
        // open way both lines stay there; without one the top line is used at once, so the case
        // with draw 0.3 ends at 100030 with 100020 left.
        var f = Start(new FixtureStory()
            .Event("100003", offer: new[] { "300001" }, keys: e =>
            {
                e["postevent"] = Strings(post ? new[] { "100020" } : Array.Empty<string>());
                e["branch"] = Strings(branch ? new[] { "100030" } : Array.Empty<string>());
                e["breakProbability"] = p;
            })
            .Decision("300001", ways: new[] { Way(open ? "" : "IMP", new[] { "100010" }) })
            .Event("100010").Event("100020").Event("100030"), draws);

        Assert.True(f.Click("300001"));

        Assert.Equal(next, f.Events.curEvtId);
        Assert.Equal(stack, Stack());
        Assert.Equal(drawCount, Draws.Count);
        Assert.True(f.Host.Log.Contains(trace));
        // The start adds no refresh, so this is the click's own, and it is expected even when the
        // event stays the same.
        Assert.Equal(1, f.StoryWindow.Refreshes);
        // The message about popping an empty stack has to appear in just those cases where no way,
        // follow-up or branch supplied an event and 100003 stays current.
        Assert.Equal(next == "100003", f.Host.Log.Contains("出错了，事件管理系统弹出了空栈"));
    }

    [Theory]
    [InlineData(0.2, "100010", false, true)]
    [InlineData(0.25, "100020", true, false)]
    [InlineData(0.99, "100020", true, false)]
    public void Several_open_ways_are_drawn_by_weight_and_the_way_drawn_sets_the_gates(double draw, string next, bool title, bool desc)
    {
        // Only the two open ways count, with weights 1 and 3. A draw of 0.2 gives 0.8 of 4 and
        // falls in the first; 0.25 gives exactly 1 and already belongs to the second. The closed
        // way's weight of 50 must not enter the sum.
        var f = Start(new FixtureStory()
            .Event("100003", offer: new[] { "300001" })
            .Decision("300001", ways: new[]
            {
                Way("", new[] { "100010*1" }, "FTTTT"),
                Way("GloCtl1==GloCtl1", new[] { "100020*3" }, "TFTTT"),
                Way("IMP", new[] { "100030*50" }),
            })
            .Event("100010").Event("100020").Event("100030"), draw);

        Assert.True(f.Click("300001"));

        Assert.Equal(next, f.Events.curEvtId);
        Assert.Equal(1, Draws.Count);
        Assert.Equal((title, desc), (f.Events.isTtile, f.Events.isDesc));
        // With the title gate off, the title of the previous event stays on show.
        Assert.Equal(title ? "Title " + next : "Title 100003", f.Events.willShowTitle);
    }

    [Fact]
    public void A_pool_pick_keeps_the_open_ways_as_a_return_line_that_a_later_step_uses_up()
    {
        // The include of 100040 asks for EftTmp3==1, which the effect of 300001 sets, so the
        // effects have to run before the pool is filtered.
        var f = Start(new FixtureStory()
            .Pool("100040*3")
            .Event("100003", offer: new[] { "300001" }, keys: e => e["isAllowRandom"] = "true")
            .Decision("300001", ways: new[] { Way("", new[] { "100010" }, "FFFFF") }, groups: new[] { Group("", new[] { "EftTmp3=1" }) })
            .Event("100040", offer: new[] { "300002" }, keys: e => e["include"] = "EftTmp3==1")
            .Decision("300002")
            .Event("100010"), 0.1, 0.5);

        Assert.True(f.Click("300001"));
        Assert.Equal("100040", f.Events.curEvtId);
        Assert.Equal("100010", Stack());
        // The gates "FFFFF" belong to the way that was put aside, so they must not apply to the
        // event picked from the pool.
        Assert.True(f.Events.isTtile && f.Events.isDesc && f.Events.isEffect && f.Events.isDecision && f.Events.isAddDyc);

        // Decision 300002 has no ways and 100040 no follow-up or branch, so the saved line is the
        // only source for the next event.
        Assert.True(f.Click("300002"));
        Assert.Equal("100010", f.Events.curEvtId);
        Assert.Equal("", Stack());
        Assert.Equal("Title 100010", f.Events.willShowTitle);
    }

    [Fact]
    public void A_return_line_is_filtered_again_and_dropped_when_nothing_passes()
    {
        // The exclude compares a property with itself, so it holds whatever the value and 100050
        // can never pass.
        var f = Start(new FixtureStory()
            .Event("100003", offer: new[] { "300001" })
            .Decision("300001")
            .Event("100050", keys: e => e["exclude"] = "GloCtl1==GloCtl1"));
        // Pushed by hand after the start, so the test needs no earlier step to create the line.
        f.Events.breakedEventIdStack.Push(new List<string> { "100050" });

        Assert.True(f.Click("300001"));

        Assert.Equal("100003", f.Events.curEvtId);
        Assert.Empty(f.Events.breakedEventIdStack);
        Assert.True(f.Host.Log.Contains("出错了，事件管理系统弹出的全部不满足include、exclude条件"));
        Assert.Equal(1, f.StoryWindow.Refreshes);
    }

    [Fact]
    public void The_current_event_way_runs_the_event_again_without_its_title()
    {
        // The candidate -100001 stands for the current event. Its gates turn off title and
        // description but leave effects, decisions and added lines on.
        var f = Start(new FixtureStory()
            .Event("100003", offer: new[] { "300001" }, groups: new[] { Group("", new[] { "EftTmp1=${EftTmp1}+1" }, new[] { "line" }) })
            .Decision("300001", ways: new[] { Way("", new[] { "-100001" }, "FFTTT") })
            .Text("title 100003", "Visit ${EftTmp1}")
            .Text("line", "visit ${EftTmp1}"));

        Assert.True(f.Click("300001"));
        Assert.True(f.Click("300001"));

        Assert.Equal("100003", f.Events.curEvtId);
        // The effect runs once at the start and once per click, which makes three.
        Assert.Equal("3", f.Text("EftTmp1"));
        // The title was filled before the first effect ran, and the closed gate keeps it from
        // being filled again.
        Assert.Equal("Visit 0", f.Events.willShowTitle);
        // Added lines pile up over the steps, each with the value after its own effect. Only the
        // last seven characters are compared, the length of "visit 1", so anything in front of
        // them is ignored.
        Assert.Equal(new[] { "visit 1", "visit 2", "visit 3" }, f.Events.willShowDynDesc!.Select(l => l[^7..]));
        Assert.Equal(new[] { "300001" }, f.Events.willShowDesciId);
    }

    [Fact]
    public void A_full_cleanse_fills_the_cleanse_end_event_over_the_chosen_one_with_every_gate_on()
    {
        // 100010 sets GloCtl1 and 100090 copies it to GloCtl2, so the final "1" shows that the
        // chosen event was filled before the cleanse end event.
        var f = Start(new FixtureStory()
            .Event("100003", offer: new[] { "300001" })
            .Decision("300001", ways: new[] { Way("", new[] { "100010" }, "FFTFF") },
                groups: new[] { Group("", new[] { "#InitBattle(400001,100090)", "CleStrPro=100", "#AtkToBoth(2,2)" }) })
            .Event("100010", groups: new[] { Group("", new[] { "GloCtl1=1" }) })
            .Event("100090", groups: new[] { Group("", new[] { "GloCtl2=${GloCtl1}" }) }));

        Assert.True(f.Click("300001"));

        Assert.Equal("100090", f.Events.curEvtId);
        Assert.Equal("1", f.Text("GloCtl2"));
        // The way's gates "FFTFF" would have kept the old title, so a new one shows that they no
        // longer apply to 100090.
        Assert.Equal("Title 100090", f.Events.willShowTitle);
        Assert.False(f.Events.isPropInterrupt);
        // Two events are filled in this step, but the window is refreshed once.
        Assert.Equal(1, f.StoryWindow.Refreshes);
    }

    [Fact]
    public void A_step_that_fails_sends_no_message_and_leaves_what_it_had_done()
    {
        // GloCtl1=3 comes before the incomplete statement GloCtl1+, and the way leads to 100099,
        // which the story does not define.
        var f = Start(new FixtureStory()
            .Event("100003", offer: new[] { "300001" })
            .Decision("300001", ways: new[] { Way("", new[] { "100099" }) }, groups: new[] { Group("", new[] { "GloCtl1=3", "GloCtl1+" }) }));

        Assert.False(f.Click("300001"));

        // The value set before the failure stays: a failed step is not rolled back.
        Assert.Equal("3", f.Text("GloCtl1"));
        Assert.Equal("100003", f.Events.curEvtId);
        Assert.Equal(0, f.StoryWindow.Refreshes);
        // A decision id that the story does not contain also makes the step fail.
        Assert.False(f.Click("309999"));
    }
}
