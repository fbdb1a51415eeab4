/*
 * Checks the permission service that stands in for a phone's, running in a headless host. A
 * request is answered by the configured setting, by an answer kept in the data folder or by a
 * dialog whose buttons the test clicks. Answers arrive through callbacks during later frames, so
 * each test starts a host, sends a request and runs frames before looking. Starting a second host
 * on the same folder shows what was kept.
 */
using Platform.Hosting;
using Platform.Services.Permissions;
using Platform.Settings;

namespace Platform.Tests.ServiceStandIns;

public sealed class PermissionStandInTests
{
    private const string Location = "android.permission.ACCESS_FINE_LOCATION";
    private const string Dialog = "Top/" + PermissionDialog.NodeName;

    /// <summary>
    /// A null answer leaves the setting unset, which is the case where the dialog is shown.
    /// </summary>
    private static HeadlessHost Start(string? answer = null, string? dataFolder = null)
    {
        var options = new HostOptions { DataFolder = dataFolder };
        options.Settings[SettingKeys.PermissionAnswer] = answer;
        return HeadlessHost.Start(options);
    }

    private static List<string> Request(HeadlessHost host, string permission = Location)
    {
        var answers = new List<string>();
        var callbacks = new PermissionCallbacks();
        callbacks.PermissionGranted += name => answers.Add("granted " + name);
        callbacks.PermissionDenied += name => answers.Add("denied " + name);
        callbacks.PermissionDeniedAndDontAskAgain += name => answers.Add("for good " + name);
        Engine.Permissions.Request(permission, callbacks);
        // The callbacks must not fire inside Request itself; callers may rely on it returning
        // first.
        Assert.Empty(answers);
        host.RunFrames(2);
        // The callbacks keep adding to this same list after it is returned, so a test can hold it,
        // click a button and then find the answer in it.
        return answers;
    }

    /// <summary>
    /// The last column is the grant state expected after a restart, not just after the click.
    /// </summary>
    [Theory]
    [InlineData("allowButton", "granted", true)]
    [InlineData("denyButton", "denied", false)]
    [InlineData("denyForGoodButton", "for good", false)]
    public void The_dialog_asks_and_a_grant_or_a_denial_for_good_is_kept(string button, string answer, bool granted)
    {
        using var folder = new TempFolder();
        using (var host = Start(dataFolder: folder.Path))
        {
            Assert.False(Engine.Permissions.IsGranted(Location));
            var answers = Request(host);
            // The frames have passed without an answer, since the request now waits for the
            // dialog.
            Assert.Empty(answers);
            Assert.NotNull(host.Find(Dialog));
            Assert.True(host.Click(Dialog + "/panel/" + button));
            // The answer comes with the click itself; the dialog needs one more frame to
            // disappear.
            Assert.Equal([answer + " " + Location], answers);
            host.RunFrames(1);
            Assert.Null(host.Find(Dialog));
        }
        // The first host is disposed by now, so what this one knows can only come from the shared
        // folder.
        using (var again = Start(dataFolder: folder.Path))
        {
            Assert.Equal(granted, Engine.Permissions.IsGranted(Location));
            var answers = Request(again);
            // A plain denial asks again; the kept answers come back without a dialog.
            Assert.Equal(answer == "denied", again.Find(Dialog) != null);
            // With a plain denial the dialog is open again and the list is still empty, so there
            // is no answer to compare.
            if (answer != "denied")
                Assert.Equal([answer + " " + Location], answers);
        }
    }

    [Theory]
    [InlineData("grant", "granted", true)]
    [InlineData("deny", "denied", false)]
    [InlineData("deny-for-good", "for good", false)]
    public void The_setting_answers_without_asking_and_keeps_nothing(string setting, string answer, bool granted)
    {
        using var host = Start(setting);
        // The setting already decides the state before any request is made.
        Assert.Equal(granted, Engine.Permissions.IsGranted(Location));
        Assert.Equal([answer + " " + Location], Request(host));
        Assert.Null(host.Find(Dialog));
        // No file may be written, or a later run without the setting would inherit its answer.
        Assert.False(File.Exists(PermissionStandIn.KeptPath));
    }

    [Fact]
    public void Unreadable_kept_answers_ask_again()
    {
        using var folder = new TempFolder();
        // The broken file is in place before the host starts, and it must count as no answer:
        // starting does not fail and the permission is not granted.
        folder.Write(PermissionStandIn.KeptFile, "{not json");
        using var host = Start(dataFolder: folder.Path);
        Assert.False(Engine.Permissions.IsGranted(Location));
        Request(host);
        Assert.NotNull(host.Find(Dialog));
    }
}
