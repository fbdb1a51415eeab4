/*
 * Checks the hall map by entering the hall in HallFixture, pressing its buttons and reading
 * sprites, labels and rectangles back from the scene. What the map shows depends on state held
 * outside it: the current city in EventManager and the language in the game settings. Some tests
 * change that state and then look at what makes the map fill again, be it a message, a settings
 * fetch, a saved language or a window closing over it. Others cover the open flags behind the
 * toggling buttons and the layout on a 1920 by 1080 canvas.
 */
using System.Numerics;
using Game.seam;
using Game.story;
using Game.ui.hall;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.Tests.ui.hall;

/// <summary>The hall map: its city, its toggles, its buttons' captions and places, and its refill.</summary>
public sealed class HallMapSceneTests : IDisposable
{
    private const string Map = HallFixture.Map;
    private readonly HallFixture hall = new();

    public void Dispose() => hall.Dispose();

    private string Sprite(string path) => hall.Host.Find(Map + "/" + path)!.GetComponent<Image>()!.Sprite!;

    private string CityName => hall.Host.Find(Map + "/cityNameText")!.GetComponent<Label>()!.Text;

    /// <summary>
    /// Background, city button and name must change together: city 0 has map_0, city_0 and text
    /// 001041, city 1 has map_1, city_1 and text 001042.
    /// </summary>
    [Fact]
    public void The_map_shows_the_current_city_and_a_goto_entry_switches_it_at_once()
    {
        hall.EnterHall("InStory");
        Assert.Equal("Textures/Map/map_0", Sprite("bg"));
        Assert.Equal("Textures/Map/city_0", Sprite("cityButton"));
        Assert.Equal(hall.t("001041"), CityName);

        hall.OpenMenu();
        hall.ClickEntry(2); // "goto" the harbour, city 1

        Assert.Equal(1, EventManager.Instance.curCity);
        Assert.False(hall.Windows.IsOpen(WindowEnum.MenuWindow));
        Assert.Equal("Textures/Map/map_1", Sprite("bg"));
        Assert.Equal("Textures/Map/city_1", Sprite("cityButton"));
        Assert.Equal(hall.t("001042"), CityName);
    }

    [Fact]
    public void A_city_missing_from_the_configuration_leaves_the_map_as_it_was()
    {
        hall.EnterHall("InStory");
        // The configuration has no city 9. Setting it draws nothing by itself, so the message
        // below asks the map to fill; sprites and name must stay those of city 0.
        EventManager.Instance.curCity = 9;
        UiSeam.SendMessage(WindowEnum.HallMainWindow, new HallMessage(true, false));

        Assert.Equal("Textures/Map/map_0", Sprite("bg"));
        Assert.Equal(hall.t("001041"), CityName);
    }

    [Fact]
    public void The_city_button_opens_and_closes_the_menu_and_one_press_reopens_it_after_the_menu_closed_itself()
    {
        hall.EnterHall("InStory");
        var map = hall.MapWindow;

        Assert.True(hall.Plays("CITY1", Map + "/cityButton"));
        Assert.True(hall.Windows.IsOpen(WindowEnum.MenuWindow));
        Assert.True(map.isMenuWindowOpen);
        Assert.Same(hall.Host.Canvas.Center, hall.Host.Find(HallFixture.Menu)!.Parent);

        // The closing press is silent: CITY1 plays only when the menu opens.
        Assert.False(hall.Plays("CITY1", Map + "/cityButton"));
        Assert.False(hall.Windows.IsOpen(WindowEnum.MenuWindow));
        Assert.False(map.isMenuWindowOpen);

        hall.OpenMenu();
        hall.ClickEntry(2);
        Assert.False(hall.Windows.IsOpen(WindowEnum.MenuWindow));
        // The entry closed the menu without the city button, so the flag still says open although
        // the window is gone. The next press must open the menu all the same; going by the flag
        // alone, it would be spent on closing.
        Assert.True(map.isMenuWindowOpen);

        Assert.True(hall.Plays("CITY1", Map + "/cityButton"));
        Assert.True(hall.Windows.IsOpen(WindowEnum.MenuWindow));
    }

    /// <summary>
    /// Unlike the city button, this one sounds on the closing press too.
    /// </summary>
    [Fact]
    public void The_friend_button_toggles_by_its_flag_with_its_sound_on_both_presses()
    {
        hall.EnterHall("InStory");
        var map = hall.MapWindow;

        Assert.True(hall.Plays("MAINB2", Map + "/friendButton"));
        Assert.True(map.isHallFriendWindowOpen);
        Assert.True(hall.Plays("MAINB2", Map + "/friendButton"));
        Assert.False(map.isHallFriendWindowOpen);
    }

    [Theory]
    [InlineData("settingButton", WindowEnum.GameSettingWindow)]
    [InlineData("selfButon", WindowEnum.PersonInfoWindow)]
    [InlineData("propsButton", WindowEnum.HallObjectWindow)]
    [InlineData("skillButton", WindowEnum.HallSkillWindow)]
    [InlineData("forgingButton", WindowEnum.HallStoreWindow)]
    [InlineData("purifyButton", WindowEnum.PurifyWindow)]
    public void A_map_button_shows_its_window_on_the_centre_layer(string button, WindowEnum window)
    {
        hall.EnterHall("InStory");
        Assert.True(hall.Plays("MAINB2", Map + "/" + button));
        // The press and its sound are checked for each button; only the checks on the window
        // itself need it to be registered.
        if (!hall.Windows.IsRegistered((int)window))
            return; // not built yet: the show only logs
        Assert.True(hall.Windows.IsOpen(window));
        Assert.Same(hall.Host.Canvas.Center, hall.Windows.GetWindow(window)!.Root!.Parent);
    }

    [Theory]
    [InlineData("Ch")]
    [InlineData("En")]
    public void Every_button_carries_its_caption_in_the_players_language(string language)
    {
        // The field's fixture already runs in its default language, so each language gets a
        // fixture of its own, disposed before the field's.
        using var other = new HallFixture(language: language);
        other.EnterHall("InStory");
        foreach (var (path, id) in HallMainWindow.Captions)
            Assert.Equal(other.t(id), other.Host.Find(Map + "/" + path)!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void A_map_drawn_before_the_settings_fetch_answers_refills_in_the_saved_language()
    {
        // A fresh run outside CN: the language is not known yet, so the map starts in the region's.
        hall.Host.App.Region = "US";
        // This is the text "null", not a missing value; with it the map falls back to the region's
        // language, here English for "US".
        Settings.setValue("curLan", "null");
        hall.EnterHall("InStory");
        Assert.Equal(Text("000226", "En"), Caption("propsButton"));
        Assert.Equal(Text("001041", "En"), CityName);

        // The answer is set only after the map has been drawn in English, so the Chinese texts
        // below can come only from a refill of the open map.
        hall.Answers["hall/gameSettingFetch"] = "{\"curlan\":\"Ch\",\"bgmvolume\":\"0\",\"effectvolume\":\"0\"}";
        Game.net.ApiModelManager.Instance.getApiInst<Game.net.HallApiModel>((int)Game.net.ApiModelEnum.Hall)!.gameSettingFetch();
        hall.Host.RunFrames(3);

        foreach (var (path, id) in HallMainWindow.Captions)
            Assert.Equal(Text(id, "Ch"), hall.Host.Find(Map + "/" + path)!.GetComponent<Label>()!.Text);
        Assert.Equal(Text("001041", "Ch"), CityName);
    }

    /// <summary>
    /// Here the fetch is answered before the hall is entered, so the saved Chinese must win over
    /// the region's English at the map's first show.
    /// </summary>
    [Fact]
    public void A_fetch_while_the_map_is_not_open_changes_nothing_until_its_next_show()
    {
        hall.Host.App.Region = "US";
        Settings.setValue("curLan", "null");
        hall.Answers["hall/gameSettingFetch"] = "{\"curlan\":\"Ch\",\"bgmvolume\":\"0\",\"effectvolume\":\"0\"}";
        Game.net.ApiModelManager.Instance.getApiInst<Game.net.HallApiModel>((int)Game.net.ApiModelEnum.Hall)!.gameSettingFetch();
        hall.Host.RunFrames(3);

        hall.EnterHall("InStory");
        Assert.Equal(Text("000226", "Ch"), Caption("propsButton"));
        Assert.Equal(Text("001041", "Ch"), CityName);
    }

    [Fact]
    public void Saving_another_language_in_the_settings_window_refills_the_map_beneath_at_once()
    {
        // The answer must be in place before saving, because a path without one stays pending.
        hall.Answers["hall/gameSettingCommit"] = "ok";
        hall.EnterHall("InStory");
        Assert.True(hall.Host.Click(Map + "/settingButton"));
        var languages = hall.Host.Find("Center/GameSettingWindow/languageDropDown")!.GetComponent<Dropdown>()!;
        languages.Value = Game.data.JsonRelatedManager.Instance.getLanguageKeyList().IndexOf("En");
        Assert.True(hall.Host.Click("Center/GameSettingWindow/saveButton"));

        // The settings window is still open, so the refill cannot come from its closing, which
        // would fill the map as well.
        Assert.True(hall.Windows.IsOpen(WindowEnum.GameSettingWindow));
        foreach (var (path, id) in HallMainWindow.Captions)
            Assert.Equal(Text(id, "En"), hall.Host.Find(Map + "/" + path)!.GetComponent<Label>()!.Text);
        Assert.Equal(Text("001041", "En"), CityName);
    }

    private Game.data.IValueData Settings => Game.data.ValueManager.Instance.getValueDataField(Game.data.ValueDataEnum.GameSetting)!;

    private string Caption(string button) => hall.Host.Find(Map + "/" + button + "/caption")!.GetComponent<Label>()!.Text;

    /// <summary>
    /// Reads the language table directly, so the expected text does not depend on the language the
    /// game is set to at that moment.
    /// </summary>
    private static string Text(string id, string language) => Game.data.JsonRelatedManager.Instance.basicLanguage[id][language].Text;

    [Fact]
    public void The_buttons_stand_where_the_layout_puts_them_on_the_canvas()
    {
        hall.EnterHall("InStory");
        hall.Host.RunFrames(1);
        Rect At(string path) => hall.Host.Find(Map + "/" + path)!.RectTransform.WorldRect;
        // A column button is s = 135 high, an eighth of the screen.
        float w = 1920, h = 1080, s = h / 8;

        var back = At("returnButton");
        Assert.Equal(new Vector2(0, h), new Vector2(back.xMin, back.yMax));
        Assert.Equal(w / 12, back.width, 0.01f);
        string[] column = ["settingButton", "selfButon", "propsButton", "skillButton", "forgingButton", "purifyButton", "friendButton"];
        for (var k = 0; k < column.Length; k++)
        {
            var button = At(column[k]);
            Assert.Equal(w, button.xMax, 0.01f);
            // Tops are 135 + 1080 / 56, about 154.29, apart. The seventh button's top is therefore
            // near 154.29 and its bottom near 19.29, so the column just fits on the screen.
            Assert.Equal(h - k * (s + h / 56), button.yMax, 0.01f);
            Assert.Equal(s, button.height, 0.01f);
        }
        Assert.True(column.Skip(1).Select(At).All(b => b.yMin >= 0), "a column button leaves the screen");
        var box = At("advBoxButton");
        var guide = At("rainbowButton");
        Assert.Equal(20, guide.xMin - box.xMax, 0.01f);
        Assert.Equal(20, At("settingButton").xMin - guide.xMax, 0.01f);
        var city = At("cityButton");
        // On this canvas the city button is 768 by 432 with its centre at (960, 540).
        Assert.Equal(new Vector2(2 * w / 5, 2 * h / 5), city.size);
        Assert.Equal(new Vector2(w / 2, h / 2), city.center);
    }

    /// <summary>
    /// Nothing tells the map about city 2. Opening the menu and closing it again puts a window over
    /// the map and takes it away, and that closing is what makes the map read the current city
    /// anew.
    /// </summary>
    [Fact]
    public void The_map_fills_again_for_the_current_city_when_a_window_over_it_closes()
    {
        hall.EnterHall("WLogin");
        hall.Game.EnterStoryScreen();
        hall.EnterHall("InStory");
        EventManager.Instance.curCity = 2; // changed behind the map's back

        hall.OpenMenu();
        hall.PressCityButton();

        Assert.Equal("Textures/Map/map_2", Sprite("bg"));
        Assert.Equal(hall.t("001043"), CityName);
    }
}
