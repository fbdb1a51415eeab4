namespace Game.ui.common.audio;

/// <summary>Sound key "LOGIN1": the login screen's music, looped while it is current.</summary>
[BaseAudio("LOGIN1", "Audio/LOGIN1", "BGM", true, 10.0f)]
public sealed class LOGIN1
{
}
