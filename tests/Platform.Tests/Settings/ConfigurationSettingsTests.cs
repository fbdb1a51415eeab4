/*
 * Loads ConfigurationSettings from temporary folders and from the repository's content folder, to
 * check which layer wins and that no key lacks a default. The packaged file gives way to the data
 * folder's file, and that one to environment variables and command-line arguments.
 */
using Platform.Settings;

namespace Platform.Tests.Settings;

public sealed class ConfigurationSettingsTests : IDisposable
{
    private readonly TempFolder content = new();
    private readonly TempFolder data = new();

    public void Dispose()
    {
        // Environment variables belong to the whole process, so this one is removed, by setting
        // null, even after a failed assertion.
        Environment.SetEnvironmentVariable("GAMETEST_Server__GameApiBase", null);
        content.Dispose();
        data.Dispose();
    }

    [Fact]
    public void Later_layers_override_earlier_ones()
    {
        content.Write("Settings/settings.json", """{"Server": {"GameApiBase": "packaged", "LocalPort": 1, "UpdateBase": "packaged"}, "Web": {"PrivacyHost": "packaged"}}""");
        data.Write("settings.json", """{"Server": {"GameApiBase": "data", "LocalPort": 2, "UpdateBase": "data"}}""");
        // The prefix is cut off and the double underscore stands for the colon, so this sets
        // Server:GameApiBase.
        Environment.SetEnvironmentVariable("GAMETEST_Server__GameApiBase", "environment");

        var settings = ConfigurationSettings.Load(content.Path, data.Path, ["--Server:LocalPort=3"], "GAMETEST_");

        Assert.Equal("packaged", settings.Get("Web:PrivacyHost"));
        Assert.Equal("data", settings.Get("Server:UpdateBase"));
        Assert.Equal("environment", settings.Get("Server:GameApiBase"));
        Assert.Equal(3, settings.GetInt("Server:LocalPort", 0));
        Assert.Null(settings.Get("Server:Nothing"));
    }

    [Fact]
    public void The_packaged_defaults_hold_every_key_the_game_reads()
    {
        var repositoryContent = Path.Combine(RepositoryRoot.Path, "content");
        var settings = ConfigurationSettings.Load(repositoryContent, dataFolder: null, environmentPrefix: null);

        Assert.Equal("http://127.0.0.1:9234/", settings.Get(SettingKeys.GameApiBase));
        Assert.Equal(9234, settings.GetInt(SettingKeys.LocalServerPort, 0));
        Assert.True(settings.GetBool(SettingKeys.LogSwitch, false));
        // IsLiteral keeps the const fields, so a new public key is checked without touching this
        // test. An empty value passes, since only null counts as missing.
        foreach (var key in typeof(SettingKeys).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!))
            Assert.True(settings.Get(key) != null, $"settings.json lacks {key}");
    }
}
