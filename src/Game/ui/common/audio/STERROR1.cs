namespace Game.ui.common.audio;

/// <summary>Sound key "STERROR1": music for story playlists.</summary>
[BaseAudio("STERROR1", "Audio/STERROR1", "BGM", false, 10.0f)]
public sealed class STERROR1
{
}
