/*
 * Collects the screen ids declared on the preview types and requires exactly 0, 1 and 2, so a
 * duplicate, missing or extra id fails.
 */
using Desktop.Preview;
using Platform.Windows;

namespace Desktop.Tests.Preview;

public sealed class StoryPreviewTypesTests
{
    [Fact]
    public void The_stand_ins_only_fill_screens_the_game_lacks()
    {
        var screens = StoryPreview.Types(typeof(Game.GameException).Assembly)
            .SelectMany(t => t.GetCustomAttributes(typeof(ScreenAttribute), false).Cast<ScreenAttribute>())
            .Select(s => s.Id)
            .Order()
            .ToList();

        Assert.Equal([0, 1, 2], screens);
    }
}
