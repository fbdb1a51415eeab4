namespace Game.ui.common.audio;

/// <summary>Sound key "SLIDE2": the story side menu sliding back.</summary>
[BaseAudio("SLIDE2", "Audio/SLIDE2", "SFX", false, 10.0f)]
public sealed class SLIDE2
{
}
