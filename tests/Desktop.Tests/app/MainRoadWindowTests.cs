using System.Text.Json.Nodes;
using Game.app;
using Game.data;
using Game.net;
using Game.seam;
using Game.story;
using GameServer;
using Platform;
using Platform.Logging;
using Platform.Resources;
using Platform.Settings;
using Platform.Widgets;
using Platform.Windows;
using Tests.Shared;

namespace Desktop.Tests.app;

/// <summary>
/// The main road as a player walks it, in the real window by real mouse and keyboard, from a fresh
/// data folder against a local server of the test's own: the launcher's copy and an update that
/// changes the bulletin's text, the privacy prompt and the permission questions, a QQ registration
/// and sign-in, the guide, the bulletin, a prop bought in the store, the city menu, Spring Hospital
/// started with that prop and paid for, played through its first battle (the prop used there) to its
/// exit, the progress in the hall, the player's id read in the personal information window and a
/// password set; then a second start signs in with that id and password and finds the progress kept.
/// In English the region is outside CN and the language is switched in the settings window.
/// Screenshots "road-ch-*" and "road-en-*".
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MainRoadWindowTests(WindowFixture window) : IAsyncLifetime
{
    private const string Watch = "10001";
    private const string Password = "nightward7";
    private const string Start = "Bottom/StartWindow/";
    private const string SignIn = "Bottom/UILoginWindow/";
    private const string Account = "Center/AccountLoginWindow/";
    private const string Map = "Bottom/MainWindow/";
    private const string Menu = "Center/MenuWindow/ScrollView/Viewport/Content";
    private const string Store = "Center/HallStoreWindow/";
    private const string StoryStart = "Bottom/StoryStartWindow/";
    private const string Person = "Center/PersonInfoWindow/";
    private const string Pwd = "Center/PwdWindow/";
    private const string Settings = "Center/GameSettingWindow/";

    /// <summary>The line the update adds to the bulletin's announcement.</summary>
    private static readonly Dictionary<string, string> UpdatedLine = new()
    {
        ["Ch"] = "今晚起，钟楼重新报时。",
        ["En"] = "From tonight the clock tower strikes the hours again.",
    };

    private readonly string folder = Path.Combine(Path.GetTempPath(), "main-road-" + Guid.NewGuid().ToString("N"));
    private readonly ISettings settings = Engine.Settings;
    private string dataFolder = "";
    private IResourceStore resources = null!;
    private GameServerHost server = null!;

    public async Task InitializeAsync()
    {
        server = await LocalGameServer.StartAsync(TestPaths.Content, Path.Combine(folder, "server"), Path.Combine(folder, "server", "update"));
        window.Run(() =>
        {
            dataFolder = window.Host.App.DataFolder;
            resources = Engine.Resources;
        });
    }

    public async Task DisposeAsync()
    {
        window.Run(() =>
        {
            window.Host.StopFramework();
            window.ClearCanvas();
            Engine.Settings = settings;
            window.Host.App.DataFolder = dataFolder;
            Engine.Resources = resources;
        });
        await server.StopAsync();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Theory]
    [InlineData("Ch")]
    [InlineData("En")]
    public void A_new_player_walks_the_main_road_and_a_second_start_finds_the_progress_kept(string language)
    {
        using var log = new LogCapture();
        var road = new RoadDriver(window, "road-" + language.ToLowerInvariant());
        PutUpdate(language);
        window.Run(() => Install(language));

        Launch(road);
        Register(road);
        var userId = Hall(road, language);
        var menu = Story(road);
        Progress(road, "after-story", menu);
        PersonAndPassword(road, userId);

        // The second start: the launcher again (the permissions are kept), then the game account.
        window.Run(() => BeginStart());
        road.WaitFor(() => SignInReady, "the second start did not reach the login screen", 40);
        Assert.False(window.Run(() => window.Canvas.Find("Bottom/PolicyWindow")?.ActiveInHierarchy == true), "the policy asked again");
        road.Shot("second-login");
        road.Press(SignIn + "accountButton");
        road.WaitOpen(WindowEnum.AccountLoginWindow);
        road.Type(Account + "userIdInput", userId);
        road.Type(Account + "pwdInput", Password);
        road.Press(Account + "policyToggle");
        road.WaitFor(() => window.Canvas.Find(Account + "policyToggle")!.GetComponent<Toggle>()!.IsOn, "the agreement did not turn on");
        road.Shot("second-account");
        road.Press(Account + "sureButton");
        road.WaitFor(() => ScreenManager.Instance.Current == (int)ScreenViewEnum.Hall && RoadDriver.IsOpen(WindowEnum.BulletinBoardWindow),
            "the account sign-in did not reach the hall");
        road.WaitFor(() => RecordSync.Idle && RecordSync.IsSynced(ValueDataEnum.GameInfo) && RecordSync.IsSynced(ValueDataEnum.GameSetting),
            "the records were not fetched");
        Assert.False(RoadDriver.IsOpen(WindowEnum.GuideWindow), "a known player saw the guide again");
        road.Shot("second-bulletin");
        road.Press("Bottom/BulletinBoardWindow/closeButton");
        Assert.Equal(userId, road.Read(() => Record(ValueDataEnum.UserInfo).getValue("userId")!.singleResult));
        Assert.Equal(language, road.Read(() => Record(ValueDataEnum.GameSetting).getValue("curLan")!.singleResult));
        Progress(road, "second-start", menu);

        Assert.DoesNotContain(log.Messages, m => m.Contains(Password, StringComparison.Ordinal));
        var errors = log.Entries.Where(e => e.Channel == LogChannel.Engine && e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        Assert.True(errors.Count == 0, "engine errors:\n" + string.Join("\n", errors));
    }

    /// <summary>The server's update folder gets a changed configuration file: the announcement with one more line.</summary>
    private void PutUpdate(string language)
    {
        var platform = window.Run(() => Engine.App.Capabilities.PlatformFolder);
        var texts = JsonNode.Parse(File.ReadAllText(Path.Combine(TestPaths.Content, "ConfigFile", "Basic_Language.json")))!;
        foreach (var key in UpdatedLine.Keys)
            texts[BulletinBoardAnnouncement]![key] = texts[BulletinBoardAnnouncement]![key]!.GetValue<string>() + "\n" + UpdatedLine[key];
        var target = Path.Combine(folder, "server", "update", platform, "ConfigFile", "Basic_Language.json");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllText(target, texts.ToJsonString());
        _ = language;
    }

    private static string BulletinBoardAnnouncement => Game.ui.hall.BulletinBoardWindow.AnnouncementText;

    /// <summary>A fresh data folder, this test's server, the permissions asked, the region of the language (window thread).</summary>
    private void Install(string language)
    {
        var fresh = Path.Combine(folder, "data");
        Directory.CreateDirectory(fresh);
        window.Host.App.DataFolder = fresh;
        Engine.Resources = FileResourceStore.ForApp(window.Host.App);
        Engine.Settings = ConfigurationSettings.Load(TestPaths.Content, null, null, null,
        [
            new KeyValuePair<string, string?>(SettingKeys.GameApiBase, server.BaseAddress),
            new KeyValuePair<string, string?>(SettingKeys.UpdateServerBase, server.BaseAddress),
            new KeyValuePair<string, string?>(SettingKeys.PermissionAnswer, "ask"),
            new KeyValuePair<string, string?>(SettingKeys.RegionOverride, language == "En" ? "US" : "CN"),
        ]);
        BeginStart();
    }

    /// <summary>As ./run.sh starts: the persistent object, then the start scene's launcher (window thread).</summary>
    private void BeginStart()
    {
        window.Host.StopFramework();
        window.ClearCanvas();
        Game.ui.common.HostUtils.Awake();
        StartScene.Load(_ => Startup.LaunchFramework(window.Host));
    }

    private static bool SignInReady => RoadDriver.IsOpen(WindowEnum.LoginWindow)
        && !ApiModelManager.Instance.getApiInst<LoginApiMode>((int)ApiModelEnum.Login)!.isSigningIn;

    private static IValueData Record(ValueDataEnum id) => ValueManager.Instance.getValueDataField(id)!;

    /// <summary>The policy and the three permission questions by mouse, the copy, the update, the login screen.</summary>
    private void Launch(RoadDriver road)
    {
        road.WaitFor(() => window.Canvas.Find("Bottom/PolicyWindow")?.ActiveInHierarchy == true, "no privacy policy");
        road.Shot("policy");
        road.Press("Bottom/PolicyWindow/agreeButton");
        for (var asked = 0; asked < 3; asked++)
        {
            Platform.Scene.Node? dialog = null;
            road.WaitFor(() => (dialog = window.Canvas.Find("Top/PermissionDialog")) is { IsDestroyed: false }, "no permission question " + asked);
            road.Shot("permission-" + (asked + 1));
            road.Press("Top/PermissionDialog/panel/allowButton");
            road.WaitFor(() => dialog!.IsDestroyed || !dialog.ActiveInHierarchy, "the permission question stayed");
        }
        road.WaitFor(() => road.Text(Start + "processText") == GameLancher.CheckingResources, "the packaged files were not copied");
        road.Shot("copy");
        // The update's last figures show for one frame before the framework starts.
        road.WaitFor(() => road.Text(Start + "processText").Contains("KB / ", StringComparison.Ordinal), "the update did not run", 40);
        road.Shot("update", frames: 0);
        road.WaitFor(() => SignInReady, "the login screen did not open", 40);
        Assert.False(window.Run(() => window.Canvas.Find("Bottom/StartWindow")!.Active));
        road.Shot("login");
    }

    /// <summary>A new QQ identity: registered, its tip read, signed in; the guide paged through.</summary>
    private void Register(RoadDriver road)
    {
        road.Press(SignIn + "qqButton");
        Assert.Equal(LoginApiMode.RegisteredTip, road.ReadDialog("registered"));
        road.WaitFor(() => SignInReady && RecordSync.Idle, "the registration did not end");
        road.Press(SignIn + "qqButton");
        road.WaitFor(() => ScreenManager.Instance.Current == (int)ScreenViewEnum.Hall && RoadDriver.IsOpen(WindowEnum.GuideWindow),
            "the new player did not reach the hall and its guide");
        road.WaitFor(() => RecordSync.Idle && RecordSync.IsSynced(ValueDataEnum.AdvInfo), "the records were not fetched");
        var pages = road.Read(() => JsonRelatedManager.Instance.getGuideImgPathList().Count);
        for (var page = 1; page <= pages; page++)
        {
            road.Shot("guide-" + page);
            road.Press("Center/GuideWindow/nextButton");
        }
        road.WaitFor(() => !RoadDriver.IsOpen(WindowEnum.GuideWindow), "the guide did not close on its last page");
    }

    /// <summary>The bulletin (with the update's line), the language (English), the store's purchase; answers the player's id.</summary>
    private string Hall(RoadDriver road, string language)
    {
        road.WaitOpen(WindowEnum.BulletinBoardWindow);
        road.Shot("bulletin");
        var bulletin = road.Read(() => string.Concat(RoadDriver.Labels(window.Canvas.Find("Bottom/BulletinBoardWindow")!)));
        Assert.Contains(UpdatedLine[language], bulletin);
        road.Press("Bottom/BulletinBoardWindow/closeButton");
        road.WaitFor(() => !RoadDriver.IsOpen(WindowEnum.BulletinBoardWindow), "the bulletin did not close");
        road.Shot("hall");

        if (language == "En")
            SwitchToEnglish(road);

        // The store: a new player's ten fragments buy the pocket watch.
        road.Press(Map + "forgingButton");
        road.WaitOpen(WindowEnum.HallStoreWindow);
        road.Shot("store");
        var tile = road.Read(() => Tiles(Store).First(t => Item(t) == Watch));
        road.Press(() => tile.Find("mainbutton"), "the watch's tile");
        road.Shot("store-selected");
        road.Press(Store + "userOrBuyButton");
        road.WaitOpen(WindowEnum.GeneralDialogWindow);
        // The question holds the store: its close button cannot be reached past the dialog.
        Assert.Null(road.Read(() => road.PressablePoint(window.Canvas.Find(Store + "closeButton"))));
        road.ReadDialog("store-question", confirm: true);
        road.ReadDialog("store-bought");
        road.WaitFor(() => Record(ValueDataEnum.GameInfo).getValue("props")!.multipleResult!.Contains(Watch) && RecordSync.Idle, "the watch was not bought");
        road.Press(Store + "closeButton");
        road.WaitFor(() => !RoadDriver.IsOpen(WindowEnum.HallStoreWindow), "the store did not close");
        return road.Read(() => Record(ValueDataEnum.UserInfo).getValue("userId")!.singleResult!);
    }

    /// <summary>The settings window's language list by mouse: English chosen and saved; the map follows.</summary>
    private void SwitchToEnglish(RoadDriver road)
    {
        road.Press(Map + "settingButton");
        road.WaitOpen(WindowEnum.GameSettingWindow);
        road.Shot("settings");
        road.Press(Settings + "languageDropDown");
        var english = road.Read(() => JsonRelatedManager.Instance.getLanguageKeyList().IndexOf("En"));
        road.WaitFor(() => window.Canvas.Find(Settings + "languageDropDown")!.GetComponent<Dropdown>()!.IsExpanded, "the language list did not open");
        road.Shot("settings-languages");
        road.Press(() => window.Canvas.Find(Settings + "languageDropDown")!.GetComponent<Dropdown>()!.ListNode?.Find("List/Item " + english), "English");
        road.Press(Settings + "saveButton");
        road.ReadDialog("settings-saved");
        Assert.Equal("En", road.Read(() => Record(ValueDataEnum.GameSetting).getValue("curLan")!.singleResult));
        // The map beneath already reads in English.
        Assert.Equal(road.Read(() => JsonRelatedManager.Instance.getAStringByBasicConfig("000226")), road.Text(Map + "propsButton/caption"));
        road.Shot("settings-english");
        road.Press(Settings + "closeButton");
        road.WaitFor(() => !RoadDriver.IsOpen(WindowEnum.GameSettingWindow), "the settings did not close");
        road.Shot("hall-english");
    }

    /// <summary>The city menu into Spring Hospital: the watch carried, the purification paid, the story played to its exit; answers the menu's captions before.</summary>
    private List<string> Story(RoadDriver road)
    {
        OpenCityMenu(road);
        road.Shot("city-menu");
        var captions = road.Read(() => Captions());
        road.Press(() => Entries()[0].Find("mainbutton"), "the first story");
        road.WaitOpen(WindowEnum.StoryStartWindow);
        Assert.Equal(0, road.Read(() => EventManager.Instance.curStory));
        road.Shot("story-start");
        road.Press(StoryStart + "sureButton");
        road.WaitFor(() => Tiles(StoryStart).Count > 0, "no prop to carry");
        road.Shot("story-start-props");
        road.Press(() => Tiles(StoryStart).First(t => Item(t) == Watch).Find("mainbutton"), "the watch's tile");
        road.Shot("story-start-chosen");
        road.Press(StoryStart + "sureButton");
        road.WaitFor(() => StartPhase() == 2, "the skills did not show");
        road.Shot("story-start-skills");
        road.Press(StoryStart + "sureButton");
        road.WaitFor(() => StartPhase() == 3, "the last confirmation did not show");
        road.Shot("story-start-confirm");
        var points = road.Read(() => Purify());
        road.Press(StoryStart + "sureButton");
        road.WaitOpen(WindowEnum.StoryWindow);
        Assert.Equal([Watch], road.Read(() => Record(ValueDataEnum.StoryInfo).getValue("permProps")!.multipleResult!));
        var paid = road.Read(() => ((Game.ui.story.StoryStartWindow)WindowManager.Instance.GetWindow(WindowEnum.StoryStartWindow)!).purifyDeduction);
        Assert.Equal(points - paid, road.Read(() => Purify()), 3);

        var route = new HospitalRoute(road);
        route.Walk(road.Read(() => WatchName));
        Assert.True(route.PropUsed, "the watch was not used in the battle");
        var hook = road.Read(() => JsonRelatedManager.Instance.getAStringByProps(Watch, "510007"));
        Assert.Contains(route.HookLines, line => line.EndsWith(hook, StringComparison.Ordinal));
        road.WaitFor(() => ScreenManager.Instance.Current == (int)ScreenViewEnum.Hall && RoadDriver.IsOpen(WindowEnum.HallMainWindow), "the exit did not lead to the hall");
        road.WaitFor(() => RecordSync.Idle, "the story's record did not reach the server");
        road.Shot("hall-after-story");
        return captions;
    }

    /// <summary>
    /// The hall shows the passed story: an entry of the city menu that was locked before it (the way
    /// to the next city) is open now.
    /// </summary>
    private void Progress(RoadDriver road, string when, List<string> before)
    {
        Assert.True(road.Read(() => Game.ui.hall.StoryProgress.IsPassed(0, Record(ValueDataEnum.GameInfo))), "Spring Hospital is not passed " + when);
        OpenCityMenu(road);
        road.Shot("city-menu-" + when);
        var now = road.Read(() => Captions());
        var suffix = road.Read(() => JsonRelatedManager.Instance.getAStringByBasicConfig("000028"));
        Assert.Equal(before.Count, now.Count);
        Assert.Contains(Enumerable.Range(0, now.Count), i => before[i].EndsWith(suffix, StringComparison.Ordinal) && now[i] == before[i][..^suffix.Length]);
        road.Press(() => CityButton(), "the city button", LeftHalf);
        road.WaitFor(() => !RoadDriver.IsOpen(WindowEnum.MenuWindow), "the city menu did not close");
    }

    /// <summary>The personal information window: the id read there; the password window: a password set.</summary>
    private void PersonAndPassword(RoadDriver road, string userId)
    {
        road.Press(Map + "selfButon");
        road.WaitOpen(WindowEnum.PersonInfoWindow);
        road.WaitFor(() => window.Canvas.Find(Person + "headPortrait")!.GetComponent<Image>()!.Picture != null, "the avatar did not arrive");
        road.Shot("person");
        Assert.Equal(userId, road.Text(Person + "userId"));
        var passed = road.Read(() => JsonRelatedManager.Instance.getAStringByBasicConfig("000050"));
        var rows = road.Read(() => RoadDriver.Labels(window.Canvas.Find(Person + "ScrollView/Viewport/Content")!));
        var hospital = road.Read(() => JsonRelatedManager.Instance.getStoryName("0"));
        Assert.Contains(hospital, rows);
        Assert.DoesNotContain(hospital + passed, rows);

        road.Press(Person + "passwordButton");
        road.WaitOpen(WindowEnum.PwdWindow);
        road.Shot("password");
        road.Type(Pwd + "newPwdInput", Password);
        road.Shot("password-typed");
        road.Press(Pwd + "changeButton");
        road.ReadDialog("password-question", confirm: true);
        var done = road.ReadDialog("password-set");
        Assert.Equal(road.Read(() => JsonRelatedManager.Instance.getAStringByBasicConfigByRegionLan("000171")), done);
        road.Press(Pwd + "closeButton");
        road.WaitFor(() => !RoadDriver.IsOpen(WindowEnum.PwdWindow), "the password window did not close");
        if (RoadDriver.IsOpen(WindowEnum.PersonInfoWindow))
        {
            road.Press(Person + "closeButton");
            road.WaitFor(() => !RoadDriver.IsOpen(WindowEnum.PersonInfoWindow), "the personal window did not close");
        }
    }

    private void OpenCityMenu(RoadDriver road)
    {
        road.Press(() => CityButton(), "the city button", LeftHalf);
        road.WaitOpen(WindowEnum.MenuWindow);
        road.WaitFor(() => Entries().Count > 1, "the city menu is empty");
    }

    // The open menu covers the city button's right half: the player presses its left half.
    private Platform.Scene.Node? CityButton() => window.Canvas.Find(Map + "cityButton");

    private static System.Numerics.Vector2 LeftHalf(Platform.Scene.Rect rect) => new(rect.center.X - rect.width * 0.15f, rect.center.Y);

    private List<Platform.Scene.Node> Entries()
        => window.Canvas.Find(Menu)?.Children.Where(n => !n.IsDestroyed).ToList() ?? [];

    private List<string> Captions() => Entries().Select(n => n.Find("mainbutton/Text")!.GetComponent<Label>()!.Text).ToList();

    private List<Platform.Scene.Node> Tiles(string root)
        => window.Canvas.Find(root + "ScrollView/Viewport/Content")?.Children.Where(n => !n.IsDestroyed).ToList() ?? [];

    /// <summary>The prop a tile shows, known by its name as the player knows it.</summary>
    private static string? Item(Platform.Scene.Node tile)
        => tile.Find("desc")?.GetComponent<Label>()?.Text == WatchName ? Watch : null;

    private static string WatchName => JsonRelatedManager.Instance.getAStringByProps(Watch, "510001");

    private static int StartPhase() => ((Game.ui.story.StoryStartWindow)WindowManager.Instance.GetWindow(WindowEnum.StoryStartWindow)!).phase;

    private static double Purify() => NumberText.ParseDouble(Record(ValueDataEnum.AdvInfo).getValue("purify")!.singleResult!);
}
