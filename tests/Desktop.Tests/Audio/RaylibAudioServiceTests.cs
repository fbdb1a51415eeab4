using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Desktop.Audio;
using Platform.Resources;
using Platform.Services.Audio;

namespace Desktop.Tests.Audio;

/// <summary>
/// The audio backend on the real sound device (ALSA's null device under the test script, which
/// plays faster than real time: tests assert play states, not durations).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RaylibAudioServiceTests : IDisposable
{
    private readonly WindowFixture fixture;
    private readonly string root = Path.Combine(Path.GetTempPath(), "desktop-audio-" + Guid.NewGuid().ToString("N"));
    private readonly FileResourceStore store;

    public RaylibAudioServiceTests(WindowFixture fixture)
    {
        this.fixture = fixture;
        WaveFile.WriteTone(Path.Combine(root, "Audio", "SHORT1.wav"), 0.25f);
        WaveFile.WriteTone(Path.Combine(root, "Audio", "SHORT2.wav"), 0.25f);
        WaveFile.WriteTone(Path.Combine(root, "Audio", "LONG1.wav"), 9f);
        File.WriteAllText(Path.Combine(root, "Audio", "AudioMixer.json"),
            """{"groups": [{"name": "BGM", "parameter": "BGM", "volumeDb": 0}, {"name": "SFX", "parameter": "SFX", "volumeDb": -6}]}""");
        store = new FileResourceStore(root);
    }

    [Fact]
    public void The_device_is_ready_under_the_test_script()
    {
        Assert.True(fixture.Host.HasAudioDevice, "run the window tests through ./test.sh (ALSA null device)");
        Assert.IsType<RaylibAudioService>(fixture.Run(() => Platform.Engine.Audio));
    }

    [Fact]
    public void A_short_clip_ends_by_itself()
    {
        fixture.Run(() =>
        {
            using var audio = new RaylibAudioService(() => store);
            var clip = audio.LoadClip("Audio/SHORT1");
            Assert.NotNull(clip);
            Assert.InRange(clip!.LengthSeconds, 0.24f, 0.26f);
            var source = audio.CreateSource("SHORT1");
            source.Clip = clip;
            // ALSA's null device takes samples as fast as they come, so a short sound may already be
            // over when Play returns; what holds on any device is that it ends by itself.
            source.Play();
            Assert.True(WaitUntil(audio, () => !source.IsPlaying, TimeSpan.FromSeconds(3)), "the clip did not end");
        });
    }

    [Fact]
    public void A_looping_source_keeps_playing_past_its_end_until_stopped()
    {
        fixture.Run(() =>
        {
            using var audio = new RaylibAudioService(() => store);
            var source = Source(audio, "SHORT1", loop: true);
            source.Play();
            WaitUntil(audio, () => false, TimeSpan.FromSeconds(0.6));
            Assert.True(source.IsPlaying);
            source.Stop();
            Assert.False(source.IsPlaying);
        });
    }

    [Fact]
    public void A_long_clip_streams_and_can_be_restarted()
    {
        fixture.Run(() =>
        {
            using var audio = new RaylibAudioService(() => store);
            var source = Source(audio, "LONG1", loop: false);
            source.Play();
            audio.Update(0.016f);
            Assert.True(source.IsPlaying);
            source.Stop();
            Assert.False(source.IsPlaying);
            source.Play();
            Assert.True(source.IsPlaying);
        });
    }

    [Fact]
    public void Stopping_all_ends_every_source_a_streamed_loop_too()
    {
        fixture.Run(() =>
        {
            using var audio = new RaylibAudioService(() => store);
            var music = Source(audio, "LONG1", loop: true);
            var effect = Source(audio, "SHORT1", loop: true);
            music.Play();
            effect.Play();
            audio.Update(0.016f);
            Assert.True(music.IsPlaying && effect.IsPlaying);

            audio.StopAll();
            audio.Update(0.016f);
            Assert.False(music.IsPlaying);
            Assert.False(effect.IsPlaying);
        });
    }

    [Fact]
    public void Plays_and_stops_are_answered_at_once_while_the_sound_thread_is_busy_and_done_in_order_after()
    {
        fixture.Run(() =>
        {
            using var audio = new RaylibAudioService(() => store);
            using var busy = new ManualResetEventSlim(false);
            // The sound thread held up, as it is behind the device's own lock with the null device.
            audio.Sounds.Post(() => busy.Wait(TimeSpan.FromSeconds(30)));
            var music = audio.CreateSource("LONG1");
            var effect = audio.CreateSource("SHORT1");

            // None of this may wait for the sound thread: were one of them to, the test would hang here.
            var frameSide = Task.Run(() =>
            {
                music.Clip = audio.LoadClip("Audio/LONG1");
                music.Loop = true;
                effect.Clip = audio.LoadClip("Audio/SHORT1");
                music.Play();
                effect.Play();
                audio.Update(0.016f);
                bool bothPlaying = music.IsPlaying && effect.IsPlaying;
                music.Stop();
                bool stopped = !music.IsPlaying;
                music.Play();
                return bothPlaying && stopped && music.IsPlaying;
            });
            Assert.True(frameSide.Wait(TimeSpan.FromSeconds(20)), "a frame-side call waited for the sound thread");
            Assert.True(frameSide.Result);

            busy.Set();
            // Play, stop, play again: done in that order, the music plays on the device.
            Assert.True(WaitUntil(audio, () => ((RaylibClip)music.Clip!.Handle!).PlayingOnDevice(streamed: true), TimeSpan.FromSeconds(5)));
            Assert.True(WaitUntil(audio, () => !effect.IsPlaying, TimeSpan.FromSeconds(5)), "the short clip did not end");
            Assert.True(music.IsPlaying);
        });
    }

    [Theory]
    [InlineData("SHORT1", false)] // a decoded sound that ends by itself
    [InlineData("LONG1", false)]  // a stream that ends by itself
    [InlineData("SHORT1", true)]  // a looping stream, stopped
    public void Once_nothing_plays_the_sound_thread_sleeps_until_something_is_posted(string key, bool loop)
    {
        fixture.Run(() =>
        {
            using var audio = new RaylibAudioService(() => store);
            var source = Source(audio, key, loop: loop);
            source.Play();
            if (loop)
            {
                WaitUntil(audio, () => false, TimeSpan.FromSeconds(0.3));
                Assert.True(source.IsPlaying);
                source.Stop();
            }
            Assert.True(WaitUntil(audio, () => !source.IsPlaying, TimeSpan.FromSeconds(30)), "the clip did not end");

            Thread.Sleep(100); // the turn that sees the end
            long turns = audio.Sounds.Turns;
            Thread.Sleep(300);
            Assert.Equal(turns, audio.Sounds.Turns);
            // A post still wakes it at once.
            using var woke = new ManualResetEventSlim(false);
            audio.Sounds.Post(woke.Set);
            Assert.True(woke.Wait(TimeSpan.FromSeconds(2)));
        });
    }

    [Fact]
    public void Nothing_the_frame_asks_of_the_audio_waits_while_the_device_mixes()
    {
        fixture.Run(() =>
        {
            using var audio = new RaylibAudioService(() => store);
            var music = Source(audio, "LONG1", loop: true);
            var effect = Source(audio, "SHORT1", loop: false);
            music.Play();
            effect.Play();
            // Both are on the device once the sound thread has come this far: their stream and sound exist.
            using var started = new ManualResetEventSlim(false);
            audio.Sounds.Post(started.Set);
            Assert.True(started.Wait(TimeSpan.FromSeconds(5)));

            using (MixerHold.Begin())
            {
                // What a click's frame asks: play state, stop, play, a level change, a clip's first load.
                var frameSide = Task.Run(() =>
                {
                    bool playing = music.IsPlaying;
                    _ = effect.IsPlaying; // it may have ended already: only that it answers counts
                    music.Stop();
                    effect.Play();
                    effect.Volume = 0.5f;
                    audio.Update(0.016f);
                    var other = Source(audio, "SHORT2", loop: false);
                    other.Play();
                    return playing && !music.IsPlaying && effect.IsPlaying && other.IsPlaying;
                });
                Assert.True(frameSide.Wait(TimeSpan.FromSeconds(3)), "a frame-side call waited for the device's mixing");
                Assert.True(frameSide.Result);
            }
        });
    }

    /// <summary>
    /// Holds the device's mixing thread inside its mix, where it holds the lock that raylib's play,
    /// stop and play-state calls take, as a busy device does for milliseconds at a time.
    /// </summary>
    private static unsafe class MixerHold
    {
        private static readonly ManualResetEventSlim Entered = new(false);
        private static readonly ManualResetEventSlim Released = new(false);

        public static IDisposable Begin()
        {
            Entered.Reset();
            Released.Reset();
            Raylib_cs.Raylib.AttachAudioMixedProcessor(&Mix);
            Assert.True(Entered.Wait(TimeSpan.FromSeconds(5)), "the device did not mix");
            return new End();
        }

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        private static void Mix(void* samples, uint frames)
        {
            Entered.Set();
            Released.Wait(TimeSpan.FromSeconds(10));
        }

        private sealed class End : IDisposable
        {
            public void Dispose()
            {
                Released.Set();
                Raylib_cs.Raylib.DetachAudioMixedProcessor(&Mix);
            }
        }
    }

    [Fact]
    public void A_clip_that_is_not_wav_plays_from_the_stream_opened_to_learn_its_length()
    {
        fixture.Run(() =>
        {
            // raylib writes QOA itself; like OGG, its length is known only from an opened stream.
            var file = Path.Combine(root, "Audio", "QOA1.qoa");
            var wave = Raylib_cs.Raylib.LoadWave(Path.Combine(root, "Audio", "SHORT1.wav"));
            Assert.True(Raylib_cs.Raylib.ExportWave(wave, file));
            Raylib_cs.Raylib.UnloadWave(wave);
            using var audio = new RaylibAudioService(() => store);
            var source = audio.CreateSource("QOA1");
            source.Clip = audio.LoadClip("Audio/QOA1.qoa");
            Assert.NotNull(source.Clip);
            Assert.InRange(source.Clip!.LengthSeconds, 0.2f, 0.3f);
            // Gone from the disk after the load: the play must not open the file again.
            File.Delete(file);
            source.Loop = true;
            source.Play();
            Assert.True(WaitUntil(audio, () => ((RaylibClip)source.Clip.Handle!).PlayingOnDevice(streamed: true), TimeSpan.FromSeconds(5)),
                "the clip did not stream");
        });
    }

    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(-20f, 1f, 0.1f)]
    [InlineData(20f, 1f, 10f)]
    [InlineData(-6f, 10f, 0.501187f)] // volumes of 1 or more are full volume
    [InlineData(0f, 0.5f, 0.5f)]
    public void Loudness_is_volume_times_the_group_gain_in_decibels(float decibels, float volume, float expectedGain)
    {
        fixture.Run(() =>
        {
            using var audio = new RaylibAudioService(() => store);
            var mixer = audio.LoadMixer("Audio/AudioMixer")!;
            var group = mixer.FindMatchingGroups("BGM")[0];
            Assert.True(mixer.SetFloat("BGM", decibels));
            var source = (RaylibAudioSource)audio.CreateSource("SHORT1");
            source.OutputGroup = group;
            source.Volume = volume;
            Assert.Equal(expectedGain, source.Gain(), 4);
        });
    }

    [Fact]
    public void Missing_and_unreadable_clips_answer_null()
    {
        File.WriteAllText(Path.Combine(root, "Audio", "BROKEN1.wav"), "not a sound");
        fixture.Run(() =>
        {
            using var audio = new RaylibAudioService(() => store);
            Assert.Null(audio.LoadClip("Audio/NOPE1"));
            Assert.Null(audio.LoadClip("Audio/BROKEN1"));
            var source = audio.CreateSource("NOPE1");
            source.Play(); // no clip: nothing plays, nothing breaks
            Assert.False(source.IsPlaying);
        });
    }

    private static bool WaitUntil(IAudioService audio, Func<bool> condition, TimeSpan timeout)
    {
        var end = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < end)
        {
            audio.Update(0.016f);
            if (condition())
                return true;
            Thread.Sleep(16);
        }
        return condition();
    }

    public void Dispose()
    {
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    /// <summary>A source of <paramref name="key"/> with its clip "Audio/<paramref name="key"/>".</summary>
    private static IAudioSource Source(RaylibAudioService audio, string key, bool loop)
    {
        var source = audio.CreateSource(key);
        source.Clip = audio.LoadClip("Audio/" + key);
        source.Loop = loop;
        return source;
    }
}
