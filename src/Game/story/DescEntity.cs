namespace Game.story;

/// <summary>One queued description: its text and its kind.</summary>
public sealed class DescEntity
{
    public string desc { get; set; } = "";

    public DescType type { get; set; }
}
