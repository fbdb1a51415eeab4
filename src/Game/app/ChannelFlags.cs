using Platform;
using Platform.Settings;

namespace Game.app;

/// <summary>
/// The build's distribution channel, from the "App:Channel..." settings: the first four choose the
/// sign-in window's buttons; <c>channel_freedom</c> is carried but read by nothing.
/// </summary>
public sealed record ChannelFlags(bool channel_taptap, bool channel_appStore, bool channel_4399, bool channel_hykb, bool channel_freedom)
{
    public static ChannelFlags Read()
    {
        var settings = Engine.Settings;
        return new ChannelFlags(
            settings.GetBool(SettingKeys.ChannelTapTap, false),
            settings.GetBool(SettingKeys.ChannelAppStore, false),
            settings.GetBool(SettingKeys.Channel4399, false),
            settings.GetBool(SettingKeys.ChannelHykb, false),
            settings.GetBool(SettingKeys.ChannelFreedom, false));
    }
}
