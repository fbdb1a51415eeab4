using System.Numerics;
using Game.data;
using Game.net;
using Game.seam;
using Game.story;
using Platform.Input;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Desktop.Bench;

/// <summary>
/// Plays the game for the play benchmark as a patient player would: agrees to the policy, signs in
/// with QQ, reads the guide, the tips and the bulletin, opens the city menu and starts its first
/// story, and clicks decisions, half the time the first one
/// (fighting on), otherwise one taken least often from the event, so it both wins battles and gets
/// around; its purification is topped up before each start. It only says what to click next; the
/// benchmark clicks it.
/// </summary>
internal sealed class StoryPlayer
{
    private const string Story = "Bottom/StoryWindow";
    private const string Decisions = Story + "/decisionList/ScrollView/Viewport/Content";

    private readonly Canvas canvas;
    private readonly InputDispatcher input;
    private readonly Random choices;
    private readonly Dictionary<string, int> taken = new(StringComparer.Ordinal);

    public StoryPlayer(Canvas canvas, InputDispatcher input, int seed)
    {
        this.canvas = canvas;
        this.input = input;
        choices = new Random(seed);
    }

    public int DecisionsClicked { get; private set; }

    public bool InStory => WindowManager.InstanceOrNull?.IsOpen(WindowEnum.StoryWindow) == true;

    /// <summary>What is open, for a report when the play is stuck.</summary>
    public string Describe()
        => string.Join(", ", canvas.Root.Children.SelectMany(layer => layer.Children)
            .Where(n => n.ActiveInHierarchy && !n.IsDestroyed).Select(n => n.Path));

    /// <summary>The node to click next, or null to wait a frame (a screen still coming, a list scrolled towards the pick).</summary>
    public Node? Next()
    {
        if (Shown("Bottom/PolicyWindow/agreeButton") is { } agree)
            return agree;
        var windows = WindowManager.InstanceOrNull;
        if (windows == null)
            return null;
        if (windows.IsOpen(WindowEnum.GuideWindow))
            return Shown("Center/GuideWindow/nextButton") ?? Shown("Bottom/GuideWindow/nextButton");
        if (windows.IsOpen(WindowEnum.GeneralDialogWindow))
            return Shown("Center/GeneralWindow/gotitButton") ?? Shown("Center/GeneralWindow/sureButton");
        if (windows.IsOpen(WindowEnum.LoginWindow))
            return ApiModelManager.Instance.getApiInst<LoginApiMode>((int)ApiModelEnum.Login)?.isSigningIn == false ? Shown("Bottom/UILoginWindow/qqButton") : null;
        if (windows.IsOpen(WindowEnum.BulletinBoardWindow))
            return Shown("Bottom/BulletinBoardWindow/closeButton");
        if (windows.IsOpen(WindowEnum.MenuWindow))
            return canvas.Find("Center/MenuWindow/ScrollView/Viewport/Content")?.Children.FirstOrDefault(n => !n.IsDestroyed)?.Find("mainbutton");
        if (windows.IsOpen(WindowEnum.HallMainWindow))
            return Shown("Bottom/MainWindow/cityButton");
        // The seal shows the props window over a battle: the player gives the seal up.
        if (windows.IsOpen(WindowEnum.HallObjectWindow))
            return Shown("Center/HallObjectWindow/closeButton");
        if (windows.IsOpen(WindowEnum.StoryStartWindow))
        {
            TopUpPurification();
            return Shown("Bottom/StoryStartWindow/sureButton");
        }
        if (windows.IsOpen(WindowEnum.StoryWindow))
            return NextDecision();
        return null;
    }

    private Node? NextDecision()
    {
        var events = EventManager.Instance;
        var buttons = canvas.Find(Decisions)?.Children.Where(n => !n.IsDestroyed).ToList();
        var offered = events.willShowDesciId;
        if (buttons == null || offered == null || buttons.Count == 0 || buttons.Count != offered.Count)
            return null;
        var ways = offered.Select(id => events.curEvtId + "/" + id).ToList();
        var fewest = ways.Min(w => taken.GetValueOrDefault(w));
        var rare = Enumerable.Range(0, ways.Count).Where(i => taken.GetValueOrDefault(ways[i]) == fewest).ToList();
        var pick = choices.NextDouble() < 0.5 ? 0 : rare[choices.Next(rare.Count)];
        var button = buttons[pick];
        if (input.ClickablePoint(button) == null)
        {
            // Out of view: scroll the list a little and choose again next frame.
            canvas.Find(Story + "/decisionList/ScrollView")?.GetComponent<ScrollView>()?.ScrollBy(new Vector2(0f, 80f));
            return null;
        }
        taken[ways[pick]] = taken.GetValueOrDefault(ways[pick]) + 1;
        DecisionsClicked++;
        return button;
    }

    // Every start costs purification, which recovers far slower than the bench plays: the bench's
    // player is given enough (committed to its own server as any change is) so the play is not cut
    // short by the points.
    private static void TopUpPurification()
    {
        var advInfo = ValueManager.Instance.getValueDataField(ValueDataEnum.AdvInfo);
        var purify = advInfo?.getValue("purify")?.singleResult;
        if (advInfo == null || (double.TryParse(purify, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var points) && points >= 100))
            return;
        advInfo.setValue("purify", "1000");
        advInfo.commitChange();
    }

    private Node? Shown(string path) => canvas.Find(path) is { ActiveInHierarchy: true, IsDestroyed: false } node ? node : null;
}
