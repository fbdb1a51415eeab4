using Platform.Framework;

namespace Game.ui.common;

/// <summary>
/// Registers a sound key with <see cref="AudioManager"/>: the key, its clip's resource path, its mixer
/// group, whether it loops and its source volume. Each key is an empty class carrying one of these.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class BaseAudioAttribute : ManagedClassAttribute
{
    public BaseAudioAttribute(string audioName, string audioClipAssetPath, string groupName, bool isPlayLoop, float initVolume)
        : base(audioName)
    {
        this.audioName = audioName;
        this.audioClipAssetPath = audioClipAssetPath;
        this.groupName = groupName;
        this.isPlayLoop = isPlayLoop;
        this.initVolume = initVolume;
    }

    public override Type ManagerType => typeof(AudioManager);

    public string audioName { get; }

    public string audioClipAssetPath { get; }

    public bool isPlayLoop { get; }

    public float initVolume { get; }

    public string groupName { get; }
}
