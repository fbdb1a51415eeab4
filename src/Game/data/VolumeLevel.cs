namespace Game.data;

/// <summary>
/// The settings' two volume levels: decibel texts in the settings record, a slider value 0..1 on
/// screen (L = 100·v − 80, so 0 is −80 dB, 0.8 is 0 dB and 1 is +20 dB). A stored level outside
/// −80..+20 is held to that range wherever it is used, and a save writes the held value.
/// </summary>
public static class VolumeLevel
{
    public const float Lowest = -80f;
    public const float Highest = 20f;

    /// <summary>The mixer parameter of the music level.</summary>
    public const string Music = "BGM";

    /// <summary>The mixer parameter of the sound-effect level.</summary>
    public const string Effects = "SFX";

    /// <summary>A stored level: a finite decimal number ("null", "NaN", "1e40" are none).</summary>
    public static bool TryParse(string? text, out float decibels)
        => NumberText.TryParseSingle(text, out decibels) && float.IsFinite(decibels);

    public static float Clamp(float decibels) => Math.Clamp(decibels, Lowest, Highest);

    /// <summary>The slider value of a level, held to 0..1.</summary>
    public static float ToSlider(float decibels) => (Clamp(decibels) + 80f) / 100f;

    /// <summary>The level of a slider value.</summary>
    public static float FromSlider(float value) => Clamp(100f * value - 80f);

    /// <summary>The stored text of a level (invariant, readable back as a decimal number).</summary>
    public static string Format(float decibels) => NumberText.Format(decibels);
}
