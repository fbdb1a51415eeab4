using Platform.Windows;

namespace Game.ui.hall;

/// <summary>What the city menu tells the hall map after it changed the current city.</summary>
public sealed class HallMessage : WindowMessage
{
    public HallMessage(bool isSwitchCity, bool isCloseSubWindow)
    {
        this.isSwitchCity = isSwitchCity;
        this.isCloseSubWindow = isCloseSubWindow;
    }

    /// <summary>The current city changed: the map must show the new one.</summary>
    public bool isSwitchCity { get; }

    /// <summary>Carried for the log only.</summary>
    public bool isCloseSubWindow { get; }
}
