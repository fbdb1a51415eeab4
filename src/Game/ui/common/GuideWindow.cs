using System.Numerics;
using Game.data;
using Game.seam;
using Platform.Scene;
using Platform.Windows;

namespace Game.ui.common;

/// <summary>
/// The guide (window 120): pages of a picture and a line of text from the basic configuration, paged
/// with next and back, left with skip or with next on the last page. Every open starts on page 0.
/// </summary>
[Window(WindowEnum.GuideWindow, "Layouts/Window/Common/GuideWindow")]
public sealed class GuideWindow : GameWindow<GuideWindowState>
{
    [ChildPath("bg")]
    public RectTransform? bg;

    [ChildPath("descTextSW")]
    public RectTransform? guideDescRect;

    [ChildPath("nextButton")]
    public RectTransform? nextButtonRect;

    [ChildPath("backButton")]
    public RectTransform? backButtonRect;

    [ChildPath("skipButton")]
    public RectTransform? skipButtonRect;

    /// <summary>The page shown, counted from 0.</summary>
    public int guideStep = 1;

    public List<string> guideImgPathList = new();

    public List<string> guideTextList = new();

    public GuideWindow(string assetPath)
        : base(assetPath)
    {
    }

    public GuideWindow(Node child)
        : base(child)
    {
    }

    private int PageCount => guideImgPathList.Count;

    [OnClick("nextButton")]
    public void nextButtonOnClick()
    {
        AudioManager.Instance.playAudio("MAINB1");
        guideStep++;
        if (guideStep == PageCount)
        {
            WindowManager.Instance.CloseWindow(WindowEnum.GuideWindow);
            return;
        }
        if (guideStep == PageCount - 1)
            State.nextButtonText = Text("000151");
        WindowLayout.SetShown(backButtonRect, true);
        ShowPage();
    }

    [OnClick("backButton")]
    public void backButtonOnClick()
    {
        AudioManager.Instance.playAudio("MAINB1");
        if (guideStep == PageCount - 1)
            State.nextButtonText = Text("000148");
        guideStep--;
        if (guideStep == 0)
            WindowLayout.SetShown(backButtonRect, false);
        ShowPage();
    }

    [OnClick("skipButton")]
    public void skipButtonOnClick()
    {
        AudioManager.Instance.playAudio("MAINB1");
        WindowManager.Instance.CloseWindow(WindowEnum.GuideWindow);
    }

    /// <summary>Fills the parent; the text list rests on the bottom edge, next and back in the bottom corners, skip in the top-right one.</summary>
    public override void initSizeAndPosition()
    {
        var (w, h) = WindowLayout.FillParent(Root!.RectTransform);
        WindowLayout.Place(bg, w, h, WindowLayout.Centre, Vector2.Zero);
        WindowLayout.Place(guideDescRect, w * 4 / 5, h / 2, WindowLayout.BottomCentre, new Vector2(0f, h / 4));
        WindowLayout.Place(nextButtonRect, w / 10, h / 10, WindowLayout.BottomRight, new Vector2(-w / 20, h / 20));
        WindowLayout.Place(backButtonRect, w / 10, h / 10, WindowLayout.BottomLeft, new Vector2(w / 20, h / 20));
        if (skipButtonRect != null)
            skipButtonRect.pivot = WindowLayout.Centre;
        WindowLayout.Place(skipButtonRect, w / 12, w / 12, WindowLayout.TopRight, new Vector2(-w / 24, -w / 24));
    }

    /// <summary>Back to page 0 with the configured pages.</summary>
    public override void initData()
    {
        guideStep = 0;
        guideImgPathList = JsonRelatedManager.Instance.getGuideImgPathList();
        guideTextList = JsonRelatedManager.Instance.getGuideImgTextList();
        State.bg = guideImgPathList[0];
        State.DescTextList.Clear();
        Commit();
        AddLine(guideTextList[0]);
        State.nextButtonText = Text("000148");
        State.backButtonText = Text("000149");
        State.skipButtonText = Text("000150");
        WindowLayout.SetShown(backButtonRect, false);
        WindowLayout.SetShown(nextButtonRect, PageCount != 1);
        Commit();
    }

    private void ShowPage()
    {
        State.bg = guideImgPathList[guideStep];
        State.DescTextList.Clear();
        Commit();
        AddLine(guideTextList[guideStep]);
        Commit();
    }

    /// <summary>A page's line: font size 25 in (253, 0, 132, 255), which draws as full red and blue.</summary>
    private void AddLine(string textId)
    {
        var line = new sglDynValueItem
        {
            singleText = Text(textId),
            fontSize = 25,
            fontColorR = 253,
            fontColorG = 0,
            fontColorB = 132,
            fontColorA = 255,
        };
        State.DescTextList.Add(line);
        State.DescTextList.MarkChanged(line);
        Commit();
    }

    private static string Text(string id) => JsonRelatedManager.Instance.getAStringByBasicConfig(id);
}
