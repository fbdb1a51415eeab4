namespace Game.ui.common.audio;

/// <summary>Sound key "MAINB2": the hall map's buttons and the story side menu's buttons.</summary>
[BaseAudio("MAINB2", "Audio/MAINB2", "SFX", false, 10.0f)]
public sealed class MAINB2
{
}
