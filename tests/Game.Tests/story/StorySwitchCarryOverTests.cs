namespace Game.Tests.story;

/// <summary>The story record is never reset: a story switch leaves what the last story wrote in place.</summary>
public sealed class StorySwitchCarryOverTests : IDisposable
{
    private readonly StoryFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Counters_and_their_show_flags_carry_over_into_the_next_story()
    {
        fixture.Events.initAndChangeStory("SpringHospital");
        fixture.Story.setValue("GloCtl2", "7");
        fixture.Story.setValue("isGloCtl2Show", "true");
        fixture.Story.setValue("untEvt4", "3");

        fixture.Events.initAndChangeStory("WaterManor");

        Assert.Equal(1, fixture.Events.curStory);
        Assert.Equal("7", fixture.Text("GloCtl2"));
        Assert.Equal("true", fixture.Text("isGloCtl2Show"));
        Assert.Equal("3", fixture.Text("untEvt4"));
    }
}
