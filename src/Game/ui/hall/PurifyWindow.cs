using System.Globalization;
using System.Numerics;
using Game.data;
using Game.net;
using Game.seam;
using Game.ui.common;
using Platform.Logging;
using Platform.Scene;
using Platform.Tasks;
using Platform.Widgets;
using Platform.Windows;

namespace Game.ui.hall;

/// <summary>
/// Window 114: the purification points as a gauge with the time until it is full, rising once a
/// second while the window is open (on screen only: the server keeps the real recovery), and the
/// refill to 100 after a rewarded video. The refill waits until the points have been fetched since
/// this sign-in, and tells the player it worked only once the server has taken it.
/// </summary>
[Window(WindowEnum.PurifyWindow, "Layouts/Window/Hall/PurifyWindow")]
public sealed class PurifyWindow : GameWindow<PurifyWindowState>
{
    /// <summary>The time text of a full gauge.</summary>
    public const string FullTime = "00:00:00";

    /// <summary>Longer than this (about 30 million years) is no countdown anyone waits for: shown as a speed of 0.</summary>
    private const double LongestSeconds = 1e15;

    [ChildPath("bg")]
    internal RectTransform? bg;

    [ChildPath("desc")]
    internal RectTransform? desc;

    [ChildPath("purifySlider")]
    internal RectTransform? purifySlider;

    [ChildPath("purifySlider")]
    internal Slider? purifyGauge;

    [ChildPath("purifyButton")]
    internal RectTransform? purifyButton;

    [ChildPath("purifyButton")]
    internal Button? purifyButtonWidget;

    [ChildPath("time")]
    internal RectTransform? time;

    [ChildPath("closeButton")]
    internal RectTransform? closeButton;

    /// <summary>The running countdown's task, 0 when none runs.</summary>
    private int timeSubtractId;

    private int refillGateId;

    public PurifyWindow(string assetPath)
        : base(assetPath)
    {
    }

    public override void Init() => base.Init();

    public override void Close()
    {
        base.Close();
        StopCountdown();
    }

    /// <summary>Three fifths of the parent in front (depth −50): the explanation and the refill on the left, the gauge and its time on the right.</summary>
    public override void initSizeAndPosition()
    {
        var (w, h) = WindowLayout.CentredPanel(Root!.RectTransform, -50f);
        WindowLayout.Place(bg, w, h, WindowLayout.Centre, Vector2.Zero);
        var text = WindowLayout.Size(desc, 2 * w / 5, h / 2);
        WindowLayout.Place(desc, WindowLayout.Centre, new Vector2(-text.X / 2, text.Y / 5));
        var button = WindowLayout.Size(purifyButton, w / 5, h / 8);
        WindowLayout.Place(purifyButton, WindowLayout.Centre, new Vector2(-text.X / 2, -text.Y / 2 - button.Y / 2));
        var gauge = WindowLayout.Size(purifySlider, 2 * w / 5, 3 * h / 5);
        WindowLayout.Place(purifySlider, WindowLayout.Centre, new Vector2(w / 4, 0f));
        var left = WindowLayout.Size(time, 2 * w / 5, h / 8);
        WindowLayout.Place(time, WindowLayout.Centre, new Vector2(w / 4, -gauge.Y / 2 - left.Y));
        WindowLayout.CloseButton(closeButton, w);
        // The gauge shows the points; only the refill changes them.
        if (purifyGauge != null)
            purifyGauge.Interactable = false;
    }

    public override void initData()
    {
        StopCountdown();
        var adv = ValueManager.Instance.getRequired(ValueDataEnum.AdvInfo);
        adv.getFetched();
        GateRefill();

        if (!TryReadNumber(adv, "purify", out var p) || !TryReadNumber(adv, "recoverySpeed", out var v))
            return;
        var gauge = p / 100f;
        string left;
        if (gauge >= 1f)
            left = FullTime;
        else
        {
            // A speed of 0 or less never fills the gauge: no time to show, no countdown.
            if (v <= 0f)
                return;
            var seconds = (100f - p) / v;
            if (!float.IsFinite(seconds) || seconds > LongestSeconds)
                return;
            left = remainingTimeText(seconds);
        }
        State.purify = gauge;
        State.time = left;
        State.desc = t("000046");
        State.purifyButtonText = t("000047");
        Commit();
        timeSubtractId = Work.Start(timeSubtract(v / 100f));
    }

    /// <summary>The countdown: once a second the gauge rises by <paramref name="recoverySpeed"/> (a fraction of the gauge) until it is full.</summary>
    public IEnumerator<Wait?> timeSubtract(float recoverySpeed)
    {
        if (State.purify >= 1f)
            yield break;
        while (true)
        {
            yield return Wait.Seconds(1f);
            State.purify += recoverySpeed;
            State.time = State.purify >= 1f ? FullTime : remainingTimeText((1f - State.purify) / recoverySpeed);
            Commit();
            if (State.purify >= 1f)
                yield break;
        }
    }

    /// <summary>
    /// r seconds as hours:minutes:seconds without leading zeros, r rounded to the nearest second with
    /// halves to the even neighbour (2000 gives "0:33:20", 59.5 gives "0:1:0").
    /// </summary>
    public static string remainingTimeText(float seconds)
    {
        var total = (long)Math.Round((double)seconds, MidpointRounding.ToEven);
        return string.Create(CultureInfo.InvariantCulture, $"{total / 3600}:{total % 3600 / 60}:{total % 60}");
    }

    [OnClick("purifyButton")]
    public void purifyButtonOnClick()
    {
        AudioManager.Instance.playAudio("MAINB1");
        // Before the fetch the record may hold another account's points, and the commit would be held back.
        if (!RecordSync.IsSynced(ValueDataEnum.AdvInfo))
            return;
        UiSeam.SendMessage(WindowEnum.GeneralDialogWindow, new GeneralWindowMessage(t("000048"), 1, showAdv));
    }

    public void showAdv() => RewardedVideo.Show(Refill, "PurifyWindow refill");

    [OnClick("closeButton")]
    public void closeButtonOnClick()
    {
        AudioManager.Instance.playAudio("ClOSE1");
        WindowManager.Instance.CloseWindow(WindowEnum.PurifyWindow);
    }

    /// <summary>
    /// The reward: the window closes and the points go to 100 on the server. Only a stored refill is
    /// told as done; otherwise the points go back to what they were, as the server still has them.
    /// </summary>
    private static void Refill()
    {
        if (WindowManager.Instance.IsOpen(WindowEnum.PurifyWindow))
            WindowManager.Instance.CloseWindow(WindowEnum.PurifyWindow);
        var adv = ValueManager.Instance.getRequired(ValueDataEnum.AdvInfo);
        var before = adv.getValue("purify")?.singleResult;
        adv.setValue("purify", "100");
        RecordCommit.commitChange(ValueDataEnum.AdvInfo, outcome =>
        {
            Log.Engine("refill   " + outcome);
            if (outcome == CommitOutcome.Ok)
            {
                UiSeam.Tip(t("000118"));
                return;
            }
            if (adv.getValue("purify")?.singleResult == "100")
                adv.setValue("purify", before);
            if (outcome != CommitOutcome.LostSession)
                UiSeam.Tip(t("000243"));
        });
    }

    /// <summary>The refill is offered once the points are this account's (fetched since the sign-in).</summary>
    private void GateRefill()
    {
        if (purifyButtonWidget == null)
            return;
        var fetched = RecordSync.IsSynced(ValueDataEnum.AdvInfo);
        purifyButtonWidget.Interactable = fetched;
        if (!fetched && (refillGateId == 0 || !Platform.Engine.Tasks.IsRunning(refillGateId)))
            refillGateId = Work.Start(EnableRefillOnceFetched());
    }

    private IEnumerator<Wait?> EnableRefillOnceFetched()
    {
        yield return Wait.Until(() => RecordSync.IsSynced(ValueDataEnum.AdvInfo));
        if (purifyButtonWidget != null)
            purifyButtonWidget.Interactable = true;
    }

    private void StopCountdown()
    {
        if (timeSubtractId == 0)
            return;
        Work.Stop(timeSubtractId);
        timeSubtractId = 0;
    }

    /// <summary>A finite decimal number; "null", "NaN" and "Infinity" are none (the record holds no number before its first fetch).</summary>
    private static bool TryReadNumber(IValueData record, string property, out float value)
    {
        var text = record.getValue(property)?.singleResult;
        if (NumberText.TryParseSingle(text, out value) && float.IsFinite(value))
            return true;
        Log.Framework("PurifyWindow  " + property + " is no number");
        return false;
    }

    private static string t(string id) => JsonRelatedManager.Instance.getAStringByBasicConfig(id);
}
