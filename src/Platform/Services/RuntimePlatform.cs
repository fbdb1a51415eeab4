namespace Platform.Services;

/// <summary>The platform the game believes it runs on. The desktop presents itself as Android.</summary>
public enum RuntimePlatform
{
    Android,
    IPhonePlayer,
    WindowsEditor,
    WindowsPlayer,
    LinuxPlayer,
}
