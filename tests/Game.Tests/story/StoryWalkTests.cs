/*
 * Walks both stories with StoryWalker, once per seed in a fresh StoryFixture, and requires that no
 * step fails. Events and decisions are pooled over the seeds, then compared with the story's own
 * tables, so a step missed under one seed may be covered by the other. A second test feeds the
 * walker a small broken story to show that failures are reported with their event and decision.
 */
using Game.data;
using static Game.Tests.story.FixtureStory;

namespace Game.Tests.story;

/// <summary>Both shipped stories, walked from their first event along every decision path within a bound.</summary>
public sealed class StoryWalkTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>Each seed takes other random branches (pool events, break rolls, the draws of the first event).</summary>
    private static readonly int[] Seeds = { 1, 2 };

    [Theory]
    [InlineData("SpringHospital", "En")]
    [InlineData("WaterManor", "Ch")]
    public void Every_path_of_the_story_plays_without_a_failed_step_and_reaches_the_exit(string storyName, string curLan)
    {
        var seen = new HashSet<string>();
        var clicked = new HashSet<string>();
        var reachedExit = false;
        var steps = 0;
        foreach (var seed in Seeds)
        {
            using var fixture = new StoryFixture(curLan: curLan);
            // Past 45 steps on one path or 20000 in all the walker stops without a failure, so a
            // bound set too low shows up only in the coverage checks below.
            var walk = new StoryWalker(fixture, maxDepth: 45, maxSteps: 20000, seed).Walk(storyName);
            Assert.True(walk.Failures.Count == 0, string.Join("\n", walk.Failures.Take(5)));
            seen.UnionWith(walk.EventsSeen);
            clicked.UnionWith(walk.DecisionsClicked);
            reachedExit |= walk.ReachedExit;
            output.WriteLine($"{storyName} seed {seed}: {walk.Steps} steps, {walk.States} states, exit {walk.ReachedExit}, {walk.EventsSeen.Count} events");
            steps += walk.Steps;
        }

        Assert.True(reachedExit, $"{storyName}: no path reached the exit in {steps} steps");
        // The walking fixtures are disposed by now, so the story is loaded once more to fill the
        // tables that list its events and decisions.
        using var files = new StoryFixture();
        files.Events.initAndChangeStory(storyName);
        var events = JsonRelatedManager.Instance.eventJson.Keys.Where(k => k != "randomEvt");
        var decisions = JsonRelatedManager.Instance.decisionJson.Keys;
        Assert.Empty(events.Except(seen));
        Assert.Empty(decisions.Except(clicked));
    }

    [Fact]
    public void The_walker_names_the_event_and_the_decision_of_a_step_that_fails()
    {
        // Decision 300002 has only an "IMP" way, which never holds, so no event follows. Decision
        // 300003 adds to a counter that was never set, which raises.
        var story = new FixtureStory()
            .Event("100003", offer: new[] { "300001", "300002" })
            .Decision("300001", ways: new[] { Way("", new[] { "100004" }) })
            .Decision("300002", ways: new[] { Way("IMP", new[] { "100004" }) })
            .Event("100004", offer: new[] { "300003" })
            .Decision("300003", ways: new[] { Way("", new[] { "100003" }) }, groups: new[] { Group("", new[] { "GloCtl9+1" }) });
        using var fixture = new StoryFixture(story.Files());

        var walk = new StoryWalker(fixture, maxDepth: 5, maxSteps: 50, seed: 1).Walk("SpringHospital");

        Assert.Contains(walk.Failures, f => f.StartsWith("event 100004, decision 300003: ", StringComparison.Ordinal));
        Assert.Contains(walk.Failures, f => f.StartsWith("event 100003, decision 300002: 出错了", StringComparison.Ordinal));
        Assert.False(walk.ReachedExit);
    }
}
