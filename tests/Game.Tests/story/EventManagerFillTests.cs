/*
 * Builds small stories in memory, starts or clicks through them, and checks what the event manager
 * fills in for the window to show. A fill moves to the event first, then runs the parts whose gate
 * and flag are on. Effects of all groups come before lines are judged and before decision names
 * are resolved. A part that does not run leaves the previous event's content, and a fill that
 * fails partway keeps what it had already changed.
 */
using Game.data;
using static Game.Tests.story.FixtureStory;

namespace Game.Tests.story;

public sealed class EventManagerFillTests : IDisposable
{
    private StoryFixture? fixture;

    public void Dispose() => fixture?.Dispose();

    private StoryFixture Start(FixtureStory story)
    {
        fixture = new StoryFixture(story.Files());
        fixture.Start("SpringHospital");
        return fixture;
    }

    /// <summary>A first event that offers 300001, which leads to 100004 with the given gates.</summary>
    private static FixtureStory TwoEvents(string gates, Action<System.Text.Json.Nodes.JsonObject> second)
        => new FixtureStory()
            .Event("100003", offer: new[] { "300001" })
            .Decision("300001", ways: new[] { Way("", new[] { "100004" }, gates) })
            .Event("100004", groups: new[] { Group("", new[] { "GloCtl1=4" }, new[] { "line" }) }, keys: second)
            .Text("line", "line ${GloCtl1}");

    [Theory]
    [InlineData("FTTTT", "yes", true)]
    [InlineData("TTTTT", "TRUE", true)]
    [InlineData("TTTTT", "False", true)]
    [InlineData("TTTTT", "yes", false)]
    public void An_event_flag_is_read_only_when_its_gate_is_on(string gates, string titleFlag, bool fills)
    {
        // The first gate letter belongs to the title. With it off, the flag "yes" is never read
        // and does no harm; with it on, "yes" is not a boolean and the fill fails. Case does not
        // matter, as "TRUE" and "False" both work.
        var f = Start(TwoEvents(gates, e => e["isTtile"] = titleFlag));

        Assert.Equal(fills, f.Click("300001"));

        // The event id has already moved on when the fill fails, while GloCtl1 stays unset because
        // the title flag is read before the effects run.
        Assert.Equal("100004", f.Events.curEvtId);
        Assert.Equal(fills ? "4" : null, f.Text("GloCtl1"));
        var titleShown = gates[0] == 'T' && titleFlag.Equals("true", StringComparison.OrdinalIgnoreCase);
        Assert.Equal(fills && titleShown ? "Title 100004" : "Title 100003", f.Events.willShowTitle);
    }

    [Fact]
    public void A_part_that_does_not_run_leaves_what_the_last_event_showed()
    {
        var f = Start(TwoEvents("TTTTT", e => { e["isDecision"] = "false"; e["isDesc"] = "false"; }));
        var offered = f.Events.willShowDesciId;

        Assert.True(f.Click("300001"));

        // The very same list object stays in place; it is not rebuilt with equal content.
        Assert.Same(offered, f.Events.willShowDesciId);
        Assert.Equal(new[] { "Name 300001" }, f.Events.willShowDesciName);
        Assert.Equal("Desc 100003", f.Events.willShowDesc);
        Assert.Equal("Title 100004", f.Events.willShowTitle);
    }

    [Fact]
    public void Effect_groups_see_earlier_groups_and_lines_are_judged_after_all_effects()
    {
        // Group 0 sets GloCtl1 to 1, which lets group 1 run and set GloCtl2 to 5 and GloCtl1 to 2,
        // which in turn lets group 2 pass. By the time lines are judged GloCtl1 is 2, so group 1
        // loses its line "B" and the text of "c" reads "C 2".
        var f = Start(new FixtureStory().Event("100003", groups: new[]
        {
            Group("", new[] { "GloCtl1=1" }, new[] { "a" }),
            Group("GloCtl1==1", new[] { "GloCtl2=5", "GloCtl1=2" }, new[] { "b" }),
            Group("GloCtl2==5", null, new[] { "  ", "c" }),
        }).Text("a", "A").Text("b", "B").Text("c", "C ${GloCtl1}"));

        Assert.Equal("5", f.Text("GloCtl2"));
        // Group 1 ran its effects but no longer holds when the lines are added; blanks add nothing.
        Assert.Equal(new[] { "A", "C 2" }, f.Events.willShowDynDesc!.Select(line => line[(line.IndexOf("   ", StringComparison.Ordinal) + 3)..]));
    }

    [Fact]
    public void A_line_is_stamped_in_blue_with_the_local_time()
    {
        var f = Start(new FixtureStory().Event("100003", groups: new[] { Group("", null, new[] { "a" }) }).Text("a", "You clock in."));
        Assert.Equal("<color=blue>07:05:09 2025/01/03</color>   You clock in.", Assert.Single(f.Events.willShowDynDesc!));
        Assert.Equal("07:05:09 2025/01/03", f.Events.getCurDateFromatString());
    }

    [Fact]
    public void Decisions_are_offered_in_the_event_order_when_they_pass_and_named_after_the_effects()
    {
        // The event's effect sets GloCtl1 to 7 before conditions are judged: 300002 needs more
        // than 9 and drops out, while 300003 passes since its include holds and its exclude does
        // not. The order comes from the offer list, not from the ids.
        var f = Start(new FixtureStory()
            .Event("100003", offer: new[] { "300003", "300001", "300002" }, groups: new[] { Group("", new[] { "GloCtl1=7" }) })
            .Decision("300001")
            .Decision("300002", include: "GloCtl1>9")
            .Decision("300003", include: "GloCtl1==7", exclude: "GloCtl1<0")
            .Text("name 300003", "Room ${GloCtl1}"));

        Assert.Equal(new[] { "300003", "300001" }, f.Events.willShowDesciId);
        Assert.Equal(new[] { "Room 7", "Name 300001" }, f.Events.willShowDesciName);
    }

    [Fact]
    public void A_broken_exclude_ends_the_fill_even_when_the_include_fails()
    {
        // The include already rules the decision out, yet the exclude is still evaluated, and
        // reading the unset GloCtl9 throws. Skipping the exclude after a failed include would
        // change this.
        fixture = new StoryFixture(new FixtureStory()
            .Event("100003", offer: new[] { "300001" })
            .Decision("300001", include: "IMP", exclude: "GloCtl9>1").Files());
        // The story is loaded outside the Throws, so only the fill itself can satisfy it.
        fixture.Events.initAndChangeStory("SpringHospital");
        Assert.Throws<GameException>(() => fixture.Events.startStory());
    }

    [Fact]
    public void A_decision_without_a_name_ends_the_fill()
    {
        // One decision is offered but the event's list of names is empty, so no name can be found
        // for it.
        fixture = new StoryFixture(new FixtureStory()
            .Event("100003", offer: new[] { "300001" }, keys: e => e["decisionName"] = Strings(Array.Empty<string>()))
            .Decision("300001").Files());
        fixture.Events.initAndChangeStory("SpringHospital");
        Assert.Throws<GameException>(() => fixture.Events.startStory());
        Assert.Equal("100003", fixture.Events.curEvtId);
    }

    [Fact]
    public void A_story_switch_starts_a_new_walk_and_keeps_what_the_last_event_showed()
    {
        var f = Start(TwoEvents("TTTTT", _ => { }));
        // Leaves traces of a walk in the stack and flags, so that the checks below can tell a
        // reset from values that never changed.
        f.Events.breakedEventIdStack.Push(new List<string> { "100004" });
        f.Events.isTtile = false;
        f.Events.isPropInterrupt = true;
        var lines = f.Events.willShowDynDesc;

        f.Events.initAndChangeStory("SpringHospital");

        Assert.Empty(f.Events.breakedEventIdStack);
        Assert.NotSame(lines, f.Events.willShowDynDesc);
        Assert.Empty(f.Events.willShowDynDesc!);
        Assert.True(f.Events.isTtile);
        Assert.False(f.Events.isPropInterrupt);
        // Title and offered decisions remain from the last event, because switching only prepares
        // the walk; nothing is filled or refreshed until the story starts.
        Assert.Equal("Title 100003", f.Events.willShowTitle);
        Assert.Equal(new[] { "300001" }, f.Events.willShowDesciId);
        Assert.Equal(0, f.StoryWindow.Refreshes);
    }

    [Fact]
    public void A_story_without_files_fails_and_changes_nothing_of_the_walk()
    {
        fixture = new StoryFixture();
        fixture.Events.initAndChangeStory("WaterManor");
        // Serves as a marker: a switch turns the part flags back on, so finding it still false
        // shows that the failed switch stopped before its reset.
        fixture.Events.isDesc = false;

        Assert.Throws<GameException>(() => fixture.Events.initAndChangeStory("CanyonBike"));

        Assert.Equal(1, fixture.Events.curStory);
        Assert.False(fixture.Events.isDesc);
    }
}
