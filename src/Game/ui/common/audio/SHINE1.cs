namespace Game.ui.common.audio;

/// <summary>Sound key "SHINE1": the story start window's final confirmation.</summary>
[BaseAudio("SHINE1", "Audio/SHINE1", "SFX", false, 10.0f)]
public sealed class SHINE1
{
}
