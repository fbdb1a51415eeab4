namespace Game.ui.common.audio;

/// <summary>Sound key "GUIDE1": the hall's guide button.</summary>
[BaseAudio("GUIDE1", "Audio/GUIDE1", "SFX", false, 10.0f)]
public sealed class GUIDE1
{
}
