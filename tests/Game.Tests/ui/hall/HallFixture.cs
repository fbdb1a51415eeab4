using System.Numerics;
using System.Text.Json.Nodes;
using Game.app;
using Game.data;
using Game.net;
using Game.seam;
using Game.story;
using Game.Tests.ui.common;
using Game.Tests.ui.story;
using Game.ui.hall;
using Platform;
using Platform.Hosting;
using Platform.Resources;
using Platform.Services;
using Platform.Services.Ads;
using Platform.Services.Http;
using Platform.Settings;
using Platform.Widgets;
using Platform.Windows;

namespace Game.Tests.ui.hall;

/// <summary>
/// The whole game on the headless host, signed in, on the login screen (a stand-in while the game
/// has none), with the advertisement service awake: a test enters the hall with the sign state it
/// needs. The fake game server answers by path (<see cref="Answers"/>; unanswered requests stay
/// pending). Cities and story lists can be replaced for a test (read where updated files go).
/// </summary>
internal sealed class HallFixture : IDisposable
{
    public const string Map = "Bottom/MainWindow";
    public const string Menu = "Center/MenuWindow";
    public const string Bulletin = "Bottom/BulletinBoardWindow";
    public const string Dialog = "Center/GeneralWindow";

    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "hall-" + Guid.NewGuid().ToString("N"));

    /// <param name="cities">The configuration's "city" list instead of the packaged one.</param>
    /// <param name="frontCity">The configuration's "frontCity" instead of the packaged one.</param>
    /// <param name="monsters">The score file's "storyMosterIds" instead of the packaged ones.</param>
    /// <param name="passed">The score file's "storyPassedId" instead of the packaged ones.</param>
    public HallFixture(string adsOutcome = "reward", string? cities = null, string? frontCity = null, string? monsters = null,
        string? passed = null, int seed = 1, string language = "Ch")
    {
        WriteConfig(cities, frontCity, monsters, passed);
        var options = new HostOptions { DataFolder = dataFolder, Random = new SeededRandom(seed) };
        options.Settings[SettingKeys.AdsOutcome] = adsOutcome;
        Game = new StoryScreenFixture(options: options, moreTypes: [typeof(LoginScreenStandIn)]);
        ValueManager.Instance.getValueDataField(ValueDataEnum.GameSetting)!.setValue("curLan", language);
        // Short sounds end within half a second, so a press shows whether it played its own.
        Host.Audio.DefaultClipLength = 0.5f;
        Http.Responder = request => Answers.TryGetValue(PathOf(request), out var answer) && answer != null
            ? FakeHttpAnswer.Ok(AESUtils.Encrypt(answer))
            : null;
        Example.Awake();
    }

    public StoryScreenFixture Game { get; }

    public HeadlessHost Host => Game.Host;

    public FakeHttpService Http => Game.Http;

    public WindowManager Windows => WindowManager.Instance;

    public ScreenManager Screens => ScreenManager.Instance;

    /// <summary>The plain answer of the fake server by path ("hall/advBoxGet").</summary>
    public Dictionary<string, string?> Answers { get; } = new(StringComparer.Ordinal);

    public IValueData GameInfo => Game.Game;

    public IValueData User => Game.User;

    public HallMainWindow MapWindow => Game.Window<HallMainWindow>(WindowEnum.HallMainWindow);

    /// <summary>Enters the hall with <paramref name="signState"/> (null: the property absent) and lets a frame pass.</summary>
    public void EnterHall(string? signState = "WLogin")
    {
        User.setValue("signState", signState);
        Screens.Navigate(ScreenViewEnum.Hall);
        Host.RunFrames(1);
    }

    /// <summary>Loads a video and waits until it can show.</summary>
    public void LoadVideo()
    {
        Example.Instance.LoadRewardAd();
        Assert.True(Host.RunUntil(() => Example.Instance.isRewardReady, 120), "no video loaded");
    }

    /// <summary>Plays the showing video to its end and closes it.</summary>
    public void WatchVideo()
    {
        Host.RunSeconds(RewardVideoOverlay.VideoSeconds + 0.5f);
        if (Host.Find("Top/" + RewardVideoOverlay.NodeName) != null)
            Assert.True(Host.Click("Top/" + RewardVideoOverlay.NodeName + "/closeButton"));
        Host.RunFrames(2);
    }

    /// <summary>Lets every short sound end, presses, and answers whether <paramref name="sound"/> started.</summary>
    public bool Plays(string sound, string path)
    {
        Host.RunSeconds(0.6f);
        if (path == Map + "/cityButton")
            PressCityButton();
        else
            Assert.True(Host.Click(path), path + " could not be clicked");
        return Game.IsPlaying(sound);
    }

    /// <summary>Lets every short sound end, clicks <paramref name="node"/>, and answers whether <paramref name="sound"/> started.</summary>
    public bool Plays(string sound, Platform.Scene.Node node)
    {
        Host.RunSeconds(0.6f);
        Assert.True(Host.Click(node), node.Path + " could not be clicked");
        return Game.IsPlaying(sound);
    }

    /// <summary>The clickable part of the menu's entry at <paramref name="index"/>.</summary>
    public Platform.Scene.Node EntryButton(int index)
        => Host.Find(Menu + "/ScrollView/Viewport/Content")!.Children.Where(n => !n.IsDestroyed).ElementAt(index).Find("mainbutton")!;

    /// <summary>
    /// Presses the city button where the player can see it: left of the middle, since the open menu
    /// covers its right half.
    /// </summary>
    public void PressCityButton()
    {
        var rect = Host.Find(Map + "/cityButton")!.RectTransform.WorldRect;
        var point = new Vector2(rect.xMin + rect.width * 0.3f, rect.center.Y);
        Assert.Same(Host.Find(Map + "/cityButton"), Host.Input.ClickTargetAt(point));
        Host.Input.Click(point);
        Host.RunFrames(1);
    }

    /// <summary>Confirms the dialog's question.</summary>
    public void Confirm() => Assert.True(Host.Click(Dialog + "/sureButton"));

    /// <summary>Reads the dialog's tip away.</summary>
    public void GotIt() => Assert.True(Host.Click(Dialog + "/gotitButton"));

    /// <summary>The dialog's text while it is open, else null.</summary>
    public string? DialogText
        => Windows.IsOpen(WindowEnum.GeneralDialogWindow) ? Host.Find(Dialog + "/desc")!.GetComponent<Label>()!.Text : null;

    /// <summary>The menu's entries' captions, in order.</summary>
    public List<string> MenuCaptions()
        => Host.Find(Menu + "/ScrollView/Viewport/Content")!.Children.Where(n => !n.IsDestroyed)
            .Select(n => n.Find("mainbutton/Text")!.GetComponent<Label>()!.Text).ToList();

    /// <summary>Opens the city menu with the city button.</summary>
    public void OpenMenu()
    {
        PressCityButton();
        Assert.True(Windows.IsOpen(WindowEnum.MenuWindow));
    }

    /// <summary>Clicks the menu's entry at <paramref name="index"/>.</summary>
    public void ClickEntry(int index) => Assert.True(Host.Click(EntryButton(index)), "entry " + index + " could not be clicked");

    /// <summary>The plain bodies sent to a game-server path.</summary>
    public List<string> Sent(string path) => Game.Sent(path);

    public string t(string id) => Game.t(id);

    public void Dispose()
    {
        Game.Dispose();
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private static string PathOf(FakeHttpRequest request)
    {
        var url = new Uri(request.Url).AbsolutePath;
        return url.TrimStart('/');
    }

    private void WriteConfig(string? cities, string? frontCity, string? monsters, string? passed)
    {
        var folder = Path.Combine(dataFolder, PlatformFolder.NameFor(RuntimePlatform.Android), "ConfigFile");
        Directory.CreateDirectory(folder);
        if (cities != null || frontCity != null)
        {
            var basic = JsonNode.Parse(File.ReadAllText(Path.Combine(RepositoryContent.Path, "ConfigFile", "Basic_Config.json")))!.AsObject();
            if (cities != null)
                basic["city"] = JsonNode.Parse(cities);
            if (frontCity != null)
                basic["frontCity"] = frontCity;
            File.WriteAllText(Path.Combine(folder, "Basic_Config.json"), basic.ToJsonString());
        }
        if (monsters != null || passed != null)
        {
            var score = JsonNode.Parse(File.ReadAllText(Path.Combine(RepositoryContent.Path, "ConfigFile", "Score_0.json")))!.AsObject();
            if (monsters != null)
                score["storyMosterIds"] = JsonNode.Parse(monsters);
            if (passed != null)
                score["storyPassedId"] = JsonNode.Parse(passed);
            File.WriteAllText(Path.Combine(folder, "Score_0.json"), score.ToJsonString());
        }
    }
}
