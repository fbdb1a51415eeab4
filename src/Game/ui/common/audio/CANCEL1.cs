namespace Game.ui.common.audio;

/// <summary>Sound key "CANCEL1": the general dialog's cancel button.</summary>
[BaseAudio("CANCEL1", "Audio/CANCEL1", "SFX", false, 10.0f)]
public sealed class CANCEL1
{
}
