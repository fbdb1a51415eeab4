using Game.data;
using Game.seam;
using Game.story;
using Game.ui.common;
using Platform.Windows;

namespace Desktop.Tests.ui.story;

/// <summary>The game started in the real window with a player in the hall, as the story screens' window tests need it (window thread).</summary>
internal static class StoryScreenSetup
{
    /// <summary>The whole game but its login screen, the dialog loaded.</summary>
    public static void StartGame(WindowFixture window)
    {
        window.ClearCanvas();
        var types = typeof(AudioManager).Assembly.GetTypes()
            .Where(t => t.GetCustomAttributes(typeof(ScreenAttribute), false).OfType<ScreenAttribute>().All(s => s.Id is (int)ScreenViewEnum.Story or (int)ScreenViewEnum.Hall));
        window.Host.StartFramework(types);
        WindowManager.Instance.LoadWindow(WindowEnum.GeneralDialogWindow);
    }

    /// <summary>Starts the game with the player's records and enters the story screen as the city menu does.</summary>
    public static void EnterStoryScreen(WindowFixture window, List<string> props, List<string> skills, string score, string language = "Ch")
    {
        StartGame(window);
        var values = ValueManager.Instance;
        values.getValueDataField(ValueDataEnum.GameSetting)!.setValue("curLan", language);
        var game = values.getValueDataField(ValueDataEnum.GameInfo)!;
        foreach (var stat in new[] { "strHp", "sanHp", "strAtk", "strDen", "sanAtk", "sanDen", "relFrgValue" })
            game.setValue(stat, "10");
        game.setValue("role", "0");
        game.setValue("rainbow", "0");
        game.setValue("faction", "2");
        game.setValue("totalCleMonsNum", "0");
        game.setValue("scoreItemId", new List<string>());
        game.setValue("storyScore", new List<string> { score, "0" });
        game.setValue("props", props);
        game.setValue("skills", skills);
        values.getValueDataField(ValueDataEnum.UserInfo)!.setValue("signState", "InHall");
        values.getValueDataField(ValueDataEnum.AdvInfo)!.setValue("purify", "100");
        EventManager.Instance.initAndChangeStory("SpringHospital");
        ScreenManager.Instance.Navigate(ScreenViewEnum.Story);
        window.RunFrames(3);
    }
}
