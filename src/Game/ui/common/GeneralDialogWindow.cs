using System.Globalization;
using System.Numerics;
using Game.data;
using Game.seam;
using Game.story;
using Platform.Logging;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.ui.common;

/// <summary>
/// The game's one modal message box (window 107): a tip with one button, or a question with confirm
/// and cancel whose confirmation runs the sender's action. Loaded by the login screen and never
/// unloaded, so messages reach it at once. Its layout holds a full-screen backdrop under the panel,
/// which takes every press, so nothing beneath the dialog reacts while it is open.
/// </summary>
[Window(WindowEnum.GeneralDialogWindow, "Layouts/Window/Common/GeneralWindow")]
public sealed class GeneralDialogWindow : GameWindow<GeneralDialogWindowState>
{
    [ChildPath("bg")]
    public RectTransform? bg;

    [ChildPath("desc")]
    public RectTransform? message;

    [ChildPath("sureButton")]
    public RectTransform? sureButtonRect;

    [ChildPath("gotitButton")]
    public RectTransform? gotitButtonRect;

    [ChildPath("cancelButton")]
    public RectTransform? cancelButtonRect;

    /// <summary>The action of the last question; it lives until the next question replaces it.</summary>
    public Action? sureAction;

    public GeneralDialogWindow(string assetPath)
        : base(assetPath)
    {
    }

    public GeneralDialogWindow(Node child)
        : base(child)
    {
    }

    /// <summary>
    /// Shows a message. A message that arrives while the dialog is open replaces its text and buttons
    /// in place (the show that follows is refused as already open), so the older message is lost.
    /// </summary>
    public void MessageOpen(GeneralWindowMessage msg)
    {
        Log.Framework("MessageOpen   " + msg.windowType.ToString(CultureInfo.InvariantCulture));
        switch (msg.windowType)
        {
            case 0:
            case 2:
                ShowText(msg);
                WindowLayout.SetShown(sureButtonRect, false);
                WindowLayout.SetShown(cancelButtonRect, false);
                WindowLayout.SetShown(gotitButtonRect, true);
                WindowManager.Instance.ShowWindow(WindowEnum.GeneralDialogWindow, null, WindowLayer.Center);
                break;
            case 1:
                ShowText(msg);
                sureAction = msg.sureAction;
                WindowLayout.SetShown(sureButtonRect, true);
                WindowLayout.SetShown(cancelButtonRect, true);
                WindowLayout.SetShown(gotitButtonRect, false);
                WindowManager.Instance.ShowWindow(WindowEnum.GeneralDialogWindow, null, WindowLayer.Center);
                break;
        }
    }

    /// <summary>A plain message is shown as given, with rich-text marks off; any other is expanded as a text template.</summary>
    private void ShowText(GeneralWindowMessage msg)
    {
        if (message?.Node.GetComponent<Label>() is { } label)
            label.RichText = !msg.isPlainText;
        State.message = msg.isPlainText ? msg.message : VarStringToString.translateVarStringToString(msg.message);
        Commit();
    }

    /// <summary>
    /// Confirms the question: the action runs while the dialog is still open, then the dialog closes.
    /// A follow-up dialog must therefore come later (through the delayed action), or it is lost.
    /// </summary>
    [OnClick("sureButton")]
    public void sureButtonOnClick()
    {
        AudioManager.Instance.playAudio("SURE1");
        sureAction?.Invoke();
        WindowManager.Instance.CloseWindow(WindowEnum.GeneralDialogWindow);
    }

    [OnClick("cancelButton")]
    public void cancelButtonOnClick()
    {
        AudioManager.Instance.playAudio("CANCEL1");
        WindowManager.Instance.CloseWindow(WindowEnum.GeneralDialogWindow);
    }

    [OnClick("gotitButton")]
    public void gotitButtonOnClick()
    {
        AudioManager.Instance.playAudio("SURE1");
        WindowManager.Instance.CloseWindow(WindowEnum.GeneralDialogWindow);
    }

    /// <summary>Three fifths of the parent, centred, in front (depth −50); the three buttons side by side near the bottom.</summary>
    public override void initSizeAndPosition()
    {
        var (w, h) = WindowLayout.CentredPanel(Root!.RectTransform, -50f);
        WindowLayout.Place(bg, w, h, WindowLayout.Centre, Vector2.Zero);
        WindowLayout.Place(message, w * 3 / 4, h / 2, WindowLayout.Centre, Vector2.Zero);
        WindowLayout.Place(sureButtonRect, w / 6, h / 8, WindowLayout.Centre, new Vector2(-(w / 6), -2 * h / 5));
        WindowLayout.Place(gotitButtonRect, w / 6, h / 8, WindowLayout.Centre, new Vector2(0f, -2 * h / 5));
        WindowLayout.Place(cancelButtonRect, w / 6, h / 8, WindowLayout.Centre, new Vector2(w / 6, -2 * h / 5));
    }

    public override void initData()
    {
        var texts = JsonRelatedManager.Instance;
        State.sureButton = texts.getAStringByBasicConfig("000007");
        State.gotitButton = texts.getAStringByBasicConfig("000008");
        State.cancelButton = texts.getAStringByBasicConfig("000009");
        Commit();
    }
}
