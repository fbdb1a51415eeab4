namespace AssetGen.Audio;

/// <summary>Every sound key the game plays, with the clip that stands for it.</summary>
internal static class SoundBook
{
    /// <summary>Peak levels: music sits well under the interface sounds, as both play at full source volume.</summary>
    private const double MusicPeak = 0.42;
    private const double EffectPeak = 0.70;

    public static IReadOnlyList<(string Key, bool IsMusic, Func<Track> Make)> Clips { get; } =
    [
        ("BGM1", true, MusicBeds.Calm),
        ("CANCEL1", false, SoundEffects.Cancel),
        ("CITY1", false, SoundEffects.City),
        ("ClOSE1", false, SoundEffects.Close),
        ("DECISION1", false, SoundEffects.Decision),
        ("GUIDE1", false, SoundEffects.Guide),
        ("HALL1", true, MusicBeds.Hall),
        ("LOGIN1", true, MusicBeds.Login),
        ("LOGINB1", false, SoundEffects.LoginButton),
        ("MAINB1", false, SoundEffects.MainButton),
        ("MAINB2", false, SoundEffects.MapButton),
        ("MAINB3", false, SoundEffects.CellButton),
        ("SDRUM1", true, MusicBeds.Drums),
        ("SHINE1", false, SoundEffects.Shine),
        ("SLIDE1", false, SoundEffects.SlideOut),
        ("SLIDE2", false, SoundEffects.SlideBack),
        ("SSECRET1", true, MusicBeds.Secret),
        ("SSTAR1", true, MusicBeds.Stars),
        ("STERROR1", true, MusicBeds.Terror),
        ("SUP1", true, MusicBeds.Rise),
        ("SURE1", false, SoundEffects.Sure),
    ];

    public static byte[] Render(Func<Track> make, bool isMusic)
    {
        Track track = make();
        return WavWriter.Encode(track.ToPcm16(isMusic ? MusicPeak : EffectPeak), Track.SampleRate);
    }

    /// <summary>
    /// The mixer definition: the two groups with their levels in decibels until the settings window
    /// sets them, and the exposed parameter that drives each.
    /// </summary>
    public const string MixerJson = """
        {
          "groups": [
            { "name": "BGM", "parameter": "BGM", "volumeDb": 0 },
            { "name": "SFX", "parameter": "SFX", "volumeDb": 0 }
          ]
        }

        """;
}
