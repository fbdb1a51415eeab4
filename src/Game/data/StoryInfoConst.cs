using System.Collections.ObjectModel;

namespace Game.data;

/// <summary>Story index to story name and back; a story's files are named after it.</summary>
public static class StoryInfoConst
{
    /// <summary>"CanyonBike" has no configuration files: no menu may offer it.</summary>
    public static readonly ReadOnlyCollection<string> StoryIndexNameMapping = new(new[] { "SpringHospital", "WaterManor", "CanyonBike" });

    /// <summary>The index of a story name, or -1 when it is not one.</summary>
    public static int IndexOf(string? storyName) => storyName is null ? -1 : StoryIndexNameMapping.IndexOf(storyName);
}
