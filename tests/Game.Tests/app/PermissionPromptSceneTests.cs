/*
 * Walks through the permission prompt at start-up: the policy window first, then a dialog for each
 * permission not yet answered. Prompted builds the launcher, optionally with a remembered answer
 * for the location, and runs it until the policy shows. The tests then press buttons, run a few
 * frames for the next request to appear, and read the open question through Asked and the outcome
 * from the message list. A launch is expected only once the permissions are granted.
 */
using Game.app;
using Platform.Services;
using Platform.Services.Permissions;

namespace Game.Tests.app;

public sealed class PermissionPromptSceneTests
{
    private const string Policy = "Bottom/PolicyWindow";
    /// <summary>
    /// Unlike Policy, this path ends in a slash, so child names follow it directly.
    /// </summary>
    private const string Dialog = "Top/" + PermissionDialog.NodeName + "/panel/";
    private const string Location = "android.permission.ACCESS_FINE_LOCATION";

    /// <summary>
    /// The callback writes the remembered answer into the data folder while the host is being
    /// built, for example {"android.permission.ACCESS_FINE_LOCATION":"granted"}. With locationKept
    /// null no file is written, and the location has no remembered answer.
    /// </summary>
    private static LauncherHost Prompted(RuntimePlatform platform = RuntimePlatform.Android, string? locationKept = null)
    {
        var start = new LauncherHost(platform: platform, permissions: "ask", data: folder =>
        {
            if (locationKept != null)
                File.WriteAllText(Path.Combine(folder, PermissionStandIn.KeptFile), "{\"" + Location + "\":\"" + locationKept + "\"}");
        });
        start.Frames(2);
        return start;
    }

    /// <summary>
    /// Null when the dialog is not there, so the same call also proves that no question is open.
    /// </summary>
    private static string? Asked(LauncherHost start)
        => start.Host.Find(Dialog + "permission")?.GetComponent<Platform.Widgets.Label>()?.Text;

    [Fact]
    public void A_missing_permission_shows_the_policy_and_agreeing_asks_for_all_three_from_the_first()
    {
        // With the location already granted, the first dialog to appear is the one for reading
        // storage.
        using var start = Prompted(locationKept: "granted");
        var window = start.Host.Find(Policy)!;
        Assert.True(window.Active);
        Assert.Equal((640f, 648f), (window.RectTransform.rect.width, window.RectTransform.rect.height));
        // Still null while the prompt is open; it must exist once the last permission is granted.
        Assert.Null(SdkRootObject.Instance);

        Assert.True(start.Host.Click(Policy + "/agreeButton"));
        Assert.False(window.Active);
        start.Frames(3);
        // The location, granted already, is asked for too and answers at once.
        Assert.Contains(Location + " PermissionCallbacks_PermissionGranted", start.Messages);
        Assert.Equal("android.permission.READ_EXTERNAL_STORAGE", Asked(start));
        Assert.True(start.Host.Click(Dialog + "allowButton"));
        start.Frames(3);
        Assert.Equal("android.permission.WRITE_EXTERNAL_STORAGE", Asked(start));
        Assert.True(start.Host.Click(Dialog + "allowButton"));
        start.Frames(2);
        Assert.Contains("通过检查  ", start.Messages);
        Assert.NotNull(SdkRootObject.Instance);
        // Running to the end shows that the prompt releases the start, and that it launches
        // exactly once.
        Assert.True(start.RunToEnd());
        Assert.Single(start.Launches);
    }

    /// <summary>
    /// The location is granted beforehand, so the denial falls on the second permission. On both
    /// platforms the third is not asked for and nothing launches; only the quit request differs.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, true)]
    [InlineData(RuntimePlatform.IPhonePlayer, false)]
    public void A_denied_permission_quits_on_android_and_the_next_is_never_asked(RuntimePlatform platform, bool quits)
    {
        using var start = Prompted(platform, locationKept: "granted");
        start.Host.Click(Policy + "/agreeButton");
        start.Frames(3);
        Assert.True(start.Host.Click(Dialog + "denyButton"));
        start.Frames(5);
        Assert.Contains("android.permission.READ_EXTERNAL_STORAGE PermissionCallbacks_PermissionDenied", start.Messages);
        Assert.Equal(quits, start.Host.App.QuitRequested);
        Assert.Null(Asked(start));
        Assert.DoesNotContain(start.Messages, m => m.StartsWith("android.permission.WRITE_EXTERNAL_STORAGE", StringComparison.Ordinal));
        Assert.Empty(start.Launches);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, true)]
    [InlineData(RuntimePlatform.LinuxPlayer, false)]
    public void Refusing_the_policy_quits_on_android_and_only_hides_it_elsewhere(RuntimePlatform platform, bool quits)
    {
        using var start = Prompted(platform);
        Assert.True(start.Host.Click(Policy + "/refuseButton"));
        Assert.False(start.Host.Find(Policy)!.Active);
        Assert.Equal(quits, start.Host.App.QuitRequested);
        // Frames run after the refusal so that a permission dialog opened late would be noticed.
        start.Frames(3);
        Assert.Null(Asked(start));
    }

    [Fact]
    public void A_permission_denied_for_good_is_named_on_the_start_window_and_the_start_waits()
    {
        // This remembered answer is reported without a dialog, unlike a denial pressed in the
        // dialog.
        using var start = Prompted(locationKept: "deniedForGood");
        start.Host.Click(Policy + "/agreeButton");
        start.Frames(3);
        Assert.Contains(Location + " PermissionDeniedAndDontAskAgain", start.Messages);
        Assert.Contains(Location, start.Text);
        // The window names both ways out: the file that keeps the answer and the setting that
        // grants it.
        Assert.Contains(PermissionStandIn.KeptFile, start.Text);
        Assert.Contains("--Permissions:Answer=grant", start.Text);
        // Five seconds give the start time to go on by itself, which it must not do.
        start.Host.RunSeconds(5);
        Assert.Empty(start.Launches);
        Assert.DoesNotContain("通过检查  ", start.Messages);
    }

    [Fact]
    public void The_two_pages_open_on_the_policy_host_and_change_nothing()
    {
        using var start = Prompted();
        Assert.True(start.Host.Click(Policy + "/ScrollView/Viewport/Content/policyTextButton"));
        Assert.True(start.Host.Click(Policy + "/ScrollView/Viewport/Content/serviceTextButton"));
        Assert.Equal(["https://policy.example/vyq_privepolicy.html", "https://policy.example/vyq_service.html"], start.Host.App.OpenedUrls);
        Assert.True(start.Host.Find(Policy)!.Active);
        // The request index has not moved, so reading the pages does not count as agreeing.
        Assert.Equal(0, PermissionUtils_Primary.index);
    }

    [Fact]
    public void Granted_by_setting_the_prompt_never_shows()
    {
        using var start = new LauncherHost(permissions: "grant");
        start.Frames(2);
        // The window node exists but is inactive, so Find succeeds and only Active tells that it
        // is hidden.
        Assert.False(start.Host.Find(Policy)!.Active);
        Assert.Contains("无权限需要申请", start.Messages);
    }
}
