using System.Numerics;
using Game.data;
using Game.seam;
using Game.ui.common;
using Platform;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.app;

/// <summary>
/// What the account sign-in and the real-name windows share: one layout (a description over two
/// labelled fields, the agreement toggle with its policy button, confirm and cancel), texts in the
/// region's language, refusals as dialog tips, and the service terms in the browser. Their buttons
/// play no sound.
/// </summary>
public abstract class LoginFormWindow<TState> : GameWindow<TState> where TState : BindableState, new()
{
    public const string ServiceTermsPage = PermissionUtils_Primary.ServicePage;

    [ChildPath("bg")]
    public RectTransform? bg;

    [ChildPath("desc")]
    public RectTransform? desc;

    [ChildPath("sureButton")]
    public RectTransform? sureButton;

    [ChildPath("cancelButton")]
    public RectTransform? cancelButton;

    [ChildPath("policyToggle")]
    public RectTransform? policyToggleRect;

    [ChildPath("policyButton")]
    public RectTransform? policyButtonRect;

    [ChildPath("policyToggle")]
    public Toggle? policyToggle;

    protected LoginFormWindow(string assetPath)
        : base(assetPath)
    {
    }

    protected LoginFormWindow(Node child)
        : base(child)
    {
    }

    protected abstract RectTransform? FirstLabel { get; }

    protected abstract RectTransform? SecondLabel { get; }

    protected abstract RectTransform? FirstInput { get; }

    protected abstract RectTransform? SecondInput { get; }

    /// <summary>The centred three-fifths panel at depth −50; every part on a point anchor.</summary>
    public override void initSizeAndPosition()
    {
        var (w, h) = WindowLayout.CentredPanel(Root!.RectTransform, -50f);
        WindowLayout.Place(bg, w, h, WindowLayout.Centre, Vector2.Zero);
        WindowLayout.Size(desc, w, h / 3);
        WindowLayout.Place(desc, WindowLayout.TopLeft, new Vector2(WindowLayout.Width(desc) / 2, -WindowLayout.Height(desc) / 2));
        WindowLayout.Size(sureButton, w / 7, h / 12);
        WindowLayout.Place(sureButton, WindowLayout.BottomCentre, new Vector2(-WindowLayout.Width(sureButton), h * 3 / 20));
        WindowLayout.Size(cancelButton, w / 7, h / 12);
        WindowLayout.Place(cancelButton, WindowLayout.BottomCentre, new Vector2(WindowLayout.Width(cancelButton), h * 3 / 20));
        WindowLayout.Place(FirstLabel, w / 6, h / 12, WindowLayout.TopLeft, new Vector2(w / 4, -h * 2 / 3));
        WindowLayout.Place(SecondLabel, w / 6, h / 12, WindowLayout.TopLeft, new Vector2(w / 4, -h * 3 / 4));
        WindowLayout.Place(FirstInput, w / 2, h / 10, WindowLayout.TopLeft, new Vector2(w * 2 / 3, -h * 2 / 3));
        WindowLayout.Place(SecondInput, w / 2, h / 10, WindowLayout.TopLeft, new Vector2(w * 2 / 3, -h * 3 / 4));
        WindowLayout.Place(policyToggleRect, w / 16, h / 10, WindowLayout.TopLeft, new Vector2(w / 3, -h * 5 / 12));
        WindowLayout.Place(policyButtonRect, w / 3, h / 10, WindowLayout.TopLeft, new Vector2(w * 2 / 3, -h * 5 / 12));
    }

    /// <summary>Opens the service terms on the policy host in the system browser.</summary>
    [OnClick("policyButton")]
    public void policyButtonOnClick()
        => PermissionUtils_Primary.OpenPage(ServiceTermsPage);

    /// <summary>Every open starts with the agreement off; the fields keep what was typed.</summary>
    protected void TurnAgreementOff() => policyToggle?.SetIsOnWithoutNotify(false);

    protected bool AgreementOn => policyToggle?.IsOn == true;

    protected static string RegionText(string id) => JsonRelatedManager.Instance.getAStringByBasicConfigByRegionLan(id);

    /// <summary>A refusal: the text of <paramref name="id"/> as a dialog tip.</summary>
    protected static void Tip(string id) => UiSeam.Tip(RegionText(id));
}
