using Platform.Windows;

namespace Game.ui.story;

/// <summary>The story window's own record: its background picture, which the game never sets (the asset's shows).</summary>
public sealed class StoryWindowState : BindableState
{
    [ChildPath("bg")]
    public string bg = "";
}
