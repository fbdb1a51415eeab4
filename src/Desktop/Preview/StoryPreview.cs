using System.Reflection;
using Platform.Windows;

namespace Desktop.Preview;

/// <summary>
/// What the window plays while the game has no hall screen of its own: the game's classes, with a
/// stand-in for the hall when the game lacks it, which takes the signed-in player through the
/// stories by turns.
/// </summary>
public static class StoryPreview
{
    public static IEnumerable<Type> Types(Assembly game)
    {
        var types = game.GetTypes().ToList();
        var screens = types.SelectMany(t => t.GetCustomAttributes<ScreenAttribute>(false)).Select(s => s.Id).ToHashSet();
        if (!screens.Contains(1))
            types.Add(typeof(PreviewHallScreen));
        return types;
    }
}
