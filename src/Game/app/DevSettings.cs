using Platform;
using Platform.Settings;

namespace Game.app;

/// <summary>
/// Development switches of the sign-in screens, off unless a setting turns them on: they must never
/// be on in a build a player gets.
/// </summary>
public static class DevSettings
{
    /// <summary>The login screen shows the real-name window on entry (nothing else in the game opens it).</summary>
    public const string RealNameWindow = "Dev:RealNameWindow";

    /// <summary>
    /// The built-in identities: on the engine editor's platform the QQ, Apple and TapTap buttons sign
    /// in at once as a development player, and the real-name window answers its two test identities.
    /// </summary>
    public const string Identities = "Dev:Identities";

    public static bool ShowsRealNameWindow => Engine.Settings.GetBool(RealNameWindow, false);

    public static bool HasIdentities => Engine.Settings.GetBool(Identities, false);
}
