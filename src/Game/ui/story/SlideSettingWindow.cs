using System.Numerics;
using Game.seam;
using Game.ui.common;
using Platform;
using Platform.Scene;
using Platform.Tweens;
using Platform.Widgets;
using Platform.Windows;

namespace Game.ui.story;

/// <summary>
/// The story window's side menu: it rests just off the left edge with only its tab showing and slides
/// out by its own width. Its buttons return to the hall and show the props, skills and value windows.
/// </summary>
public sealed class SlideSettingWindow : GameWindow
{
    /// <summary>Seconds a slide takes.</summary>
    public const float SlideSeconds = 0.1f;

    [ChildPath("")]
    internal RectTransform? selfRect;

    [ChildPath("bg")]
    internal RectTransform? bg;

    [ChildPath("slideButton")]
    internal RectTransform? slideButton;

    [ChildPath("buttonPanel")]
    internal RectTransform? buttonPanel;

    [ChildPath("buttonPanel")]
    internal VerticalLayoutGroup? buttonPanelVerticleGroup;

    [ChildPath("buttonPanel/returnButton/Text")]
    internal Label? returnCaption;

    [ChildPath("buttonPanel/propsButton/Text")]
    internal Label? propsCaption;

    [ChildPath("buttonPanel/skillButton/Text")]
    internal Label? skillCaption;

    [ChildPath("buttonPanel/valueButton/Text")]
    internal Label? valueCaption;

    /// <summary>The menu is out.</summary>
    internal bool isPulled;

    /// <summary>The running slide, if any; a refresh stops it so the menu stays where the refresh puts it.</summary>
    private Tween? slide;

    public SlideSettingWindow(RectTransform child)
        : base(child)
    {
    }

    public override void initSizeAndPosition()
    {
        slide?.Kill();
        slide = null;
        var self = selfRect ?? Root!.RectTransform;
        var story = WindowLayout.SizeOf(self.Node.Parent!.RectTransform);
        var own = WindowLayout.Size(self, story.X / 8, story.Y);
        // Entirely left of the story window's left edge.
        WindowLayout.Place(self, WindowLayout.Centre, new Vector2(-story.X / 2 - own.X / 2, -10f));

        float w = own.X, h = own.Y;
        WindowLayout.Size(bg, w, h);
        WindowLayout.Place(bg, WindowLayout.Centre, Vector2.Zero);
        WindowLayout.Size(buttonPanel, 2 * w / 3, 2 * h / 3);
        if (buttonPanel != null)
            buttonPanel.pivot = WindowLayout.Centre;
        WindowLayout.Place(buttonPanel, WindowLayout.Centre, Vector2.Zero);
        if (buttonPanelVerticleGroup != null)
            buttonPanelVerticleGroup.Spacing = h / 20;
        var tab = WindowLayout.Size(slideButton, w / 4, h / 4);
        if (slideButton != null)
            slideButton.pivot = WindowLayout.Centre;
        // The tab sticks out of the menu's right edge into the story window.
        WindowLayout.Place(slideButton, WindowLayout.RightMiddle, new Vector2(tab.X / 2, 0f));
        isPulled = false;
    }

    /// <summary>The buttons' captions in the player's language, one word each (their places stay as laid out).</summary>
    public override void initData()
    {
        SetCaption(returnCaption, "000193");
        SetCaption(propsCaption, "000194");
        SetCaption(skillCaption, "000195");
        SetCaption(valueCaption, "000196");
    }

    private static void SetCaption(Label? caption, string textId)
    {
        if (caption != null)
            caption.Text = Game.data.JsonRelatedManager.Instance.getAStringByBasicConfig(textId);
    }

    [OnClick("slideButton")]
    private void slideButtonOnclick()
    {
        var self = selfRect ?? Root!.RectTransform;
        var width = WindowLayout.Width(self);
        var x = self.anchoredPosition.X;
        if (isPulled)
        {
            AudioManager.Instance.playAudio("SLIDE2");
            SlideTo(self, x - width);
            isPulled = false;
        }
        else
        {
            AudioManager.Instance.playAudio("SLIDE1");
            SlideTo(self, x + width);
            isPulled = true;
        }
    }

    [OnClick("buttonPanel/returnButton")]
    private void returnButtonOnclick()
    {
        AudioManager.Instance.playAudio("MAINB2");
        var question = Game.data.JsonRelatedManager.Instance.getAStringByBasicConfig("000068");
        WindowManager.Instance.SendMessage(WindowEnum.GeneralDialogWindow,
            new GeneralWindowMessage(question, 1, () => ScreenManager.Instance.Navigate(ScreenViewEnum.Hall)));
    }

    [OnClick("buttonPanel/propsButton")]
    private void propsButtonOnclick() => ShowOver(WindowEnum.HallObjectWindow);

    [OnClick("buttonPanel/skillButton")]
    private void skillButtonOnclick() => ShowOver(WindowEnum.HallSkillWindow);

    [OnClick("buttonPanel/valueButton")]
    private void valueButtonOnclick() => ShowOver(WindowEnum.ValueWindow);

    private static void ShowOver(WindowEnum window)
    {
        AudioManager.Instance.playAudio("MAINB2");
        WindowManager.Instance.ShowWindow(window, null, WindowLayer.Center);
    }

    /// <summary>Slides the menu's anchored x from where it is now; a new slide takes over from an unfinished one.</summary>
    private void SlideTo(RectTransform self, float x) => slide = Work.Own(Engine.Tweens.AnchorPosX(self, x, SlideSeconds).SetEase(Ease.Flash));
}
