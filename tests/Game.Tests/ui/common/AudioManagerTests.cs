/*
 * Runs AudioManager against the packaged clips and mixer with a NullAudioService, so playback
 * advances only when a test steps frames. The constructor fills the global Engine and starts a
 * registry with the sound keys and the manager; Dispose takes them down again, because that state
 * is shared by whatever runs next. Playlist tests call startStory, step simulated time through
 * Frames, and compare the recorded starts with the frame numbers FrameAt computes.
 */
using Game.seam;
using Game.ui.common;
using Platform;
using Platform.Framework;
using Platform.Logging;
using Platform.Resources;
using Platform.Services.Audio;

namespace Game.Tests.ui.common;

public sealed class AudioManagerTests : IDisposable
{
    /// <summary>
    /// Half a second per frame: a one-second clip lasts two frames, and 300 seconds take 600.
    /// </summary>
    private const float FrameSeconds = 0.5f;
    private readonly NullAudioService audio;
    private readonly ManagerRegistry registry;
    private readonly LogCapture log;
    /// <summary>
    /// Starts in the order they were seen; frames count from 1 and keep counting across calls to
    /// Frames.
    /// </summary>
    private readonly List<(int Frame, string Key)> starts = new();
    /// <summary>
    /// Sources that were playing at the end of the last frame, kept so that a track running on is
    /// not noted as a new start.
    /// </summary>
    private readonly HashSet<string> playing = new(StringComparer.Ordinal);
    private int frame;

    public AudioManagerTests()
    {
        Engine.Reset();
        // The packaged content: every key's clip and the mixer asset must really be there.
        Engine.Resources = new FileResourceStore(RepositoryContent.Path);
        // One second is the default clip length; tests that need longer tracks raise it before
        // they play anything.
        audio = new NullAudioService { DefaultClipLength = 1f };
        Engine.Audio = audio;
        log = new LogCapture();
        // Sound keys are found by their attribute, so a new key class joins the registry here
        // without a list to edit.
        var keys = typeof(AudioManager).Assembly.GetTypes().Where(t => t.IsDefined(typeof(BaseAudioAttribute), inherit: false));
        registry = ManagerRegistry.Start(keys.Append(typeof(AudioManager)));
    }

    public void Dispose()
    {
        log.Dispose();
        registry.Shutdown();
        Engine.Reset();
    }

    private static AudioManager Manager => AudioManager.Instance;

    /// <summary>
    /// The key must have been played first, since stopping an unplayed key leaves audioDic empty.
    /// </summary>
    private IAudioSource Source(string key) => Manager.audioDic[key];

    /// <summary>Runs frames in the host's order (tasks, then audio) and notes every track that starts.</summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            frame++;
            Engine.Tasks.Step(FrameSeconds);
            audio.Update(FrameSeconds);
            foreach (var source in audio.Sources)
            {
                // Add returns false for a source already in the set, so only a change from silent
                // to playing is recorded. A restart in the middle of a track would not show up
                // here.
                if (source.IsPlaying && playing.Add(source.Name))
                    starts.Add((frame, source.Name));
                else if (!source.IsPlaying)
                    playing.Remove(source.Name);
            }
        }
    }

    /// <summary>
    /// The frame in which something due the given seconds after a start in frame 1 happens: 300 s
    /// gives 300 / 0.5 + 1 = 601.
    /// </summary>
    private static int FrameAt(float seconds) => (int)(seconds / FrameSeconds) + 1;

    [Fact]
    public void Every_sound_key_is_registered_with_its_clip_group_loop_flag_and_volume()
    {
        string[] music = ["BGM1", "HALL1", "LOGIN1", "SDRUM1", "SSECRET1", "SSTAR1", "STERROR1", "SUP1"];
        string[] effects = ["CANCEL1", "CITY1", "ClOSE1", "DECISION1", "GUIDE1", "LOGINB1", "MAINB1", "MAINB2", "MAINB3", "SHINE1", "SLIDE1", "SLIDE2", "SURE1"];
        foreach (var key in music.Concat(effects))
        {
            Manager.playAudio(key);
            var source = Source(key);
            Assert.True(source.IsPlaying, key);
            Assert.Equal("Audio/" + key, source.Clip!.Path);
            Assert.True(File.Exists(source.Clip.FilePath), key);
            Assert.Equal(music.Contains(key) ? "BGM" : "SFX", source.OutputGroup?.Name);
            Assert.Equal(key is "HALL1" or "LOGIN1", source.Loop);
            Assert.Equal(10f, source.Volume);
        }
        // One source per key, 8 music and 13 effects.
        Assert.Equal(21, audio.Sources.Count);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_playing_sound_is_not_restarted_and_plays_again_once_it_has_ended()
    {
        Manager.playAudio("MAINB1");
        Frames(1);
        Manager.playAudio("MAINB1"); // half-way through its one second: must not start over
        // The clip's second frame ends it. Had the second call started it over, half a second
        // would remain and it would still be playing.
        Frames(1);
        Assert.False(Source("MAINB1").IsPlaying);

        Manager.playAudio("MAINB1");
        Assert.True(Source("MAINB1").IsPlaying);
        Assert.Single(audio.Sources);
    }

    [Fact]
    public void An_unregistered_key_logs_and_plays_or_stops_nothing()
    {
        // Keys are case-sensitive: the registered one is spelled ClOSE1, with a small l, so this
        // spelling finds nothing.
        Manager.playAudio("CLOSE1");
        Manager.stopAudio("NOPE");
        Assert.True(log.Contains("类型不匹配或未注册api，无法加载:CLOSE1"));
        Assert.True(log.Contains("类型不匹配或未注册api，无法加载:NOPE"));
        Assert.Empty(audio.Sources);
    }

    [Fact]
    public void Stopping_a_key_never_played_does_nothing_and_stopping_a_playing_key_stops_it()
    {
        Manager.stopAudio("HALL1");
        Assert.Empty(Manager.audioDic);

        Manager.playAudio("HALL1");
        Frames(10);
        Assert.True(Source("HALL1").IsPlaying); // looped: still going after its length
        Manager.stopAudio("HALL1");
        Assert.False(Source("HALL1").IsPlaying);
    }

    [Fact]
    public void The_playlist_plays_one_track_every_300_seconds_and_wraps_round()
    {
        // Shorter than the 300-second turn, so SDRUM1 has ended by the time the list wraps and its
        // second start can be recorded.
        audio.DefaultClipLength = 100f;
        Manager.startStory(["SDRUM1", "SSECRET1", "SSTAR1"]);
        Frames(FrameAt(900) + 2);

        Assert.Equal(
            [(1, "SDRUM1"), (FrameAt(300), "SSECRET1"), (FrameAt(600), "SSTAR1"), (FrameAt(900), "SDRUM1")],
            starts);
    }

    [Fact]
    public void A_one_track_playlist_restarts_at_300_seconds_only_when_the_track_has_ended()
    {
        audio.DefaultClipLength = 400f; // still playing when its turn comes at 300 s
        Manager.startStory(["SUP1"]);
        // A restart at 300 s would keep the track playing until 700 s, so it would not be silent
        // before 600 s and no second start would be recorded.
        Frames(FrameAt(600) + 2);

        // Started at once, not restarted at 300 s, ended at 400 s, started again at 600 s.
        Assert.Equal([(1, "SUP1"), (FrameAt(600), "SUP1")], starts);
    }

    [Fact]
    public void A_second_playlist_replaces_the_first_without_stopping_its_tracks()
    {
        audio.DefaultClipLength = 1000f;
        Manager.startStory(["SDRUM1", "SSECRET1"]);
        Frames(4);
        Manager.startStory(["SSTAR1", "SUP1"]);
        // This runs to frame 615. The first list's SSECRET1 would be due in frame 601 and the
        // second list's SUP1 in frame 605, so a surviving first repeater would show in the starts.
        Frames(FrameAt(300) + 10);

        Assert.True(Source("SDRUM1").IsPlaying);
        Assert.Equal(["SDRUM1", "SSTAR1", "SUP1"], starts.Select(s => s.Key));
    }

    [Fact]
    public void Stopping_the_story_stops_every_track_of_the_playlist_and_the_repeater()
    {
        audio.DefaultClipLength = 1000f;
        var playlist = new List<string> { "SDRUM1", "SSECRET1", "SSTAR1" };
        Manager.startStory(playlist);
        Frames(FrameAt(300) + 1); // the first track, 300 s old, still playing beside the second

        Manager.stopStory();
        Frames(FrameAt(900));

        Assert.All(audio.Sources, s => Assert.False(s.IsPlaying));
        // SSTAR1 would have been due at 600 s, well within the frames run after the stop, so two
        // starts show that the repeater is gone.
        Assert.Equal(2, starts.Count);
        // The index stays where the two starts left it; stopping does not reset it.
        Assert.Equal(2, Manager.storyAudioIndex);
        Assert.Empty(Manager.audioList);
        // The manager ends up with a different, empty list, and the caller's playlist keeps its
        // three entries.
        Assert.NotSame(playlist, Manager.audioList);
        Assert.Equal(3, playlist.Count);
    }

    [Fact]
    public void An_empty_playlist_is_silent_and_raises_nothing()
    {
        Manager.startStory([]);
        // Runs past the turns at 300 s and 600 s, so an empty list is covered at the repeats as
        // well as at the start.
        Frames(FrameAt(600) + 1);

        Assert.Empty(audio.Sources);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("BGM", 0f, -80f)]
    [InlineData("BGM", 0.5f, -30f)]
    [InlineData("SFX", 0.8f, 0f)]
    [InlineData("SFX", 1f, 20f)]
    public void The_mixer_starts_at_its_asset_levels_and_takes_the_slider_level_in_decibels(string group, float slider, float decibels)
    {
        Assert.True(Manager.mixer!.GetFloat("BGM", out var bgm) && bgm == 0f);
        Assert.True(Manager.mixer.GetFloat("SFX", out var sfx) && sfx == 0f);

        // The settings window's conversion of a slider position to decibels.
        Manager.setMixer(group, slider * 100 - 80);

        Assert.True(Manager.mixer.GetFloat(group, out var level));
        Assert.Equal(decibels, level, 3);
        // The group that was not set must keep its starting level of 0 dB.
        Assert.True(Manager.mixer.GetFloat(group == "BGM" ? "SFX" : "BGM", out var other));
        Assert.Equal(0f, other);
    }
}
