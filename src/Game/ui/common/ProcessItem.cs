using Platform.Windows;

namespace Game.ui.common;

/// <summary>A progress row: a story's name, a ratio text and a bar with its score.</summary>
public sealed class ProcessItem : ListItemState
{
    [ChildPath("value/story")]
    public string storyText = "";

    [ChildPath("value/ratio")]
    public string? ratioText;

    [ChildPath("value/process")]
    public float process;

    [ChildPath("value/process/score")]
    public string? score;

    public float width = 200f;

    public float height = 200f;

    public ProcessItem() => ComponentType = typeof(Component_ProcessItem);
}
