namespace Game.story;

/// <summary>The kind of a queued description; no kinds are in use yet.</summary>
public enum DescType
{
}
