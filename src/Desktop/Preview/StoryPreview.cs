using System.Reflection;
using Platform.Windows;

namespace Desktop.Preview;

/// <summary>
/// What the window plays while the game has no login and hall screens of its own: the game's
/// classes, with a stand-in for each of those two screens that the game lacks. The stand-ins sign a
/// local player in to the game server and take turns through the stories.
/// </summary>
public static class StoryPreview
{
    public static IEnumerable<Type> Types(Assembly game)
    {
        var types = game.GetTypes().ToList();
        var screens = types.SelectMany(t => t.GetCustomAttributes<ScreenAttribute>(false)).Select(s => s.Id).ToHashSet();
        if (!screens.Contains(0))
            types.Add(typeof(PreviewSignInScreen));
        if (!screens.Contains(1))
            types.Add(typeof(PreviewHallScreen));
        return types;
    }
}
