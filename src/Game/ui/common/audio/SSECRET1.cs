namespace Game.ui.common.audio;

/// <summary>Sound key "SSECRET1": music for story playlists.</summary>
[BaseAudio("SSECRET1", "Audio/SSECRET1", "BGM", false, 10.0f)]
public sealed class SSECRET1
{
}
