using System.Numerics;
using Game.ui.common;
using Platform;
using Platform.Logging;
using Platform.Scene;
using Platform.Tasks;
using Platform.Widgets;

namespace Game.app;

/// <summary>
/// The launcher on the start scene's "UIRoot/Bottom/StartWindow": lays the start window out, runs
/// the privacy and permission prompt, makes the sign-in SDK's object, copies the packaged files into
/// the data folder when they are new, runs the resource update and, once it succeeds, starts the
/// window framework. It writes only literal texts on its own bar and text.
/// </summary>
public sealed partial class GameLancher : Component
{
    public const string StartWindowPath = "Bottom/StartWindow";
    public const string GameId = "default";
    public const float StartDelaySeconds = 2.0f;

    private readonly Action<string> launchFramework;

    public Image? bg;
    public Button? startButton;
    public Button? loadButton;
    public Slider? processSlider;
    public Label? processText;

    /// <summary>The template of the object that carries the social sign-in SDK's components.</summary>
    public Func<Node> rootObject = SdkRootObject.Template;

    public bool channel_taptap;
    public bool channel_appStore;
    public bool channel_4399;
    public bool channel_hykb;
    public bool channel_freedom;

    /// <param name="launchFramework">Starts the window framework with every class of the game, given the game id.</param>
    public GameLancher(Action<string> launchFramework)
    {
        this.launchFramework = launchFramework;
        var channel = ChannelFlags.Read();
        channel_taptap = channel.channel_taptap;
        channel_appStore = channel.channel_appStore;
        channel_4399 = channel.channel_4399;
        channel_hykb = channel.channel_hykb;
        channel_freedom = channel.channel_freedom;
    }

    /// <summary>True once the framework was started; the start window is hidden from then on.</summary>
    public bool Launched { get; private set; }

    /// <summary>The launcher's start: bind, lay out, hide the test button, then the prompt.</summary>
    public void Start()
    {
        var root = Engine.Canvas.Root;
        bg = root.Find(StartWindowPath + "/bg")?.GetComponent<Image>();
        startButton = root.Find(StartWindowPath + "/startButton")?.GetComponent<Button>();
        loadButton = root.Find(StartWindowPath + "/loadButton")?.GetComponent<Button>();
        processSlider = root.Find(StartWindowPath + "/processSlider")?.GetComponent<Slider>();
        processText = root.Find(StartWindowPath + "/processText")?.GetComponent<Label>();
        startButton?.OnClick.AddListener(adtest);
        loadButton?.OnClick.AddListener(adLoad);
        Layout();
        if (startButton != null)
            startButton.Node.Active = false;
        var prompt = new PermissionUtils_Primary { deniedForGood = ShowMissingPermission };
        prompt.tryGetInitAllPermission(Node, PromptPassed);
    }

    private void Layout()
    {
        var window = Node.RectTransform;
        var parent = Node.Parent?.RectTransform.rect.size ?? Engine.Canvas.Size;
        var (w, h) = (parent.X, parent.Y);
        // The point anchor first, then the size: the assets may carry stretched anchors, and sizing
        // is exact only on a point anchor.
        WindowLayout.Place(window, WindowLayout.Centre, Vector3.Zero);
        setSize(window, w, h);
        WindowLayout.Place(bg?.Node.RectTransform, WindowLayout.Centre, Vector2.Zero);
        WindowLayout.Size(bg?.Node.RectTransform, w, h);
        WindowLayout.Place(startButton?.Node.RectTransform, WindowLayout.Centre, new Vector2(0f, -(h / 10f) / 2f));
        WindowLayout.Size(startButton?.Node.RectTransform, w / 5f, h / 10f);
        WindowLayout.Place(processSlider?.Node.RectTransform, WindowLayout.Centre, new Vector2(0f, -9f * h / 32f));
        WindowLayout.Size(processSlider?.Node.RectTransform, 4f * w / 5f, h / 16f);
        WindowLayout.Place(processText?.Node.RectTransform, WindowLayout.Centre, new Vector2(0f, -3f * h / 8f));
        WindowLayout.Size(processText?.Node.RectTransform, w / 8f, h / 16f);
    }

    /// <summary>Resizes a rectangle about its pivot, the layout helper's rule.</summary>
    public void setSize(RectTransform rect, float width, float height) => UiUtils.setSize(rect, width, height);

    private void PromptPassed()
    {
        Log.Engine("通过检查  ");
        SdkRootObject.Instantiate(rootObject);
        Engine.Tasks.Start(After(StartDelaySeconds, startOnclick));
    }

    private static IEnumerator<Wait?> After(float seconds, Action call)
    {
        yield return Wait.Seconds(seconds);
        call();
    }

    private void ShowMissingPermission(string permission)
        => Show("缺少权限：" + permission + "（已拒绝且不再询问），游戏无法继续。\n"
            + "要重新授予，请删除数据文件夹中的 " + Platform.Services.Permissions.PermissionStandIn.KeptFile
            + " 后重新启动，或以 --Permissions:Answer=grant 启动。");

    private void Show(string text)
    {
        if (processText != null)
            processText.Text = text;
    }

    /// <summary>Starts the window framework with all of the game's classes, then hides the start window.</summary>
    public void getLaunch()
    {
        launchFramework(GameId);
        Launched = true;
        Node.Active = false;
    }

    public void adtest() => Example.Instance.showReward(() => { });

    public void adLoad() => Example.Instance.LoadRewardAd();
}
