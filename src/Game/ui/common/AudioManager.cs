using Game.seam;
using Platform;
using Platform.Framework;
using Platform.Logging;
using Platform.Services.Audio;

namespace Game.ui.common;

/// <summary>
/// Plays music and sound effects by sound key. One source per key, made on the key's first play and
/// kept for the whole run; a sound that is playing is never restarted or doubled. Also sets the
/// mixer's two levels and plays a story's playlist, one track every 300 seconds.
/// </summary>
public sealed class AudioManager : Manager<AudioManager>
{
    /// <summary>Seconds between two tracks of a story's playlist.</summary>
    public const float StoryTrackPeriod = 300f;

    private const string MixerPath = "Audio/AudioMixer";

    private readonly Dictionary<string, BaseAudioAttribute> registrations = new(StringComparer.Ordinal);

    /// <summary>The sources made so far, by key.</summary>
    public Dictionary<string, IAudioSource> audioDic { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>The mixer loaded at start-up; null when the asset is missing.</summary>
    public IAudioMixer? mixer { get; private set; }

    /// <summary>Position of the next playlist track.</summary>
    public int storyAudioIndex { get; private set; }

    /// <summary>The current story playlist; a new empty list after <see cref="stopStory"/>.</summary>
    public List<string> audioList { get; private set; } = new();

    public override void Register(Type type, ManagedClassAttribute attribute)
    {
        if (attribute is BaseAudioAttribute audio)
            registrations[audio.audioName] = audio;
    }

    public override void Init()
    {
        audioDic = new Dictionary<string, IAudioSource>(StringComparer.Ordinal);
        mixer = Engine.Audio.LoadMixer(MixerPath);
        // The stored levels reach the mixer from below the windows too (the settings fetch at sign-in).
        UiSeam.UseMixer(setMixer);
    }

    public void playAudio(string audioName)
    {
        if (!TryGetRegistration(audioName, out var registration))
            return;
        if (!audioDic.TryGetValue(audioName, out var source))
        {
            source = Engine.Audio.CreateSource(audioName);
            source.Clip = Engine.Audio.LoadClip(registration.audioClipAssetPath);
            source.Loop = registration.isPlayLoop;
            source.Volume = registration.initVolume;
            source.OutputGroup = mixer?.FindMatchingGroups(registration.groupName).FirstOrDefault();
            audioDic[audioName] = source;
        }
        if (!source.IsPlaying)
            source.Play();
    }

    public void stopAudio(string audioName)
    {
        if (!TryGetRegistration(audioName, out _))
            return;
        if (audioDic.TryGetValue(audioName, out var source) && source.IsPlaying)
            source.Stop();
    }

    /// <summary>Sets the mixer's exposed parameter ("BGM" or "SFX") to a level in decibels.</summary>
    public void setMixer(string groupName, float newValue) => mixer?.SetFloat(groupName, newValue);

    /// <summary>Starts the playlist: the first track at the next frame, then the next one every 300 seconds, wrapping round.</summary>
    public void startStory(List<string> audioList)
    {
        storyAudioIndex = 0;
        this.audioList = audioList;
        StageUtils.AudioInvokeUtil(PlayNextStoryTrack, StoryTrackPeriod);
    }

    /// <summary>Stops every track of the playlist and the playlist itself.</summary>
    public void stopStory()
    {
        foreach (var key in audioList)
            stopAudio(key);
        StageUtils.stopAudioInvoke();
        audioList = new List<string>();
    }

    private void PlayNextStoryTrack()
    {
        // An empty playlist has no track to play: silence, not an out-of-range failure every 300 s.
        if (audioList.Count == 0)
            return;
        if (storyAudioIndex >= audioList.Count)
            storyAudioIndex = 0;
        playAudio(audioList[storyAudioIndex]);
        storyAudioIndex++;
    }

    private bool TryGetRegistration(string audioName, out BaseAudioAttribute registration)
    {
        if (registrations.TryGetValue(audioName, out registration!))
            return true;
        Log.EngineError("类型不匹配或未注册api，无法加载:" + audioName);
        return false;
    }
}
