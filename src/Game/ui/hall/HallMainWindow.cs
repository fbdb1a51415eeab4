using Game.data;
using Game.seam;
using Game.story;
using Game.ui.common;
using Platform.Logging;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.ui.hall;

/// <summary>
/// Window 106, the hall map: the current city's map with its button for the city menu, the buttons
/// that open the other hall windows, the way back to the login screen and the advertisement box.
/// It fills before it lays out, and every show fills it for the current city again.
/// </summary>
[Window(WindowEnum.HallMainWindow, "Layouts/Window/Hall/MainWindow")]
public sealed partial class HallMainWindow : GameWindow<MainWindowState>
{
    /// <summary>The buttons' captions: child path of the caption, text id (current language).</summary>
    public static readonly IReadOnlyList<(string Path, string TextId)> Captions =
    [
        ("returnButton/caption", "000221"), ("advBoxButton/caption", "000222"), ("rainbowButton/caption", "000223"),
        ("settingButton/caption", "000224"), ("selfButon/caption", "000225"), ("propsButton/caption", "000226"),
        ("skillButton/caption", "000227"), ("forgingButton/caption", "000228"), ("purifyButton/caption", "000229"),
        ("friendButton/caption", "000230"),
    ];

    [ChildPath("bg")]
    internal RectTransform? bg;

    [ChildPath("returnButton")]
    internal RectTransform? returnButton;

    [ChildPath("cityButton")]
    internal RectTransform? cityButton;

    [ChildPath("cityButton")]
    internal Button? cityButtonButton;

    [ChildPath("cityNameText")]
    internal RectTransform? cityNameText;

    [ChildPath("advBoxButton")]
    internal RectTransform? advBoxButton;

    [ChildPath("rainbowButton")]
    internal RectTransform? rainbowButton;

    [ChildPath("settingButton")]
    internal RectTransform? settingButton;

    [ChildPath("selfButon")]
    internal RectTransform? selfButon;

    [ChildPath("propsButton")]
    internal RectTransform? propsButton;

    [ChildPath("skillButton")]
    internal RectTransform? skillButton;

    [ChildPath("forgingButton")]
    internal RectTransform? forgingButton;

    [ChildPath("purifyButton")]
    internal RectTransform? purifyButton;

    [ChildPath("friendButton")]
    internal RectTransform? friendButton;

    /// <summary>Set when the city button opened the menu, cleared when it closed it (the menu's own close leaves it set).</summary>
    public bool isMenuWindowOpen;

    /// <summary>Set when the friend button opened the friends window, cleared when it closed it.</summary>
    public bool isHallFriendWindowOpen;

    public HallMainWindow(string assetPath)
        : base(assetPath)
    {
    }

    /// <summary>Fills first, then lays out: a fill that fails leaves the layout as it was too.</summary>
    protected override bool FillsBeforeLayout => true;

    public override void initData()
    {
        ShowCaptions();
        FillCity();
    }

    /// <summary>Shows the city that is now current: its map, its button picture and its name.</summary>
    public void switchCity() => FillCity();

    public void messageReceive(HallMessage msg)
    {
        Log.Framework("HallMainWindow messageReceive  isSwitchCity " + Flag(msg.isSwitchCity) + "  isCloseSubWindow " + Flag(msg.isCloseSubWindow));
        if (msg.isSwitchCity)
            switchCity();
    }

    /// <summary>
    /// The language may have changed under the open map (the sign-in's settings fetch answers after
    /// the hall was entered, or the settings window saved another): its captions and city name are
    /// filled again. A map that is not open fills on its next show.
    /// </summary>
    public void messageReceive(LanguageMessage msg)
    {
        if (!IsOpen)
            return;
        ShowCaptions();
        FillCity();
    }

    private void FillCity()
    {
        var city = EventManager.Instance.curCity;
        var n = NumberText.Format(city);
        State.cityButtonImage = "Textures/Map/city_" + n;
        State.bg = "Textures/Map/map_" + n;
        State.cityNameText = t(JsonRelatedManager.Instance.basicConfig["city"][city]["showName"].Text);
        Commit();
    }

    private void ShowCaptions()
    {
        foreach (var (path, textId) in Captions)
        {
            if (Root?.Find(path)?.GetComponent<Label>() is { } label)
                label.Text = t(textId);
        }
    }

    private static string t(string id) => JsonRelatedManager.Instance.getAStringByBasicConfig(id);

    private static string Flag(bool value) => value ? "True" : "False";
}
