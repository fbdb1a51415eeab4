namespace Game.ui.common.audio;

/// <summary>Sound key "MAINB1": action buttons.</summary>
[BaseAudio("MAINB1", "Audio/MAINB1", "SFX", false, 10.0f)]
public sealed class MAINB1
{
}
