using System.Reflection;
using Platform.Windows;

namespace Desktop.Preview;

/// <summary>
/// What the window plays while the game has no login screen of its own: the game's classes, with a
/// stand-in for that screen, which signs a local player in to the game server and so leads to the hall.
/// </summary>
public static class StoryPreview
{
    public static IEnumerable<Type> Types(Assembly game)
    {
        var types = game.GetTypes().ToList();
        var screens = types.SelectMany(t => t.GetCustomAttributes<ScreenAttribute>(false)).Select(s => s.Id).ToHashSet();
        if (!screens.Contains(0))
            types.Add(typeof(PreviewSignInScreen));
        return types;
    }
}
