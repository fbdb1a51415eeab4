namespace Game.ui.common.audio;

/// <summary>Sound key "SDRUM1": music for story playlists.</summary>
[BaseAudio("SDRUM1", "Audio/SDRUM1", "BGM", false, 10.0f)]
public sealed class SDRUM1
{
}
