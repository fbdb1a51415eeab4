namespace Platform.Services.Audio;

/// <summary>An output group of a mixer ("BGM", "SFX"), with the exposed parameter that sets its level.</summary>
public sealed class AudioMixerGroup
{
    public AudioMixerGroup(string name, string? parameter)
    {
        Name = name;
        Parameter = parameter;
    }

    public string Name { get; }

    /// <summary>The exposed volume parameter of the group, or null when the asset exposes none.</summary>
    public string? Parameter { get; }

    public override string ToString() => Name;
}
