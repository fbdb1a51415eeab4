namespace Game.ui.common.audio;

/// <summary>Sound key "DECISION1": a decision button of the story window.</summary>
[BaseAudio("DECISION1", "Audio/DECISION1", "SFX", false, 10.0f)]
public sealed class DECISION1
{
}
