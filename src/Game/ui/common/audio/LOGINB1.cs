namespace Game.ui.common.audio;

/// <summary>Sound key "LOGINB1": the sign-in window's QQ, WeChat and account buttons.</summary>
[BaseAudio("LOGINB1", "Audio/LOGINB1", "SFX", false, 10.0f)]
public sealed class LOGINB1
{
}
