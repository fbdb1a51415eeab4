using Platform.Windows;

namespace Game.ui.hall;

/// <summary>The hall map's record: the current city's map, its button picture and its name.</summary>
public sealed class MainWindowState : BindableState
{
    /// <summary>Resource path of the map ("Textures/Map/map_" + city).</summary>
    [ChildPath("bg")]
    public string bg = "";

    /// <summary>Resource path of the city button's picture ("Textures/Map/city_" + city).</summary>
    [ChildPath("cityButton")]
    public string cityButtonImage = "";

    /// <summary>The city's name; the initial text shows only until the first fill succeeds.</summary>
    [ChildPath("cityNameText")]
    public string cityNameText = "100001";
}
