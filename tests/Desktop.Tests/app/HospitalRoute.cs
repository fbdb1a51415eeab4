using Game.data;
using Game.seam;
using Game.story;
using Platform.Scene;
using Platform.Windows;

namespace Desktop.Tests.app;

/// <summary>
/// Spring Hospital by mouse, the quick way to its exit through its first battle: two clues in the
/// lobby's wings ("GloCtl1" to 2) open ward 7, whose shadow is fought with strength attacks after
/// the carried prop is used from the side menu; once it is cleansed ("GloCtl3" 1) the lobby offers
/// the dawn and its exit. The random pool and the tips on the way are taken as they come.
/// </summary>
internal sealed class HospitalRoute(RoadDriver road)
{
    private const string Story = "Bottom/StoryWindow/";
    private const string Decisions = Story + "decisionList/ScrollView";
    private const string Props = "Center/HallObjectWindow/";

    private const string Exit = "300090";
    private const string ToDawn = "300012";
    private const string StrengthAttack = "300101";
    private const string IntoTheWard = "300031";
    private const string ToWard7 = "300010";
    private const string BackToLobby = "300013";
    private const string ToRecords = "300017";
    private const string ToWings = "300005";
    private const string ToCorridor = "300006";
    private const string ToDuty = "300016";
    private const string BackToCorridor = "300025";

    // Never taken: the way out of the hospital without its dawn, and running from the battle.
    private static readonly string[] Avoided = ["300008", "300104"];

    /// <summary>True once the carried prop was used in the battle.</summary>
    public bool PropUsed { get; private set; }

    /// <summary>Hook texts the prop's use left on the battle's next turn.</summary>
    public List<string> HookLines { get; } = new();

    public int Clicks { get; private set; }

    /// <summary>Plays from the first event until the exit leads back to the hall; <paramref name="prop"/> is the shown name of the prop to use.</summary>
    public void Walk(string prop)
    {
        var battleShot = false;
        while (ScreenView() == (int)ScreenViewEnum.Story)
        {
            Assert.True(Clicks < 150, "the hospital's exit was not reached within 150 decisions");
            if (RoadDriver.IsOpen(WindowEnum.GeneralDialogWindow))
            {
                road.ReadDialog("story-tip");
                continue;
            }
            var (offered, settled) = road.Read(() => (EventManager.Instance.willShowDesciId?.ToList() ?? [], Buttons().Count));
            if (settled != offered.Count)
            {
                road.Window.Run(() => road.Window.RunFrames(1));
                continue;
            }
            var pick = Choose(offered);
            if (pick == StrengthAttack && !PropUsed)
            {
                road.Shot("story-battle");
                UseProp(prop);
            }
            if (pick == Exit)
                road.Shot("story-exit");
            else if (Clicks == 0)
                road.Shot("story-first-event");
            var lines = road.Read(() => EventManager.Instance.willShowDynDesc?.Count ?? 0);
            Click(offered.IndexOf(pick));
            if (pick == StrengthAttack && PropUsed && !battleShot)
            {
                battleShot = true;
                HookLines.AddRange(road.Read(() => EventManager.Instance.willShowDynDesc!.Skip(lines).ToList()));
                road.Shot("story-battle-turn");
            }
        }
    }

    /// <summary>The decision the route takes among those on offer.</summary>
    private string Choose(List<string> offered)
    {
        var (clues, cleansed) = road.Read(() => (Value("GloCtl1"), Value("GloCtl3")));
        IEnumerable<string> order =
        [
            Exit, ToDawn, StrengthAttack, IntoTheWard, ToWard7,
            .. cleansed >= 1 ? [BackToLobby] : Array.Empty<string>(),
            ToRecords,
            clues < 1 ? ToWings : ToCorridor,
            ToDuty, BackToCorridor, BackToLobby,
        ];
        return order.FirstOrDefault(offered.Contains)
            ?? offered.FirstOrDefault(d => !Avoided.Contains(d))
            ?? throw new InvalidOperationException("no decision to take at " + road.Read(() => EventManager.Instance.curEvtId));
    }

    /// <summary>Scrolls the decision into view by the wheel, presses it and waits until the step has refilled the list.</summary>
    private void Click(int index)
    {
        var button = road.Read(() => Buttons()[index]);
        Assert.True(road.ScrollUntil(Decisions + "/Viewport", () => road.PressablePoint(button) != null), "decision " + index + " cannot be scrolled to");
        road.Press(() => button, "decision " + index);
        Clicks++;
        road.WaitFor(() => button.IsDestroyed || ScreenView() != (int)ScreenViewEnum.Story || RoadDriver.IsOpen(WindowEnum.GeneralDialogWindow),
            "the decision did not act");
    }

    /// <summary>The side menu's props window: the carried prop chosen and used, the window closed again.</summary>
    private void UseProp(string prop)
    {
        road.Press(Story + "slideSetting/slideButton");
        road.Press(Story + "slideSetting/buttonPanel/propsButton");
        road.WaitOpen(WindowEnum.HallObjectWindow);
        var tile = road.Read(() => Tiles().FirstOrDefault(t => Item(t) == prop));
        Assert.True(tile != null, "the carried prop is not in the props window");
        road.Press(() => tile!.Find("mainbutton"), "the prop's tile");
        road.Shot("story-props");
        road.Press(Props + "userOrBuyButton");
        road.WaitFor(() => road.Read(() => !Tiles().Any(t => Item(t) == prop)) || RoadDriver.IsOpen(WindowEnum.GeneralDialogWindow), "the prop was not used");
        if (RoadDriver.IsOpen(WindowEnum.GeneralDialogWindow))
            road.ReadDialog("story-prop-used");
        road.Shot("story-prop-used");
        road.Press(Props + "closeButton");
        road.WaitFor(() => !RoadDriver.IsOpen(WindowEnum.HallObjectWindow), "the props window did not close");
        PropUsed = true;
        // The side menu slides back by its own button.
        if (road.Read(() => road.Window.Canvas.Find(Story + "slideSetting/buttonPanel")!.ActiveInHierarchy))
            road.Press(Story + "slideSetting/slideButton");
    }

    private List<Node> Buttons()
        => road.Window.Canvas.Find(Decisions + "/Viewport/Content")?.Children.Where(n => !n.IsDestroyed).ToList() ?? [];

    private List<Node> Tiles()
        => road.Window.Canvas.Find(Props + "ScrollView/Viewport/Content")?.Children.Where(n => !n.IsDestroyed).ToList() ?? [];

    /// <summary>The name a tile shows: the player knows a prop by it.</summary>
    private static string? Item(Node tile) => tile.Find("desc")?.GetComponent<Platform.Widgets.Label>()?.Text;

    private static int ScreenView() => ScreenManager.InstanceOrNull?.Current ?? -1;

    private static double Value(string name)
        => double.TryParse(ValueManager.Instance.getValueDataField(ValueDataEnum.StoryInfo)!.getValue(name)?.singleResult,
            System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : 0d;
}
