using System.Numerics;
using Game.data;
using Game.seam;
using Game.ui.common;
using Platform.Logging;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.app;

/// <summary>
/// The sign-in window (window 100) over the whole login screen: QQ, WeChat, TapTap and Apple
/// sign-in, placed by the build's distribution channel, and the game-account button that opens the
/// account window. Re-laid out, its sign-in helpers set up again, on every open.
/// </summary>
[Window(WindowEnum.LoginWindow, "Layouts/Window/Login/UILoginWindow")]
public sealed partial class LoginWindow : GameWindow<LoginWindowState>
{
    [ChildPath("bg")]
    public Image? bg;

    [ChildPath("appleButton")]
    public Button? appleButton;

    [ChildPath("tapButton")]
    public Button? tapButton;

    [ChildPath("qqButton")]
    public Button? qqLoginButton;

    [ChildPath("weChatButton")]
    public Button? weChatLoginButton;

    [ChildPath("accountButton")]
    public Button? accountButton;

    [ChildPath("loginDesc")]
    public Label? loginDesc;

    [ChildPath("loginDesc")]
    public RectTransform? loginDescRect;

    public LoginWindow(string assetPath)
        : base(assetPath)
    {
    }

    public LoginWindow(Node child)
        : base(child)
    {
    }

    public override void Init()
    {
        base.Init();
        Log.Framework("LoginWindow   Init");
    }

    /// <summary>The whole parent; the account button in the bottom-left corner, the description along the bottom edge.</summary>
    public override void initSizeAndPosition()
    {
        var (w, h) = WindowLayout.FillParent(Root!.RectTransform);
        WindowLayout.Place(Rect(bg), w, h, WindowLayout.Centre, Vector2.Zero);
        foreach (var button in new[] { appleButton, tapButton, qqLoginButton, weChatLoginButton, accountButton })
            WindowLayout.Size(Rect(button), w / 6, h / 10);
        WindowLayout.Size(loginDescRect, w * 4 / 5, h / 16);
        var account = Rect(accountButton);
        WindowLayout.Place(account, WindowLayout.BottomLeft, new Vector2(WindowLayout.Width(account) / 2, WindowLayout.Height(account)));
        WindowLayout.Place(loginDescRect, WindowLayout.BottomCentre, new Vector2(0f, WindowLayout.Height(loginDescRect) / 2));
        channelSet();
    }

    /// <summary>
    /// Places and shows the service buttons by the channel flags (the first matching row wins); their
    /// anchors are the asset's. QQ, WeChat and the account button always show.
    /// </summary>
    public void channelSet()
    {
        var flags = ChannelFlags.Read();
        RectTransform? qq = Rect(qqLoginButton), weChat = Rect(weChatLoginButton), tap = Rect(tapButton), apple = Rect(appleButton);
        if (flags.channel_taptap || !(flags.channel_appStore || flags.channel_4399 || flags.channel_hykb))
        {
            Move(qq, 0f, 0f);
            Move(tap, 0f, -1.5f * WindowLayout.Height(apple));
            WindowLayout.SetShown(tap, true);
            WindowLayout.SetShown(apple, false);
            Move(weChat, 0f, -3f * WindowLayout.Height(weChat));
        }
        else if (flags.channel_appStore)
        {
            Move(qq, 0f, 0f);
            WindowLayout.SetShown(tap, false);
            Move(apple, 0f, -1.5f * WindowLayout.Height(apple));
            WindowLayout.SetShown(apple, true);
            Move(weChat, 0f, -3f * WindowLayout.Height(weChat));
        }
        else
        {
            Move(qq, -WindowLayout.Width(qq), -3f * WindowLayout.Height(qq));
            WindowLayout.SetShown(tap, false);
            WindowLayout.SetShown(apple, false);
            Move(weChat, WindowLayout.Width(weChat), -3f * WindowLayout.Height(weChat));
        }
        WindowLayout.SetShown(qq, true);
        WindowLayout.SetShown(weChat, true);
        WindowLayout.SetShown(Rect(accountButton), true);
    }

    /// <summary>Sets the sign-in helpers up again (replacing their handlers) and writes the texts.</summary>
    public override void initData()
    {
        SocialSignInUtils.InitSDK();
        TapTapUtils.InitSDK();
        var lookups = JsonRelatedManager.Instance;
        if (loginDesc != null)
            loginDesc.Text = lookups.getAStringByBasicConfig("000152");
        State.qqButtonText = lookups.getAStringByBasicConfig("000260");
        State.weChatButtonText = lookups.getAStringByBasicConfig("000261");
        State.tapButtonText = lookups.getAStringByBasicConfig("000262");
        State.appleButtonText = lookups.getAStringByBasicConfig("000263");
        State.accountButtonText = lookups.getAStringByBasicConfig("000264");
        Commit();
    }

    private static RectTransform? Rect(Component? widget) => widget?.Node.RectTransform;

    // Only the position: the anchor stays the asset's.
    private static void Move(RectTransform? rect, float x, float y)
    {
        if (rect != null)
            rect.anchoredPosition3D = new Vector3(x, y, 0f);
    }
}
