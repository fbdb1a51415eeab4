namespace Game.ui.common.audio;

/// <summary>Sound key "BGM1": music for story playlists.</summary>
[BaseAudio("BGM1", "Audio/BGM1", "BGM", false, 10.0f)]
public sealed class BGM1
{
}
