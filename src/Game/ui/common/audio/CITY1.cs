namespace Game.ui.common.audio;

/// <summary>Sound key "CITY1": the hall's city button when it opens the city menu.</summary>
[BaseAudio("CITY1", "Audio/CITY1", "SFX", false, 10.0f)]
public sealed class CITY1
{
}
