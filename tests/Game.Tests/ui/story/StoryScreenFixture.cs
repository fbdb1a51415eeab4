using Game.data;
using Game.net;
using Game.seam;
using Game.story;
using Game.Tests.ui.common;
using Game.ui.common;
using Platform;
using Platform.Hosting;
using Platform.Services.Http;
using Platform.Settings;
using Platform.Windows;

namespace Game.Tests.ui.story;

/// <summary>
/// The whole game on the headless host with a player in the hall: records as the sign-in fetch
/// leaves them (and marked fetched; the fake server records what is sent and answers nothing), the dialog loaded (the login screen does that), the chosen story switched to;
/// <c>moreTypes</c> start with the game (a test's stand-in for a screen the game lacks).
/// </summary>
internal sealed class StoryScreenFixture : IDisposable
{
    public StoryScreenFixture(string story = "SpringHospital", HostOptions? options = null, bool seedRecords = true, IEnumerable<Type>? moreTypes = null)
    {
        // The story and hall screens are tested without the login screen: its entry would load windows
        // and a video of its own and fill the window history. A test that needs a screen 0 brings one.
        var types = typeof(StageUtils).Assembly.GetTypes().Where(t => t != typeof(Game.app.ScreenView_Login)).Concat(moreTypes ?? []);
        Host = GameTestHost.StartWith(types, options);
        Engine.Http = options?.Settings.ContainsKey(SettingKeys.GameApiBase) == true ? new HttpClientService(TimeSpan.FromSeconds(10)) : Http;
        Values = ValueManager.Instance;
        Game = Record(ValueDataEnum.GameInfo);
        Story = Record(ValueDataEnum.StoryInfo);
        Adv = Record(ValueDataEnum.AdvInfo);
        User = Record(ValueDataEnum.UserInfo);

        if (seedRecords)
        {
            Record(ValueDataEnum.GameSetting).setValue("curLan", "Ch");
            foreach (var stat in new[] { "strHp", "sanHp", "strAtk", "strDen", "sanAtk", "sanDen", "relFrgValue" })
                Game.setValue(stat, "10");
            Game.setValue("role", "0");
            Game.setValue("rainbow", "0");
            Game.setValue("faction", "2");
            Game.setValue("totalCleMonsNum", "0");
            Game.setValue("scoreItemId", new List<string>());
            Game.setValue("storyScore", new List<string> { "0", "0" });
            Game.setValue("props", new List<string>());
            Game.setValue("skills", new List<string>());
            User.setValue("signState", "InHall");
            Adv.setValue("purify", "100");
            SignedIn();
        }

        Windows.LoadWindow(WindowEnum.GeneralDialogWindow);
        EventManager.Instance.initAndChangeStory(story);
    }

    public HeadlessHost Host { get; }

    /// <summary>The game server's stand-in: it records every request and answers none (unless a real server is set).</summary>
    public FakeHttpService Http { get; } = new();

    public ValueManager Values { get; }

    public IValueData Game { get; }

    public IValueData Story { get; }

    public IValueData Adv { get; }

    public IValueData User { get; }

    public WindowManager Windows => WindowManager.Instance;

    public ScreenManager Screens => ScreenManager.Instance;

    /// <summary>As after a sign-in whose fetches answered: every record may now be committed.</summary>
    public void SignedIn()
    {
        User.setValue("userId", "u1");
        User.setValue("sessionid", "s1");
        RecordSync.BeginSignIn();
        foreach (var record in Enum.GetValues<ValueDataEnum>())
            RecordSync.MarkSynced(record);
    }

    /// <summary>The plain bodies of the requests sent to a game-server path ("hall/advInfoCommit").</summary>
    public List<string> Sent(string path)
        => Http.Requests.Where(r => r.Url.EndsWith("/" + path, StringComparison.Ordinal)).Select(r => AESUtils.Decrypt(r.BodyText)).ToList();

    /// <summary>Enters the story screen as the city menu's story entry does, and lets a frame pass.</summary>
    public void EnterStoryScreen()
    {
        Screens.Navigate(ScreenViewEnum.Story);
        Host.RunFrames(1);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, giving a real server time to answer between them.</summary>
    public void FramesUntil(Func<bool> done, int seconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("the awaited answer did not come");
            Host.RunFrames(1);
            Thread.Sleep(1);
        }
    }

    /// <summary>Confirms the four phases of the start window with what the player owns; the story window opens.</summary>
    public void ConfirmStart()
    {
        for (var i = 0; i < 4; i++)
            Assert.True(Click("Bottom/StoryStartWindow/sureButton"));
    }

    /// <summary>
    /// Clicks decisions until the story leaves for the hall, reading away any tip on the way; answers
    /// the number of clicks. Half the time it takes the first decision (fighting on, going ahead),
    /// otherwise one taken least often from the current event, so the walk both wins battles and
    /// explores; the seed fixes the walk.
    /// </summary>
    public int PlayUntilTheStoryEnds(int seed, int maxClicks = 2000)
    {
        const string decisions = "Bottom/StoryWindow/decisionList/ScrollView";
        var choices = new System.Random(seed);
        var taken = new Dictionary<string, int>(StringComparer.Ordinal);
        var clicks = 0;
        while (Screens.Current == (int)ScreenViewEnum.Story)
        {
            Assert.True(++clicks <= maxClicks, $"the story did not end within {maxClicks} clicks");
            if (Windows.IsOpen(WindowEnum.GeneralDialogWindow))
            {
                var button = Host.Find("Center/GeneralWindow/gotitButton")!.Active ? "gotitButton" : "sureButton";
                Assert.True(Click("Center/GeneralWindow/" + button));
                continue;
            }
            if (Windows.IsOpen(WindowEnum.HallObjectWindow))
            {
                SealOrGiveUp(choices.NextDouble() < 0.5);
                continue;
            }
            var events = EventManager.Instance;
            var buttons = Host.Find(decisions + "/Viewport/Content")!.Children.Where(n => !n.IsDestroyed).ToList();
            Assert.Equal(events.willShowDesciId!.Count, buttons.Count);
            Assert.NotEmpty(buttons);

            var ways = events.willShowDesciId.Select(id => events.curEvtId + "/" + id).ToList();
            var fewest = ways.Min(w => taken.GetValueOrDefault(w));
            var rare = Enumerable.Range(0, ways.Count).Where(i => taken.GetValueOrDefault(ways[i]) == fewest).ToList();
            var pick = choices.NextDouble() < 0.5 ? 0 : rare[choices.Next(rare.Count)];
            taken[ways[pick]] = taken.GetValueOrDefault(ways[pick]) + 1;

            // A long list scrolls: the wheel brings the chosen button into view, as a player would.
            for (var turn = 0; turn < 40 && Host.Input.ClickablePoint(buttons[pick]) == null; turn++)
                Host.Wheel(decisions, -1f);
            Assert.True(Host.Click(buttons[pick]));
        }
        return clicks;
    }

    /// <summary>
    /// The props window over a battle (the seal): selects the carried props in turn and uses the first
    /// one the window offers a use for (the question follows), or closes the window when none does or
    /// the player gives up.
    /// </summary>
    public void SealOrGiveUp(bool giveUp)
    {
        const string props = "Center/HallObjectWindow";
        if (!giveUp)
        {
            foreach (var tile in Host.Find(props + "/ScrollView/Viewport/Content")!.Children.Where(n => !n.IsDestroyed).ToList())
            {
                Assert.True(Host.Click(tile.Find("mainbutton")!));
                if (Host.Find(props + "/userOrBuyButton")!.Active)
                {
                    Assert.True(Click(props + "/userOrBuyButton"));
                    return;
                }
            }
        }
        Assert.True(Click(props + "/closeButton"));
    }

    public T Window<T>(WindowEnum id) where T : WindowBase
        => Windows.GetWindow(id) as T ?? throw new InvalidOperationException($"Window {id} is not loaded");

    /// <summary>Clicks a child of the window on the bottom layer ("StoryStartWindow/sureButton").</summary>
    public bool Click(string path) => Host.Click(path);

    /// <summary>Whether the key's sound started and is still playing.</summary>
    public bool IsPlaying(string key) => Host.Audio.Sources.Any(s => s.Name == key && s.IsPlaying);

    public string t(string id) => JsonRelatedManager.Instance.getAStringByBasicConfig(id);

    public void Dispose()
    {
        Host.Dispose();
    }

    private IValueData Record(ValueDataEnum id) => ValueManager.Instance.getValueDataField(id)!;
}
