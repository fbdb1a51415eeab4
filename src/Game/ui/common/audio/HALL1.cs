namespace Game.ui.common.audio;

/// <summary>Sound key "HALL1": the hall's music, looped while the hall screen is current.</summary>
[BaseAudio("HALL1", "Audio/HALL1", "BGM", true, 10.0f)]
public sealed class HALL1
{
}
