using System.Text.Json;

namespace Platform.Services.Audio;

/// <summary>
/// The mixer of a mixer asset. Asset format (JSON): <c>{"groups": [{"name": "BGM", "parameter": "BGM",
/// "volumeDb": 0}, ...]}</c>; a group's exposed parameter keeps its level until someone sets it.
/// Backends share it: only what they do with the levels differs.
/// </summary>
public sealed class AudioMixer : IAudioMixer
{
    private readonly List<AudioMixerGroup> groups = new();
    private readonly Dictionary<string, float> levels = new(StringComparer.Ordinal);

    public AudioMixer(IEnumerable<(string Name, string? Parameter, float VolumeDb)> groups)
    {
        foreach (var (name, parameter, volume) in groups)
        {
            this.groups.Add(new AudioMixerGroup(name, parameter));
            if (parameter != null)
                levels[parameter] = volume;
        }
    }

    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <summary>Reads a mixer asset; null when the text is not one.</summary>
    public static AudioMixer? Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var list = new List<(string, string?, float)>();
            foreach (var group in document.RootElement.GetProperty("groups").EnumerateArray())
            {
                var name = group.GetProperty("name").GetString() ?? "";
                var parameter = group.TryGetProperty("parameter", out var p) ? p.GetString() : null;
                var volume = group.TryGetProperty("volumeDb", out var v) ? v.GetSingle() : 0f;
                list.Add((name, parameter, volume));
            }
            return new AudioMixer(list);
        }
        catch (Exception exception) when (exception is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    public IReadOnlyList<AudioMixerGroup> FindMatchingGroups(string name)
        => groups.Where(g => g.Name.StartsWith(name, StringComparison.Ordinal)).ToList();

    public bool SetFloat(string parameter, float decibels)
    {
        if (!levels.ContainsKey(parameter))
            return false;
        levels[parameter] = decibels;
        return true;
    }

    public bool GetFloat(string parameter, out float decibels) => levels.TryGetValue(parameter, out decibels);

    public float LevelOf(AudioMixerGroup group)
        => group.Parameter != null && levels.TryGetValue(group.Parameter, out var level) ? level : 0f;
}
