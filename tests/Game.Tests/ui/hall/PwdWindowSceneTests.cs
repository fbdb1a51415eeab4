/*
 * Checks the password window from typing to the tip that reports the outcome. Most tests set the
 * field, press change and confirm the question, then advance time around the one-second delay
 * before a tip. An accepted password goes into the user record at once and is sent; the server's
 * answer decides whether it stays. Holding the commit pending lets a test look at the state
 * between sending and answer.
 */
using Game.net;
using Game.seam;
using Game.ui.hall;
using Platform.Services.Http;
using Platform.Widgets;

namespace Game.Tests.ui.hall;

public sealed class PwdWindowSceneTests : IDisposable
{
    private const string Window = "Center/PwdWindow";
    private readonly PeripheryFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each case breaks a rule: nothing typed, no digit, seven characters, no letter. The last two
    /// have eight characters, but their letters are not ASCII; U+212A is the Kelvin sign, which
    /// case-insensitive matching can equate with k.
    /// </summary>
    [Theory]
    [InlineData("", "000080")]
    [InlineData("abcdefgh", "000170")]
    [InlineData("abc1234", "000170")]
    [InlineData("12345678", "000170")]
    [InlineData("ä1234567", "000170")]
    [InlineData("\u212A\u212A\u212A\u212A1234", "000170")]
    public void A_refused_password_is_told_a_second_later_and_changes_nothing(string typed, string tip)
    {
        game.Answer(_ => "ok");
        Show();
        Change(typed);

        // Brackets the delay: no dialog after 0.8 seconds, the tip after 1.2.
        game.Host.RunSeconds(0.8f);
        Assert.False(game.DialogOpen);
        game.Host.RunSeconds(0.4f);
        Assert.Equal(game.Region(tip), game.DialogText);
        Assert.Equal("", game.User.getValue("passward")!.singleResult);
        Assert.Empty(game.Sent("hall/userInfoCommit"));
    }

    [Theory]
    [InlineData("abcd1234")]
    [InlineData("aB3aB3aB3aB3aB3aB3aB3aB3aB3aB3aB3aB3aB3x")]
    public void An_accepted_password_is_sent_and_told_once_the_server_took_it(string typed)
    {
        game.Answer(path => path == "hall/userInfoCommit" ? null : "ok");
        Show();
        Change(typed);

        // The record holds the new password before the server has answered.
        Assert.Equal(typed, game.User.getValue("passward")!.singleResult);
        var body = Assert.Single(game.Sent("hall/userInfoCommit"));
        Assert.Contains(typed, body);
        Assert.Equal(PwdWindow.Mask, game.Text(Window + "/curPwd"));
        Assert.Equal(typed, Input().Text);
        // Twice the tip's delay, so the closed dialog shows that the tip waits for the answer and
        // not just for time.
        game.Host.RunSeconds(2f);
        Assert.False(game.DialogOpen);

        Assert.Single(game.Pending("hall/userInfoCommit")).Complete(FakeHttpAnswer.Ok(AESUtils.Encrypt("ok")));
        game.Host.RunSeconds(1.2f);
        Assert.Equal(game.Region("000171"), game.DialogText);
        Assert.Equal(typed, game.User.getValue("passward")!.singleResult);
    }

    /// <summary>
    /// Two ways to fail: the server answers with the text "null", or the connection breaks.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData(null)]
    public void A_password_the_server_did_not_take_is_told_as_not_changed_and_taken_back(string? answer)
    {
        game.Answer(path => path == "hall/userInfoCommit" ? null : "ok");
        Show();
        Change("abcd1234");
        var commit = Assert.Single(game.Pending("hall/userInfoCommit"));
        commit.Complete(answer == null ? FakeHttpAnswer.ConnectionFailed() : FakeHttpAnswer.Ok(AESUtils.Encrypt(answer)));
        game.Host.RunSeconds(1.2f);

        Assert.Equal(game.Region("000240"), game.DialogText);
        Assert.Equal("", game.User.getValue("passward")!.singleResult);
        // A later commit of the user record does not carry the refused password.
        game.GotIt();
        // Forces one more commit, and the last body sent shows that the refused password is gone
        // from the record and not merely from the screen.
        game.User.commitChange();
        game.Host.RunFrames(2);
        Assert.DoesNotContain("abcd1234", game.Sent("hall/userInfoCommit")[^1]);
    }

    [Fact]
    public void A_lost_session_gets_its_own_reaction_only()
    {
        game.Answer(path => path == "hall/userInfoCommit" ? "multiLogin" : "ok");
        Show();
        Change("abcd1234");
        // Outlasts the tip's delay, so a "not changed" tip would have shown up in the dialog or
        // the log by now.
        game.Host.RunSeconds(3.5f);

        Assert.Equal(game.t("000049"), game.DialogText);
        Assert.DoesNotContain(game.Host.Log.Messages, m => m.Contains(game.Region("000240"), StringComparison.Ordinal));
    }

    /// <summary>
    /// Lengths vary widely, so a mask that followed the password's length would fail. The
    /// one-letter case also demands that the mask does not contain that letter.
    /// </summary>
    [Theory]
    [InlineData("a")]
    [InlineData("abcd1234")]
    [InlineData("aB3aB3aB3aB3aB3aB3aB3aB3aB3aB3aB3aB3aB3x")]
    public void The_current_password_is_the_same_mask_for_every_password(string stored)
    {
        game.User.setValue("passward", stored);
        Show();
        Assert.Equal(PwdWindow.Mask, game.Text(Window + "/curPwd"));
        Assert.DoesNotContain(stored, game.Text(Window + "/curPwd"), StringComparison.Ordinal);
    }

    [Fact]
    public void The_new_password_is_masked_and_declining_changes_nothing()
    {
        game.Answer(_ => "ok");
        Show();
        game.Host.Type(Window + "/newPwdInput", "abcd1234");
        // The input shows one star per typed character, eight here, unlike the fixed mask of the
        // current password.
        Assert.Equal("********", game.Text(Window + "/newPwdInput/Text"));
        Assert.False(game.Host.Find(Window + "/newPwdInput/Placeholder")!.Active);
        Assert.True(game.Click(Window + "/changeButton"));
        Assert.Equal(game.t("000169"), game.DialogText);
        game.Decline();
        game.Host.RunSeconds(1.5f);
        Assert.Empty(game.Sent("hall/userInfoCommit"));
    }

    [Fact]
    public void A_later_delayed_action_replaces_the_waiting_tip()
    {
        game.Answer(_ => "ok");
        Show();
        Change("");
        game.Host.RunSeconds(0.5f);
        // Delayed actions share one slot: this one, set at 0.5 seconds, displaces the tip due at
        // 1.0, so the dialog is still closed at 2.0.
        StageUtils.UIInvokeUtil(() => { }, 1f);
        game.Host.RunSeconds(1.5f);
        Assert.False(game.DialogOpen);
    }

    private void Show() => game.Show<PwdWindow>(WindowEnum.PwdWindow);

    private InputField Input() => game.Host.Find(Window + "/newPwdInput")!.GetComponent<InputField>()!;

    /// <summary>Types the text (or leaves the field empty), presses change and confirms.</summary>
    private void Change(string typed)
    {
        // Sets the field's text directly, which replaces whatever it held and also allows the
        // empty case.
        Input().Text = typed;
        Assert.True(game.Click(Window + "/changeButton"));
        Assert.Equal(game.t("000169"), game.DialogText);
        game.Confirm();
    }
}
