namespace Game.ui.common.audio;

/// <summary>Sound key "MAINB3": a tile of the props, skills, store and story start windows.</summary>
[BaseAudio("MAINB3", "Audio/MAINB3", "SFX", false, 10.0f)]
public sealed class MAINB3
{
}
