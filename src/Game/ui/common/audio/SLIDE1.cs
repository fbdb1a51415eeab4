namespace Game.ui.common.audio;

/// <summary>Sound key "SLIDE1": the story side menu sliding out.</summary>
[BaseAudio("SLIDE1", "Audio/SLIDE1", "SFX", false, 10.0f)]
public sealed class SLIDE1
{
}
