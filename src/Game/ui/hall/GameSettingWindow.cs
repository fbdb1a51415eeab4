using System.Numerics;
using Game.data;
using Game.net;
using Game.seam;
using Game.ui.common;
using Platform;
using Platform.Logging;
using Platform.Scene;
using Platform.Services;
using Platform.Widgets;
using Platform.Windows;

namespace Game.ui.hall;

/// <summary>
/// Window 108: the music and effect volumes (applied to the mixer as the sliders move) and the
/// language, saved to the server; on iPhone also the account cancellation. Each tip of success waits
/// for the server's "ok"; without it the player hears that nothing was stored.
/// </summary>
[Window(WindowEnum.GameSettingWindow, "Layouts/Window/Hall/GameSettingWindow")]
public sealed class GameSettingWindow : GameWindow<SettingWindowState>
{
    /// <summary>Seconds between the steps of the cancellation.</summary>
    public const float StepDelay = 1f;

    [ChildPath("bg")]
    internal RectTransform? bg;

    [ChildPath("bgmText")]
    internal RectTransform? bgmText;

    [ChildPath("effectText")]
    internal RectTransform? effectText;

    [ChildPath("languageText")]
    internal RectTransform? languageText;

    [ChildPath("bgmSlider")]
    internal RectTransform? bgmSliderRect;

    [ChildPath("effectSlider")]
    internal RectTransform? effectSliderRect;

    [ChildPath("languageDropDown")]
    internal RectTransform? languageDropDownRect;

    [ChildPath("saveButton")]
    internal RectTransform? saveButton;

    [ChildPath("closeButton")]
    internal RectTransform? closeButton;

    [ChildPath("cacCellButton")]
    internal RectTransform? cacCellButton;

    [ChildPath("bgmSlider")]
    internal Slider? bgmSlider;

    [ChildPath("effectSlider")]
    internal Slider? effectSlider;

    [ChildPath("languageDropDown")]
    internal Dropdown? languageDropDown;

    private IValueData? gamesetting;
    private HallApiModel? hallApi;

    public GameSettingWindow(string assetPath)
        : base(assetPath)
    {
    }

    /// <summary>Three fifths of the parent (depth −20): captions on the left, their controls on the right, the save button at the bottom.</summary>
    public override void initSizeAndPosition()
    {
        var (w, h) = WindowLayout.CentredPanel(Root!.RectTransform, -20f);
        WindowLayout.Place(bg, w, h, WindowLayout.Centre, Vector2.Zero);
        WindowLayout.Place(bgmText, w / 5, h / 8, WindowLayout.Centre, new Vector2(-w / 5, h / 5));
        WindowLayout.Place(effectText, w / 5, h / 8, WindowLayout.Centre, new Vector2(-w / 5, 0f));
        WindowLayout.Place(languageText, w / 5, h / 8, WindowLayout.Centre, new Vector2(-w / 5, -h / 5));
        WindowLayout.Place(bgmSliderRect, w / 5, h / 8, WindowLayout.Centre, new Vector2(w / 5, h / 5));
        WindowLayout.Place(effectSliderRect, w / 5, h / 8, WindowLayout.Centre, new Vector2(w / 5, 0f));
        WindowLayout.Place(languageDropDownRect, w / 5, h / 7, WindowLayout.Centre, new Vector2(w / 5, -h / 5));
        WindowLayout.Place(saveButton, w / 6, h / 7, WindowLayout.Centre, new Vector2(0f, -3 * h / 7));
        WindowLayout.CloseButton(closeButton, w);
        var corner = WindowLayout.Size(cacCellButton, w / 12, w / 12);
        WindowLayout.Place(cacCellButton, WindowLayout.TopLeft, new Vector2(corner.X / 2, -corner.Y / 2));
        // Account cancellation is offered on iPhone only.
        WindowLayout.SetShown(cacCellButton, Engine.App.Platform == RuntimePlatform.IPhonePlayer);
    }

    public override void initData()
    {
        gamesetting = ValueManager.Instance.getRequired(ValueDataEnum.GameSetting);
        State.saveButtonText = t("000003");
        State.bgmText = t("000004");
        State.effectText = t("000005");
        State.languageText = t("000006");

        // A level that is no number ("null" before the first fetch) leaves its slider where it is.
        if (bgmSlider != null && VolumeLevel.TryParse(gamesetting.getValue("bgmVolume")?.singleResult, out var music))
            bgmSlider.SetValueWithoutNotify(VolumeLevel.ToSlider(music));
        if (effectSlider != null && VolumeLevel.TryParse(gamesetting.getValue("effectVolume")?.singleResult, out var effects))
            effectSlider.SetValueWithoutNotify(VolumeLevel.ToSlider(effects));
        AudioManager.Instance.setMixer(VolumeLevel.Music, VolumeLevel.FromSlider(bgmSlider?.Value ?? 0f));
        AudioManager.Instance.setMixer(VolumeLevel.Effects, VolumeLevel.FromSlider(effectSlider?.Value ?? 0f));
        Commit();

        if (languageDropDown != null)
        {
            var lookups = JsonRelatedManager.Instance;
            languageDropDown.SetOptions(lookups.getLanguageNameList());
            var index = lookups.getCurLanguageIndex();
            languageDropDown.SetValueWithoutNotify(index < 0 ? 0 : index);
        }
    }

    [OnValueChanged("bgmSlider")]
    public void bgmSliderOnChange(float newValue) => AudioManager.Instance.setMixer(VolumeLevel.Music, VolumeLevel.FromSlider(newValue));

    [OnValueChanged("effectSlider")]
    public void effectSliderOnChange(float newValue) => AudioManager.Instance.setMixer(VolumeLevel.Effects, VolumeLevel.FromSlider(newValue));

    /// <summary>Stores both levels and the language, sends them, and shows the window (and the tip) in the new language.</summary>
    [OnClick("saveButton")]
    public void saveButtonOnClick()
    {
        AudioManager.Instance.playAudio("MAINB1");
        var settings = gamesetting ?? ValueManager.Instance.getRequired(ValueDataEnum.GameSetting);
        settings.setValue("bgmVolume", VolumeLevel.Format(VolumeLevel.FromSlider(bgmSlider?.Value ?? 0f)));
        settings.setValue("effectVolume", VolumeLevel.Format(VolumeLevel.FromSlider(effectSlider?.Value ?? 0f)));
        var keys = JsonRelatedManager.Instance.getLanguageKeyList();
        var chosen = languageDropDown?.Value ?? 0;
        if (chosen < 0 || chosen >= keys.Count)
            throw new GameException($"no language key at position {chosen}");
        settings.setValue("curLan", keys[chosen]);
        // The map beneath shows the new language at once, as this window does.
        WindowManager.Instance.SendMessage(WindowEnum.HallMainWindow, new LanguageMessage());
        RecordCommit.commitChange(ValueDataEnum.GameSetting, outcome =>
        {
            Log.Framework("settings saved   " + outcome);
            if (outcome == CommitOutcome.Ok)
                UiSeam.Tip(t("000117"));
            else if (outcome != CommitOutcome.LostSession)
                UiSeam.Tip(t("000241"));
        });
        initData();
    }

    [OnClick("closeButton")]
    public void closeButtonOnClick()
    {
        AudioManager.Instance.playAudio("ClOSE1");
        WindowManager.Instance.CloseWindow(WindowEnum.GameSettingWindow);
    }

    /// <summary>
    /// Two questions a second apart, then the request; a second after the server's "ok" the tip and
    /// the login screen. The chain does not depend on the window: it goes on after it closed.
    /// </summary>
    [OnClick("cacCellButton")]
    public void cacCellButtonOnClick()
        => UiSeam.SendMessage(WindowEnum.GeneralDialogWindow, new GeneralWindowMessage(t("000153"), 1, () =>
            StageUtils.UIInvokeUtil(() =>
                UiSeam.SendMessage(WindowEnum.GeneralDialogWindow, new GeneralWindowMessage(t("000154"), 1, Cancel)), StepDelay)));

    private void Cancel()
    {
        hallApi = ApiModelManager.Instance.getApiInst<HallApiModel>((int)ApiModelEnum.Hall);
        hallApi?.accountCancellation(outcome =>
        {
            Log.Framework("accountCancellation   " + outcome);
            if (outcome == CommitOutcome.Ok)
                StageUtils.UIInvokeUtil(() =>
                {
                    UiSeam.Tip(t("000155"));
                    UiSeam.Navigate(ScreenViewEnum.Login);
                }, StepDelay);
            else if (outcome != CommitOutcome.LostSession)
                StageUtils.UIInvokeUtil(() => UiSeam.Tip(t("000242")), StepDelay);
        });
    }

    private static string t(string id) => JsonRelatedManager.Instance.getAStringByBasicConfig(id);
}
