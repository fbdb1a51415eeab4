using System.Reflection;
using Game.story;

namespace Game.Tests.story;

/// <summary>
/// The event manager keeps its story state in two objects: the walk that a story switch replaces
/// whole, and the event on show that it keeps. Whatever else the manager holds carries over a
/// switch on purpose, and is listed here.
/// </summary>
public sealed class EventManagerStateTests
{
    private static readonly string[] CarriedOver =
    [
        "effectClasses", "effectMap", "Walk", "Shown", "curCity",
        .. new[] { "pre", "post" }.SelectMany(phase => new[] { "Con", "Eft", "Dyc" }.SelectMany(kind => new[] { 1, 2, 3 }.Select(depth => $"{phase}Atk{kind}Rod{depth}"))),
    ];

    [Fact]
    public void The_manager_holds_nothing_but_its_two_state_objects_and_what_carries_over_a_switch()
    {
        var held = typeof(EventManager).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Select(f => f.Name.StartsWith('<') ? f.Name[1..f.Name.IndexOf('>')] : f.Name);

        // A new per-story field belongs in StoryWalk (renewed by a switch) or ShownEvent (kept).
        Assert.Equal(CarriedOver.Order(StringComparer.Ordinal), held.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_field_of_both_state_objects_is_one_the_snapshot_can_copy()
    {
        var walk = new StoryWalk(1) { isTtile = false };
        walk.breakedEventIdStack.Push(["100004"]);
        walk.willShowDynDesc!.Add("line");
        var copy = StateCopy.Of(walk);
        Assert.NotSame(walk.willShowDynDesc, copy.willShowDynDesc);
        Assert.Equal((1, false), (copy.curStory, copy.isTtile));
        Assert.Equal(["line"], copy.willShowDynDesc!);
        Assert.Equal(["100004"], copy.breakedEventIdStack.Peek());

        var shown = new ShownEvent { willShowDesciId = ["800001"], cleEndEvtId = "100009" };
        var shownCopy = StateCopy.Of(shown);
        Assert.NotSame(shown.willShowDesciId, shownCopy.willShowDesciId);
        Assert.Equal(["800001"], shownCopy.willShowDesciId!);
        Assert.Equal("100009", shownCopy.cleEndEvtId);
    }
}
