/*
 * Exercises the settings window from stored values to sliders, mixer, language and server commit,
 * and the account cancellation that starts from it. Each test sets stored values or server answers
 * on a fixture, opens the window through Show, acts on its controls, and checks the settings, the
 * mixer, the dialog and the requests sent. A path answered with null stays pending, so a test can
 * look at the state before the server replies and then complete the request itself. Tests that
 * depend on the platform must call Restart first, since it replaces the fixture and everything set
 * on it.
 */
using System.Numerics;
using Game.data;
using Game.net;
using Game.seam;
using Game.ui.hall;
using Platform.Hosting;
using Platform.Services.Http;
using Platform.Settings;
using Platform.Widgets;

namespace Game.Tests.ui.hall;

public sealed class GameSettingWindowSceneTests : IDisposable
{
    private const string Window = "Center/GameSettingWindow";
    /// <summary>
    /// Not readonly, because Restart swaps it; Dispose then releases whichever fixture is current.
    /// </summary>
    private PeripheryFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The level in dB is the slider times 100 less 80, so 0.5 gives -30. Stored values are held to
    /// -80 to 20, and "null" or "NaN" count as 0 dB, which is slider 0.8.
    /// </summary>
    [Theory]
    [InlineData("-30", 0.5f, -30f)]
    [InlineData("null", 0.8f, 0f)]
    [InlineData("NaN", 0.8f, 0f)]
    [InlineData("50", 1f, 20f)]
    [InlineData("-100", 0f, -80f)]
    [InlineData("0", 0.8f, 0f)]
    public void A_stored_level_sets_its_slider_and_the_mixer_on_opening(string stored, float slider, float mixer)
    {
        game.Settings.setValue("bgmVolume", stored);
        game.Settings.setValue("effectVolume", stored);
        Show();

        Assert.Equal(slider, Slider("bgmSlider").Value, 4);
        Assert.Equal(slider, Slider("effectSlider").Value, 4);
        Assert.Equal(mixer, game.Mixer("BGM"), 3);
        Assert.Equal(mixer, game.Mixer("SFX"), 3);
    }

    [Theory]
    [InlineData(1f, "20")]
    [InlineData(0f, "-80")]
    [InlineData(0.5f, "-30")]
    public void Saving_stores_the_levels_of_the_sliders(float value, string stored)
    {
        game.Answer(_ => "ok");
        Show();
        Slider("effectSlider").Value = value;
        Assert.True(game.Click(Window + "/saveButton"));
        Assert.Equal(stored, game.Settings.getValue("effectVolume")!.singleResult);
        // The untouched slider stood at 0.8 for want of a stored level, so saving writes 0 dB in
        // place of "null".
        Assert.Equal("0", game.Settings.getValue("bgmVolume")!.singleResult);
        Assert.Single(game.Sent("hall/gameSettingCommit"));
    }

    [Fact]
    public void A_stored_level_out_of_range_is_saved_held_to_it()
    {
        game.Answer(_ => "ok");
        game.Settings.setValue("bgmVolume", "50");
        Show();
        Assert.True(game.Click(Window + "/saveButton"));
        // Opening held the slider to its top, 1, and saving reads the slider, so the stored 50
        // becomes 20.
        Assert.Equal("20", game.Settings.getValue("bgmVolume")!.singleResult);
    }

    [Fact]
    public void A_dragged_slider_sets_the_mixer_at_once_and_stores_nothing_until_saved()
    {
        Show();
        game.Host.Drag(Window + "/bgmSlider", new Vector2(-200f, 0f));
        var level = game.Mixer("BGM");
        Assert.True(level < -20f, $"the mixer is at {level} dB");
        // Compared through the same conversion the window's levels follow, since the exact slider
        // value after a drag of 200 units is not fixed here.
        Assert.Equal(VolumeLevel.FromSlider(Slider("bgmSlider").Value), level, 3);
        Assert.Equal("null", game.Settings.getValue("bgmVolume")!.singleResult);

        // Closed without saving: the level stays until the next fill applies the stored one.
        Assert.True(game.Click(Window + "/closeButton"));
        Assert.Equal(level, game.Mixer("BGM"));
        Assert.Empty(game.Sent("hall/gameSettingCommit"));
    }

    /// <summary>
    /// The index is the position in the options list; with nothing stored the choice falls to the
    /// first, Chinese.
    /// </summary>
    [Theory]
    [InlineData("null", 0)]
    [InlineData("Ch", 0)]
    [InlineData("En", 1)]
    public void The_language_choice_shows_the_stored_language(string stored, int index)
    {
        game.Settings.setValue("curLan", stored);
        Show();
        var dropdown = game.Host.Find(Window + "/languageDropDown")!.GetComponent<Dropdown>()!;
        Assert.Equal(["中文", "English"], dropdown.Options);
        Assert.Equal(index, dropdown.Value);
    }

    [Fact]
    public void Saving_another_language_redraws_in_it_and_tells_so_once_the_server_took_it()
    {
        // Holds the commit back, so the redraw is seen to come from the local save and the dialog
        // only from the answer.
        game.Answer(path => path == "hall/gameSettingCommit" ? null : "ok");
        Show();
        Assert.Equal("音乐", game.Text(Window + "/bgmText"));
        game.Host.Find(Window + "/languageDropDown")!.GetComponent<Dropdown>()!.Value = 1;
        Assert.True(game.Click(Window + "/saveButton"));

        Assert.Equal("En", game.Settings.getValue("curLan")!.singleResult);
        Assert.Equal("Music", game.Text(Window + "/bgmText"));
        Assert.Equal("Save", game.Text(Window + "/saveButton/Text"));
        Assert.False(game.DialogOpen);
        // The quotes arrive escaped because the settings travel as a JSON string inside the JSON
        // body.
        Assert.Contains("\\\"curLan\\\":\\\"En\\\"", Assert.Single(game.Sent("hall/gameSettingCommit")));

        // Answers go out encrypted, as the client expects to decrypt them.
        Assert.Single(game.Pending("hall/gameSettingCommit")).Complete(FakeHttpAnswer.Ok(AESUtils.Encrypt("ok")));
        game.Host.RunFrames(2);
        Assert.Equal("Settings saved.", game.DialogText);
    }

    /// <summary>
    /// Two ways to fail with one outcome: the text "null" is a server's refusal, a real null a lost
    /// connection.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData(null)]
    public void Settings_the_server_did_not_take_are_told_as_not_saved(string? answer)
    {
        game.Answer(path => path == "hall/gameSettingCommit" ? null : "ok");
        Show();
        Assert.True(game.Click(Window + "/saveButton"));
        var commit = Assert.Single(game.Pending("hall/gameSettingCommit"));
        commit.Complete(answer == null ? FakeHttpAnswer.ConnectionFailed() : FakeHttpAnswer.Ok(AESUtils.Encrypt(answer)));
        game.Host.RunFrames(2);
        Assert.Equal(game.t("000241"), game.DialogText);
    }

    [Fact]
    public void Settings_not_yet_fetched_are_not_sent_and_the_player_hears_so()
    {
        // Marks the records as not fetched yet; a commit now could overwrite the server's settings
        // with local defaults.
        RecordSync.BeginSignIn();
        Show();
        Assert.True(game.Click(Window + "/saveButton"));
        Assert.Empty(game.Sent("hall/gameSettingCommit"));
        Assert.Equal(game.t("000241"), game.DialogText);
    }

    [Fact]
    public void The_saved_levels_hold_from_the_sign_in_without_the_window()
    {
        // The server's keys are all lower case, unlike the local names such as bgmVolume. The
        // effect level of 50 also shows that the limit of 20 holds on this path, without a slider.
        game.Answer(path => path == "hall/gameSettingFetch" ? "{\"curlan\":\"En\",\"bgmvolume\":\"-30\",\"effectvolume\":\"50\"}" : "ok");
        ApiModelManager.Instance.getApiInst<HallApiModel>((int)ApiModelEnum.Hall)!.gameSettingFetch();
        game.Host.RunFrames(3);

        Assert.Equal(-30f, game.Mixer("BGM"));
        Assert.Equal(20f, game.Mixer("SFX"));
        Assert.Equal("Music", game.t("000004"));
    }

    [Theory]
    [InlineData("Android", false)]
    [InlineData("LinuxPlayer", false)]
    [InlineData("iOS", true)]
    public void Account_cancellation_is_offered_on_iPhone_only(string platform, bool shown)
    {
        // The platform is read from the host options, so it has to be chosen before the window is
        // built.
        Restart(platform);
        Show();
        Assert.Equal(shown, game.Host.Find(Window + "/cacCellButton")!.Active);
    }

    [Fact]
    public void Cancelling_the_account_asks_twice_sends_once_and_leaves_for_the_login_screen_after_the_servers_ok()
    {
        Restart("iOS");
        game.Answer(path => path == "hall/accountCancellation" ? null : "ok");
        Show();
        Assert.True(game.Click(Window + "/cacCellButton"));
        Assert.Equal(game.t("000153"), game.DialogText);
        game.Confirm();
        Assert.False(game.DialogOpen);
        // The second question follows the first only after a pause, which 1.2 s is enough to
        // cover.
        game.Host.RunSeconds(1.2f);
        Assert.Equal(game.t("000154"), game.DialogText);
        game.Confirm();
        game.Host.RunFrames(2);
        var request = Assert.Single(game.Pending("hall/accountCancellation"));
        // Two seconds without an answer must change nothing: neither the closing message nor the
        // move to the login screen may run ahead of the server.
        game.Host.RunSeconds(2f);
        Assert.False(game.DialogOpen);
        Assert.Equal((int)ScreenViewEnum.Hall, Platform.Windows.ScreenManager.Instance.Current);

        request.Complete(FakeHttpAnswer.Ok(AESUtils.Encrypt("ok")));
        game.Host.RunSeconds(1.2f);
        Assert.Equal(game.t("000155"), game.DialogText);
        Assert.Equal((int)ScreenViewEnum.Login, Platform.Windows.ScreenManager.Instance.Current);
        // Counted at the end, so a repeat sent after the answer would show as well.
        Assert.Single(game.Sent("hall/accountCancellation"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Declining_either_question_sends_nothing(int declined)
    {
        Restart("iOS");
        game.Answer(_ => "ok");
        Show();
        Assert.True(game.Click(Window + "/cacCellButton"));
        // To decline the second question the first must be confirmed and the pause before the
        // second waited out.
        if (declined == 2)
        {
            game.Confirm();
            game.Host.RunSeconds(1.2f);
        }
        game.Decline();
        // Long enough for a delayed question or request to show itself, so the empty list is not
        // just a matter of looking too early.
        game.Host.RunSeconds(3f);
        Assert.Empty(game.Sent("hall/accountCancellation"));
    }

    [Fact]
    public void A_refused_cancellation_stays_in_the_hall_and_says_so()
    {
        Restart("iOS");
        // Here "null" in quotes is an immediate refusal by the server, not a request left pending.
        game.Answer(path => path == "hall/accountCancellation" ? "null" : "ok");
        Show();
        Assert.True(game.Click(Window + "/cacCellButton"));
        game.Confirm();
        game.Host.RunSeconds(1.2f);
        game.Confirm();
        game.Host.RunSeconds(1.5f);
        Assert.Equal(game.t("000242"), game.DialogText);
        Assert.Equal((int)ScreenViewEnum.Hall, Platform.Windows.ScreenManager.Instance.Current);
    }

    /// <summary>
    /// Disposes the old fixture before building the next. Answers and settings given earlier are
    /// lost, so callers set them afterwards.
    /// </summary>
    private void Restart(string platform)
    {
        game.Dispose();
        var options = new HostOptions();
        options.Settings[SettingKeys.Platform] = platform;
        game = new PeripheryFixture(options);
    }

    private void Show()
    {
        // The window belongs to the hall; navigating only when elsewhere avoids entering the hall
        // again.
        if (Platform.Windows.ScreenManager.Instance.Current != (int)ScreenViewEnum.Hall)
            Platform.Windows.ScreenManager.Instance.Navigate(ScreenViewEnum.Hall);
        game.Show<GameSettingWindow>(WindowEnum.GameSettingWindow);
    }

    /// <summary>
    /// A wrong name fails the test with a null reference here, not with a failed assertion.
    /// </summary>
    private Slider Slider(string name) => game.Host.Find(Window + "/" + name)!.GetComponent<Slider>()!;
}
