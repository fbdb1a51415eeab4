using Game.data;
using Game.seam;
using Game.story;
using Game.Tests.ui.story;
using Game.ui.common;
using Game.ui.hall;
using Platform.Hosting;
using Platform.Resources;
using Platform.Scene;
using Platform.Services;
using Platform.Timing;
using Platform.Windows;

namespace Game.Tests.ui.hall;

/// <summary>
/// The whole game on the headless host with the props, skills and store windows loaded over the
/// fixture items (Fixtures/ConfigFile, read where updated files go), a story chosen, a clock set by
/// hand, and every message to the screens recorded on its way to the framework.
/// </summary>
internal sealed class ItemWindowsFixture : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "item-windows-" + Guid.NewGuid().ToString("N"));

    public ItemWindowsFixture(bool fixtureItems = true)
    {
        if (fixtureItems)
        {
            var configs = Path.Combine(dataFolder, PlatformFolder.NameFor(RuntimePlatform.Android), "ConfigFile");
            Directory.CreateDirectory(configs);
            foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "ui", "hall", "Fixtures", "ConfigFile")))
                File.Copy(file, Path.Combine(configs, Path.GetFileName(file)));
        }
        Game = new StoryScreenFixture(options: new HostOptions { DataFolder = dataFolder, WallClock = Clock });
        UiSeam.Use(new RecordingScreens(this));
        foreach (var id in new[] { WindowEnum.HallObjectWindow, WindowEnum.HallSkillWindow, WindowEnum.HallStoreWindow })
            Windows.LoadWindow(id);
        Game.Game.setValue("relFrgValue", "10");
        foreach (var counter in new[] { "GloCtl1", "GloCtl2", "GloCtl3", "GloCtl4", "GloCtl5", "GloCtl6", "GloCtl7", "GloCtl8" })
            Game.Story.setValue(counter, "0");
        Game.Story.setValue("OHitCls", "0");
        Game.Story.setValue("EHitCls", "0");
    }

    public StoryScreenFixture Game { get; }

    public HeadlessHost Host => Game.Host;

    public FixedWallClock Clock { get; } = new(new DateTime(2025, 1, 3, 7, 5, 9));

    public WindowManager Windows => WindowManager.Instance;

    public EventManager Events => EventManager.Instance;

    /// <summary>Every message sent through the seam, in order.</summary>
    public List<(WindowEnum Window, WindowMessage Message)> Messages { get; } = new();

    /// <summary>The tips sent to the dialog (plain or not), in order.</summary>
    public List<GeneralWindowMessage> Tips
        => Messages.Select(m => m.Message).OfType<GeneralWindowMessage>().Where(m => m.windowType == 0).ToList();

    public HallObjectWindow Props => (HallObjectWindow)Windows.GetWindow(WindowEnum.HallObjectWindow)!;

    public HallSkillWindow Skills => (HallSkillWindow)Windows.GetWindow(WindowEnum.HallSkillWindow)!;

    public HallStoreWindow Store => (HallStoreWindow)Windows.GetWindow(WindowEnum.HallStoreWindow)!;

    public string SignState
    {
        get => Game.User.getValue("signState")!.singleResult!;
        set => Game.User.setValue("signState", value);
    }

    public static string PathOf(WindowEnum id) => "Center/" + id switch
    {
        WindowEnum.HallObjectWindow => nameof(HallObjectWindow),
        WindowEnum.HallSkillWindow => nameof(HallSkillWindow),
        _ => nameof(HallStoreWindow),
    };

    /// <summary>Shows the window on the centre layer, as the hall and the side menu do.</summary>
    public void Show(WindowEnum id) => Windows.ShowWindow(id, null, WindowLayer.Center);

    /// <summary>The tile nodes of the window's grid, in order.</summary>
    public List<Node> TileNodes(WindowEnum id)
        => Host.Find(PathOf(id) + "/ScrollView/Viewport/Content")!.Children.Where(n => !n.IsDestroyed).ToList();

    public IReadOnlyList<PropItem> Tiles(WindowEnum id) => id switch
    {
        WindowEnum.HallObjectWindow => Props.State.CotentList.Items,
        WindowEnum.HallSkillWindow => Skills.State.CotentList.Items,
        _ => Store.State.CotentList.Items,
    };

    /// <summary>The lines of the description panel.</summary>
    public List<string> Lines(WindowEnum id) => (id switch
    {
        WindowEnum.HallObjectWindow => Props.State.DescTextList.Items,
        WindowEnum.HallSkillWindow => Skills.State.DescTextList.Items,
        _ => Store.State.DescTextList.Items,
    }).Select(l => l.singleText).ToList();

    /// <summary>The ids of the tiles that carry the selection mark.</summary>
    public List<string> Marked(WindowEnum id) => Tiles(id).Where(t => t.isSelectedColor.A != 0f).Select(t => t.itemId).ToList();

    /// <summary>Clicks the tile at <paramref name="index"/> where the player would.</summary>
    public void ClickTile(WindowEnum id, int index) => Assert.True(Host.Click(TileNodes(id)[index].Find("mainbutton")!));

    /// <summary>Whether a child of the window ("userOrBuyButton", "saleButton") is shown.</summary>
    public bool Shown(WindowEnum id, string child) => Host.Find(PathOf(id) + "/" + child)!.Active;

    /// <summary>Clicks a child of the window; answers whether the click reached it.</summary>
    public bool Click(WindowEnum id, string child) => Host.Click(PathOf(id) + "/" + child);

    /// <summary>Confirms the dialog's question.</summary>
    public void Confirm() => Assert.True(Host.Click("Center/GeneralWindow/sureButton"));

    /// <summary>The last question sent to the dialog.</summary>
    public GeneralWindowMessage LastQuestion
        => Messages.Select(m => m.Message).OfType<GeneralWindowMessage>().Last(m => m.windowType == 1);

    public string t(string id) => Game.t(id);

    public static string PropText(string itemId, string textId) => JsonRelatedManager.Instance.getAStringByProps(itemId, textId);

    /// <summary>Runs effect statements as the story's events do.</summary>
    public static void Run(params string[] effects) => StringToOperation.excuteEffectStringList(effects.ToList());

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
    }

    /// <summary>Records what reaches the screens and passes it on to the framework.</summary>
    private sealed class RecordingScreens(ItemWindowsFixture fixture) : IScreens
    {
        public void SendMessage(WindowEnum window, WindowMessage message)
        {
            fixture.Messages.Add((window, message));
            WindowManager.Instance.SendMessage(window, message);
        }

        public void ShowWindow(WindowEnum window, WindowLayer layer) => WindowManager.Instance.ShowWindow(window, null, layer);

        public void Navigate(ScreenViewEnum screen) => ScreenManager.Instance.Navigate(screen);
    }
}
