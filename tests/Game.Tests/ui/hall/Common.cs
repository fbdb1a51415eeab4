using Game.ui.common;

namespace Game.Tests.ui.hall;

internal static class Common
{
    /// <summary>The text a list shows while empty, or null while its line is hidden.</summary>
    public static string? EmptyLine(PeripheryFixture game, string listPath)
    {
        var line = EmptyListLine.Find(game.Host.Find(listPath)!.RectTransform);
        return line != null && line.Node.ActiveInHierarchy ? line.Text : null;
    }
}
