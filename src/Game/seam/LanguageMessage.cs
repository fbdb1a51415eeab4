using Platform.Windows;

namespace Game.seam;

/// <summary>
/// The player's language may be another now: the settings record was fetched at sign-in or saved in
/// the settings window. Sent to the hall map (window 106), whose captions and city name were filled
/// in the language of the moment; an open map fills them again.
/// </summary>
public sealed class LanguageMessage : WindowMessage
{
}
