using System.Numerics;
using Game.ui.common;
using Platform;
using Platform.Logging;
using Platform.Scene;
using Platform.Services.Permissions;
using Platform.Settings;
using Platform.Widgets;

namespace Game.app;

/// <summary>
/// The privacy-policy and permission prompt of the start scene: when one of the three permissions is
/// missing it shows the policy window; agreeing asks for the three in order, and the last grant
/// hands control back through <c>checkPassed</c>. Nothing of the choice is stored by the game.
/// </summary>
public sealed class PermissionUtils_Primary
{
    public const string PolicyWindowPath = "Bottom/PolicyWindow";
    public const string PolicyPage = "vyq_privepolicy.html";
    public const string ServicePage = "vyq_service.html";

    public static IReadOnlyList<string> Permissions =>
    [
        "android.permission.ACCESS_FINE_LOCATION",
        "android.permission.READ_EXTERNAL_STORAGE",
        "android.permission.WRITE_EXTERNAL_STORAGE",
    ];

    // The position in the list is one value for every instance, as the prompt's callbacks expect.
    private sealed class Slot
    {
        public int index;
    }

    private static readonly HostScoped<Slot> Shared = new(() => new Slot());

    public RectTransform? policyWindow;
    public RectTransform? titleTextRect;
    public RectTransform? ScrollViewRect;
    public Button? agreeButton;
    public Button? refuseButton;
    public Button? serviceTextButton;
    public Button? policyTextButton;
    public Action? checkPassed;
    public PermissionCallbacks? callbacks;
    public readonly List<string> permissionList = new();

    /// <summary>
    /// Told which permission the player denied for good: the start-up cannot go on, and the start
    /// window says so (the prompt itself only logs it).
    /// </summary>
    public Action<string>? deniedForGood;

    private bool passed;

    public static int index
    {
        get => Shared.Value.index;
        set => Shared.Value.index = value;
    }

    public void tryGetInitAllPermission(Node startWindow, Action checkPassedAction)
    {
        checkPassed = checkPassedAction;
        initUtils();
        if (checkIfHasPermissionNotAuther())
        {
            showWindow(startWindow);
            return;
        }
        Log.Engine("无权限需要申请");
        Pass();
    }

    public void initUtils()
    {
        callbacks = new PermissionCallbacks();
        callbacks.PermissionGranted += PermissionCallbacks_PermissionGranted;
        callbacks.PermissionDenied += PermissionCallbacks_PermissionDenied;
        callbacks.PermissionDeniedAndDontAskAgain += PermissionCallbacks_PermissionDeniedAndDontAskAgain;
        index = 0;
        permissionList.AddRange(Permissions);
    }

    public bool checkIfHasPermissionNotAuther()
    {
        foreach (var permission in permissionList)
            if (!Engine.Permissions.IsGranted(permission))
                return true;
        return false;
    }

    public void showWindow(Node startWindow)
    {
        var root = Engine.Canvas.Root;
        var window = root.Find(PolicyWindowPath);
        policyWindow = window?.RectTransform;
        titleTextRect = root.Find(PolicyWindowPath + "/titleText")?.RectTransform;
        ScrollViewRect = root.Find(PolicyWindowPath + "/ScrollView")?.RectTransform;
        agreeButton = root.Find(PolicyWindowPath + "/agreeButton")?.GetComponent<Button>();
        refuseButton = root.Find(PolicyWindowPath + "/refuseButton")?.GetComponent<Button>();
        serviceTextButton = root.Find(PolicyWindowPath + "/ScrollView/Viewport/Content/serviceTextButton")?.GetComponent<Button>();
        policyTextButton = root.Find(PolicyWindowPath + "/ScrollView/Viewport/Content/policyTextButton")?.GetComponent<Button>();
        if (window == null || policyWindow == null)
        {
            Log.EngineError("the policy window is missing from the start scene: " + PolicyWindowPath);
            return;
        }
        agreeButton?.OnClick.AddListener(policyAgreeOnClick);
        refuseButton?.OnClick.AddListener(policyRefuseOnClick);
        serviceTextButton?.OnClick.AddListener(serviceTextButtonOnClick);
        policyTextButton?.OnClick.AddListener(policyTextButtonOnClick);

        var parent = startWindow.Parent?.RectTransform.rect.size ?? Engine.Canvas.Size;
        var w = parent.X / 3f;
        var h = parent.Y * 3f / 5f;
        // Each rectangle gets its point anchor first, then its size: the assets may carry stretched
        // anchors, and sizing is exact only on a point anchor.
        WindowLayout.Place(policyWindow, WindowLayout.Centre, Vector2.Zero);
        setSize(policyWindow, w, h);
        WindowLayout.Place(titleTextRect, WindowLayout.TopCentre, new Vector2(0, -h / 10f));
        WindowLayout.Size(titleTextRect, w, h / 5f);
        WindowLayout.Place(ScrollViewRect, WindowLayout.TopCentre, new Vector2(0, -9f * h / 20f));
        WindowLayout.Size(ScrollViewRect, w, h / 2f);
        WindowLayout.Place(agreeButton?.Node.RectTransform, WindowLayout.BottomCentre, new Vector2(0, 0.22f * h));
        WindowLayout.Size(agreeButton?.Node.RectTransform, w / 2f, h / 10f);
        WindowLayout.Place(refuseButton?.Node.RectTransform, WindowLayout.BottomCentre, new Vector2(0, 0.09f * h));
        WindowLayout.Size(refuseButton?.Node.RectTransform, w / 2f, h / 10f);
        window.Active = true;
    }

    /// <summary>Resizes a rectangle about its pivot, the layout helper's rule.</summary>
    public void setSize(RectTransform rect, float width, float height) => UiUtils.setSize(rect, width, height);

    public void policyTextButtonOnClick() => OpenPage(PolicyPage);

    public void serviceTextButtonOnClick() => OpenPage(ServicePage);

    /// <summary>
    /// Opens a page of the policy host in the system browser: one "/" between host and page, whether
    /// the setting ends in one or not (the sign-in windows open their service terms through here too).
    /// </summary>
    internal static void OpenPage(string page)
    {
        var host = Engine.Settings.GetText(SettingKeys.PrivacyWebHost).Trim();
        Engine.App.OpenUrl(host.TrimEnd('/') + "/" + page);
    }

    public void policyAgreeOnClick()
    {
        if (policyWindow != null)
            policyWindow.Node.Active = false;
        StartCheckPermission(0f);
    }

    public void StartCheckPermission(float time)
    {
        if (callbacks == null || index < 0 || index >= permissionList.Count)
            return;
        Engine.Permissions.Request(permissionList[index], callbacks);
    }

    public void policyRefuseOnClick()
    {
        if (policyWindow != null)
            policyWindow.Node.Active = false;
        if (Engine.App.Capabilities.QuitsOnPolicyRefusal)
            Engine.App.Quit();
    }

    public void PermissionCallbacks_PermissionGranted(string permissionName)
    {
        Log.Engine(permissionName + " PermissionCallbacks_PermissionGranted");
        if (index >= permissionList.Count - 1)
        {
            Pass();
            return;
        }
        index++;
        StartCheckPermission(0f);
    }

    public void PermissionCallbacks_PermissionDenied(string permissionName)
    {
        Log.Engine(permissionName + " PermissionCallbacks_PermissionDenied");
        if (Engine.App.Capabilities.QuitsOnPermissionDenied)
            Engine.App.Quit();
    }

    public void PermissionCallbacks_PermissionDeniedAndDontAskAgain(string permissionName)
    {
        Log.Engine(permissionName + " PermissionDeniedAndDontAskAgain");
        deniedForGood?.Invoke(permissionName);
    }

    private void Pass()
    {
        if (passed)
            return;
        passed = true;
        checkPassed?.Invoke();
    }
}
