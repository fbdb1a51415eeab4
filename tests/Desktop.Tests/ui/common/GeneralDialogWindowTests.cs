/*
 * Checks two shared windows by their pixels as well as their state: the general dialog over a
 * fixture screen, and the guide's first page. Both tests call StartGameUi to start a reduced
 * framework, open their window, let three frames draw and then measure a screenshot. Node
 * rectangles are in canvas units, so the viewport's CanvasFit converts them to screen pixels
 * before sampling. Dispose stops the framework and clears the canvas after each test, since the
 * window is shared.
 */
using System.Numerics;
using Desktop.Window;
using Game.data;
using Game.net;
using Game.seam;
using Game.ui.common;
using Platform.Scene;
using Platform.Windows;

namespace Desktop.Tests.ui.common;

/// <summary>
/// The general dialog in the real window, over the widget fixture: a Chinese question drawn with the
/// game's look (screenshot "general-dialog-question"), real clicks beneath it blocked, confirm by mouse.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GeneralDialogWindowTests(WindowFixture window) : IDisposable
{
    private const string Question = "确定要进入<color=orange>春日医院</color>吗？进入故事需要消耗 10 点净化值，中途离开不会退还。";

    [Fact]
    public void A_Chinese_question_shows_over_the_screen_blocks_it_and_is_confirmed_with_the_mouse()
    {
        // Raised by the dialog's callback; the value 1 later shows that the confirm click arrived.
        var confirmed = 0;
        using var log = new Platform.Logging.LogCapture();
        // The reference picture is taken with the framework running but the dialog still closed,
        // so the dialog accounts for the later difference in brightness.
        var (fixture, before) = window.Run(() =>
        {
            var f = window.ShowFixture();
            StartGameUi();
            window.RunFrames(3);
            return (f, Screenshot.Capture());
        });

        var (shot, fit, desc, panel, outside) = window.Run(() =>
        {
            // The message itself opens the window that StartGameUi loaded; there is no ShowWindow
            // call here.
            WindowManager.Instance.SendMessage(WindowEnum.GeneralDialogWindow, new GeneralWindowMessage(Question, 1, () => confirmed++));
            window.RunFrames(3);
            var root = window.Canvas.Find("Center/GeneralWindow")
                ?? throw new InvalidOperationException("the dialog did not open:\n" + string.Join("\n", log.Messages));
            // The point (60, 1040) is in canvas units and serves as a sample of the screen outside
            // the panel.
            return (Screenshot.Capture(TestPaths.Screenshot("general-dialog-question")), window.FrontEnd.Window.Viewport,
                root.Find("desc")!.RectTransform.WorldRect, root.RectTransform.WorldRect, new Vector2(60f, 1040f));
        });

        // The question's glyphs stand out from the dark panel; the screen beneath is dimmed.
        var panelInk = shot[(int)fit.ScreenX(panel.center.X), (int)fit.ScreenY(panel.yMax - 120f)];
        // Counts the pixels in the description's rectangle that differ from the sampled panel
        // colour; an empty or undrawn text would leave too few.
        Assert.True(shot.CountDiffering(fit.ToScreen(desc), panelInk) > 1500, "no text on the dialog");
        // The same point is compared in both pictures: if it summed to 300 before, it must now be
        // below 210.
        Assert.True(Brightness(shot, fit, outside) < Brightness(before, fit, outside) * 0.7, "the screen beneath is not dimmed");

        // A press on the fixture's button beneath reaches nothing.
        window.ClickAt(() => XInput.ScreenPoint(window, fixture.StartButton.Node));
        Assert.Equal(0, window.Run(() => fixture.Clicks));

        // Closing is checked only after the callback has run, because the click takes some frames
        // to arrive.
        window.ClickAt(() => XInput.ScreenPoint(window, window.Canvas.Find("Center/GeneralWindow/sureButton")!));
        Assert.True(window.Run(() => window.RunUntil(() => confirmed == 1)), "the confirm click did not arrive:\n" + string.Join("\n", log.Messages.TakeLast(30)));
        Assert.False(window.Run(() => WindowManager.Instance.IsOpen(WindowEnum.GeneralDialogWindow)));
    }

    [Fact]
    public void The_guide_shows_its_first_page_picture_and_line()
    {
        var (shot, fit, line) = window.Run(() =>
        {
            window.ClearCanvas();
            StartGameUi();
            // StartGameUi loads only the general dialog, so the guide has to be loaded here before
            // it can be shown.
            WindowManager.Instance.LoadWindow(WindowEnum.GuideWindow);
            WindowManager.Instance.ShowWindow(WindowEnum.GuideWindow, null, WindowLayer.Center);
            window.RunFrames(3);
            var content = window.Canvas.Find("Center/GuideWindow/descTextSW/Viewport/Content")!;
            return (Screenshot.Capture(TestPaths.Screenshot("guide-page-0")), window.FrontEnd.Window.Viewport, content.Children[0].RectTransform.WorldRect);
        });

        // The line is drawn in full red and blue (its raw colour 253, 0, 132, 255 held to 1).
        var area = fit.ToScreen(line);
        // Counts strongly red and blue pixels with little green: (255, 0, 255) counts, while a
        // soft glyph edge such as (140, 0, 140) does not.
        var magenta = 0;
        for (var y = (int)area.Y; y < (int)area.Bottom; y++)
            for (var x = (int)area.X; x < (int)area.Right; x++)
                if (shot[x, y] is { R: > 150, G: < 80, B: > 150 })
                    magenta++;
        Assert.True(magenta > 300, $"only {magenta} pixels of the guide's line are in its colour");
    }

    /// <summary>Starts the framework over the records, the configuration, the audio manager and the shared windows (window thread).</summary>
    private void StartGameUi()
    {
        var game = typeof(AudioManager).Assembly;
        // Picks the record and audio types by their attributes and adds the managers and two
        // windows by name, so the game's other windows and screens stay out of the framework.
        var types = game.GetTypes()
            .Where(t => t.IsDefined(typeof(ValueDataAttribute), false) || t.IsDefined(typeof(BaseAudioAttribute), false))
            .Concat([typeof(ValueManager), typeof(ApiModelManager), typeof(ConfigFileManager), typeof(JsonRelatedManager),
                typeof(AudioManager), typeof(GeneralDialogWindow), typeof(GuideWindow)]);
        window.Host.StartFramework(types);
        // Must follow StartFramework, which is given the dialog's type.
        WindowManager.Instance.LoadWindow(WindowEnum.GeneralDialogWindow);
    }


    /// <summary>
    /// Sum of red, green and blue at one canvas point, from 0 (black) to 765 (white).
    /// </summary>
    private static int Brightness(Screenshot shot, CanvasFit fit, Vector2 canvasPoint)
    {
        var c = shot[(int)fit.ScreenX(canvasPoint.X), (int)fit.ScreenY(canvasPoint.Y)];
        return c.R + c.G + c.B;
    }

    public void Dispose() => window.Run(() =>
    {
        window.Host.StopFramework();
        window.ClearCanvas();
    });
}
