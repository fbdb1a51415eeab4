using Platform;

namespace Game.data;

/// <summary>The installed application's version, compared with the configured "apkVersion".</summary>
public static class UpdateUtils
{
    private sealed class Version
    {
        public string Text = "1.0";
    }

    private static readonly HostScoped<Version> Installed = new(() => new Version());

    public static string apkVerison
    {
        get => Installed.Value.Text;
        set => Installed.Value.Text = value;
    }
}
