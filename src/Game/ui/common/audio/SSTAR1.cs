namespace Game.ui.common.audio;

/// <summary>Sound key "SSTAR1": music for story playlists.</summary>
[BaseAudio("SSTAR1", "Audio/SSTAR1", "BGM", false, 10.0f)]
public sealed class SSTAR1
{
}
