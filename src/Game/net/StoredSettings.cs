using Game.data;
using Game.seam;

namespace Game.net;

/// <summary>What the settings record sets once it arrives at sign-in.</summary>
internal static class StoredSettings
{
    /// <summary>
    /// Sends the stored levels to the mixer, each held to −80..+20; a level that is no number leaves
    /// its mixer group as it is. Run when the settings fetch answers, so a player's saved volumes hold
    /// from the start, not only once the settings window has been opened. The saved language needs
    /// nothing here: every text lookup reads it.
    /// </summary>
    public static void Apply(IValueData settings)
    {
        if (VolumeLevel.TryParse(settings.getValue("bgmVolume")?.singleResult, out var music))
            UiSeam.SetMixer(VolumeLevel.Music, VolumeLevel.Clamp(music));
        if (VolumeLevel.TryParse(settings.getValue("effectVolume")?.singleResult, out var effects))
            UiSeam.SetMixer(VolumeLevel.Effects, VolumeLevel.Clamp(effects));
    }
}
