namespace Game.ui.common.audio;

/// <summary>Sound key "ClOSE1": the close buttons of the hall and story windows.</summary>
[BaseAudio("ClOSE1", "Audio/ClOSE1", "SFX", false, 10.0f)]
public sealed class ClOSE1
{
}
