using System.Numerics;
using Game.net;
using Game.ui.common;
using Platform.Logging;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.ui.hall;

/// <summary>
/// Shows a <see cref="FriendItem"/>: lays the row out for its type, downloads the avatar (every
/// time the row opens; a late picture for a row that is gone changes nothing) and makes the buttons
/// usable. A type outside 0 to 3 gets neither layout nor data.
/// </summary>
[ItemLayout("Layouts/Window/Common/friendItem")]
public sealed class Component_FriendItem : ListItemComponent<FriendItem>
{
    /// <summary>The plain button's nine-slice border (its picture is sliced; the accept and reject badges are drawn whole).</summary>
    private static readonly SliceBorder ButtonBorder = new(24f, 24f, 24f, 24f);

    [ChildPath("headPortrait")]
    public RectTransform? headPortrait;

    [ChildPath("headPortrait")]
    public Image? headPortraitImage;

    [ChildPath("neekName")]
    public RectTransform? neekName;

    [ChildPath("desc")]
    public RectTransform? desc;

    [ChildPath("leftButton")]
    public RectTransform? leftButton;

    [ChildPath("rightButton")]
    public RectTransform? rightButton;

    [ChildPath("leftButton")]
    public Button? leftButtonWidget;

    [ChildPath("rightButton")]
    public Button? rightButtonWidget;

    public override void Open(WindowMessage? msg)
    {
        base.Open(msg);
        var type = State.type;
        if (type < (int)FriendItemType.Friend || type > (int)FriendItemType.AlreadySearch)
            return;
        Layout((FriendItemType)type);
        LoadAvatar();
        if (leftButtonWidget != null)
            leftButtonWidget.Interactable = true;
        if (rightButtonWidget != null)
            rightButtonWidget.Interactable = true;
    }

    private void Layout(FriendItemType type)
    {
        float w = State.width, h = State.height;
        var centre = WindowLayout.Centre;
        var portrait = Sized(headPortrait, 3 * h / 5, 3 * h / 5);
        Anchor(headPortrait, WindowLayout.TopLeft, new Vector2(h, -portrait.Y / 2));
        Sized(neekName, w / 5, 2 * h / 5);
        Anchor(neekName, WindowLayout.TopLeft, new Vector2(h, -4 * h / 5));
        Sized(desc, 2 * w / 5, h);
        Anchor(desc, centre, Vector2.Zero);
        var apply = type == FriendItemType.Apply;
        Sized(leftButton, apply ? w / 10 : w / 5, h / 2);
        Anchor(leftButton, WindowLayout.RightMiddle, new Vector2(-w / 5, 0f));
        Sized(rightButton, w / 10, h / 2);
        Anchor(rightButton, WindowLayout.RightMiddle, new Vector2(-w / 20, 0f));
        WindowLayout.SetShown(leftButton, type != FriendItemType.AlreadySearch);
        WindowLayout.SetShown(rightButton, apply);
        // The accept badge is a round picture drawn whole; the other rows' left button is a sliced bar.
        if (leftButton?.Node.GetComponent<Image>() is { } left)
        {
            left.Border = apply ? SliceBorder.None : ButtonBorder;
            left.PreserveAspect = apply;
        }
        Commit();
    }

    private void LoadAvatar()
    {
        var url = State.headPortrait ?? "";
        BasicPromise.GetPic(Work, url, sprite =>
        {
            if (headPortraitImage != null)
                headPortraitImage.Picture = sprite.ToPicture("friend avatar");
        }, error => Log.Framework("friend avatar   " + LogText.Answer(error)));
    }

    private static Vector2 Sized(RectTransform? rect, float width, float height)
    {
        if (rect != null)
            rect.pivot = WindowLayout.Centre;
        return WindowLayout.Size(rect, width, height);
    }

    private static void Anchor(RectTransform? rect, Vector2 anchor, Vector2 position) => WindowLayout.Place(rect, anchor, position);
}
