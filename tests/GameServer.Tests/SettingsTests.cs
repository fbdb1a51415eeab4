/*
 * Checks how named text settings become server options, without starting a server. From plays the
 * settings source: it looks names up in a table, answers null for those not given, and passes
 * fixed default folders. The tests then compare single options or expect the conversion to throw.
 */
namespace GameServer.Tests;

public class SettingsTests
{
    private static GameServerOptions From(params (string Key, string Value)[] settings)
    {
        var table = settings.ToDictionary(s => s.Key, s => s.Value);
        // TryAdd leaves a cipher value given by the test in place. The key and IV are filled in
        // here so that tests need to name only the settings they are about.
        table.TryAdd(GameServerSettings.CipherKey, TestCipher.Key);
        table.TryAdd(GameServerSettings.CipherIv, TestCipher.Iv);
        return GameServerSettings.FromSettings(key => table.GetValueOrDefault(key), "/default/GameServer",
            GameServerSettings.DefaultUpdateFolder("/default/GameServer"));
    }

    [Fact]
    public void The_update_folder_follows_the_data_folder_setting()
    {
        Assert.Equal(Path.Combine("/default/GameServer", "download_Official"), From().UpdateFolder);
        // The default update folder passed in lies under /default/GameServer, yet a data folder
        // setting moves it along. Only an explicit update folder, as in the next line, wins over
        // that.
        Assert.Equal(Path.Combine("/srv/game", "download_Official"), From((GameServerSettings.DataFolder, "/srv/game")).UpdateFolder);
        Assert.Equal("/srv/files", From((GameServerSettings.DataFolder, "/srv/game"), (GameServerSettings.UpdateFolder, "/srv/files")).UpdateFolder);
    }

    /// <summary>
    /// A missing setting stays null, and an address without a closing slash gains one, so that a
    /// relative path can be appended directly.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("https://game.example", "https://game.example/")]
    [InlineData("http://10.0.0.2:9234/", "http://10.0.0.2:9234/")]
    public void The_public_base_is_read_from_the_settings(string? setting, string? expected)
    {
        var options = setting == null ? From() : From((GameServerSettings.PublicBase, setting));
        Assert.Equal(expected, options.PublicBase);
    }

    [Theory]
    [InlineData("ftp://game.example/")]
    [InlineData("not an address")]
    [InlineData("/relative/")]
    public void A_public_base_that_is_no_http_address_is_an_error(string setting)
        => Assert.Throws<InvalidOperationException>(() => From((GameServerSettings.PublicBase, setting)));

    [Fact]
    public void Sign_in_limits_have_defaults_and_read_from_the_settings()
    {
        var defaults = From();
        Assert.Equal((10, 30, TimeSpan.FromMinutes(15)), (defaults.SignInFailuresPerAccount, defaults.SignInFailuresPerAddress, defaults.SignInFailureWindow));
        // Minutes may have a fraction: 2.5 is a window of 150 seconds.
        var set = From((GameServerSettings.SignInFailuresPerAccount, "5"), (GameServerSettings.SignInFailuresPerAddress, "50"), (GameServerSettings.SignInFailureMinutes, "2.5"));
        Assert.Equal((5, 50, TimeSpan.FromMinutes(2.5)), (set.SignInFailuresPerAccount, set.SignInFailuresPerAddress, set.SignInFailureWindow));
    }
}
