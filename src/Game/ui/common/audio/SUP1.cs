namespace Game.ui.common.audio;

/// <summary>Sound key "SUP1": music for story playlists.</summary>
[BaseAudio("SUP1", "Audio/SUP1", "BGM", false, 10.0f)]
public sealed class SUP1
{
}
