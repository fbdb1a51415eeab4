/*
 * Checks the flags that PlatformCapabilities.For returns for four platforms, then how a headless
 * host turns the platform setting into one of them. The second test starts a host for each row and
 * reads the outcome through the static Engine.App, so the host has to be started before those
 * reads and is disposed only when the test ends.
 */
using Platform.Hosting;
using Platform.Services;
using Platform.Settings;

namespace Platform.Tests.ServiceStandIns;

public sealed class PlatformCapabilitiesTests
{
    [Theory]
    [InlineData(RuntimePlatform.Android, "Android", "0", SocialSignInFlavor.StoredRecord, true, false)]
    [InlineData(RuntimePlatform.IPhonePlayer, "iOS", "1", SocialSignInFlavor.ResultTable, false, false)]
    [InlineData(RuntimePlatform.WindowsEditor, "Android", "0", SocialSignInFlavor.StoredRecord, false, true)]
    [InlineData(RuntimePlatform.LinuxPlayer, "Android", null, SocialSignInFlavor.None, false, false)]
    public void Each_platform_has_its_flags(RuntimePlatform platform, string folder, string? svrNum, SocialSignInFlavor signIn, bool quitsOnRefusal, bool editor)
    {
        var flags = PlatformCapabilities.For(platform);
        Assert.Equal((folder, svrNum, signIn, quitsOnRefusal, editor), (flags.PlatformFolder, flags.SvrNum, flags.SocialSignIn, flags.QuitsOnPolicyRefusal, flags.EditorShortcuts));
    }

    [Theory]
    [InlineData(null, RuntimePlatform.Android)]
    [InlineData("", RuntimePlatform.Android)]
    [InlineData("iOS", RuntimePlatform.IPhonePlayer)]
    [InlineData("ios", RuntimePlatform.IPhonePlayer)]
    [InlineData("WindowsEditor", RuntimePlatform.WindowsEditor)]
    [InlineData("LinuxPlayer", RuntimePlatform.LinuxPlayer)]
    [InlineData("Symbian", RuntimePlatform.Android)]
    [InlineData("7", RuntimePlatform.Android)]
    public void The_desktop_is_android_unless_the_setting_names_another_platform(string? setting, RuntimePlatform expected)
    {
        var options = new HostOptions();
        // Null, empty and unknown names end as Android, and "ios" counts as "iOS". "7" ends as
        // Android too, so digits must not be taken as an enum number, which a bare Enum.TryParse
        // would accept.
        options.Settings[SettingKeys.Platform] = setting;
        using var host = HeadlessHost.Start(options);
        Assert.Equal(expected, Engine.App.Platform);
        Assert.Equal(PlatformCapabilities.For(expected), Engine.App.Capabilities);
    }
}
