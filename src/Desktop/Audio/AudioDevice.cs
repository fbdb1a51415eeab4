using Platform.Resources;
using Platform.Services.Audio;
using static Raylib_cs.Raylib;

namespace Desktop.Audio;

/// <summary>
/// Opens the sound device once at start-up. When no device is ready the game gets the null audio
/// service instead, which keeps every source's play state without sound; raylib is then never asked
/// to load or play anything, since doing so without a device is unsafe.
/// </summary>
public sealed class AudioDevice : IDisposable
{
    private readonly RaylibAudioService? device;

    private AudioDevice(IAudioService service, RaylibAudioService? device)
    {
        Service = service;
        this.device = device;
    }

    public IAudioService Service { get; }

    public bool IsReady => device != null;

    /// <summary>The line the host logs when no device is ready (once its log sinks are in place).</summary>
    public const string SilentMessage = "audio: no sound device is ready; the game runs silent";

    public static AudioDevice Open(Func<IResourceStore>? resources = null, bool enabled = true)
    {
        if (enabled)
        {
            InitAudioDevice();
            if (IsAudioDeviceReady())
            {
                var service = new RaylibAudioService(resources);
                return new AudioDevice(service, service);
            }
        }
        return new AudioDevice(new NullAudioService(resources), null);
    }

    public void Dispose()
    {
        if (device == null)
            return;
        device.Dispose();
        CloseAudioDevice();
    }
}
