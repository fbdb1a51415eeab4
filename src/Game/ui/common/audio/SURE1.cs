namespace Game.ui.common.audio;

/// <summary>Sound key "SURE1": the general dialog's confirm and got-it buttons.</summary>
[BaseAudio("SURE1", "Audio/SURE1", "SFX", false, 10.0f)]
public sealed class SURE1
{
}
