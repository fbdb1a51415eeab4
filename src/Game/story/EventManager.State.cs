namespace Game.story;

// The fields the story and hall windows read and write, by the names they use. They forward to the
// two state objects, so a switch renews the walk whole and a snapshot copies both whole.
public sealed partial class EventManager
{
    /// <summary>The current story's walk; replaced whole by every story switch.</summary>
    public StoryWalk Walk { get; internal set; } = new();

    /// <summary>The event on show and its offer; kept across a story switch.</summary>
    public ShownEvent Shown { get; internal set; } = new();

    /// <summary>The current city of the hall map; written by the city menu, never stored, kept across stories.</summary>
    public int curCity { get; set; }

    /// <inheritdoc cref="StoryWalk.curStory"/>
    public int curStory { get => Walk.curStory; set => Walk.curStory = value; }

    /// <inheritdoc cref="StoryWalk.breakedEventIdStack"/>
    public Stack<List<string>> breakedEventIdStack { get => Walk.breakedEventIdStack; set => Walk.breakedEventIdStack = value; }

    /// <inheritdoc cref="StoryWalk.willShowDynDesc"/>
    public List<string>? willShowDynDesc { get => Walk.willShowDynDesc; set => Walk.willShowDynDesc = value; }

    public bool isTtile { get => Walk.isTtile; set => Walk.isTtile = value; }

    public bool isDesc { get => Walk.isDesc; set => Walk.isDesc = value; }

    public bool isEffect { get => Walk.isEffect; set => Walk.isEffect = value; }

    public bool isDecision { get => Walk.isDecision; set => Walk.isDecision = value; }

    public bool isAddDyc { get => Walk.isAddDyc; set => Walk.isAddDyc = value; }

    /// <inheritdoc cref="StoryWalk.isPropInterrupt"/>
    public bool isPropInterrupt { get => Walk.isPropInterrupt; set => Walk.isPropInterrupt = value; }

    /// <inheritdoc cref="ShownEvent.curEvtId"/>
    public string curEvtId { get => Shown.curEvtId; set => Shown.curEvtId = value; }

    public EventEntity? curEventEntity { get => Shown.curEventEntity; set => Shown.curEventEntity = value; }

    /// <inheritdoc cref="ShownEvent.curDecisionEntity"/>
    public DecisionEntity? curDecisionEntity { get => Shown.curDecisionEntity; set => Shown.curDecisionEntity = value; }

    /// <inheritdoc cref="ShownEvent.conditionCheckedEventList"/>
    public List<string>? conditionCheckedEventList { get => Shown.conditionCheckedEventList; set => Shown.conditionCheckedEventList = value; }

    public List<string>? conditionCheckedWeightList { get => Shown.conditionCheckedWeightList; set => Shown.conditionCheckedWeightList = value; }

    public List<string>? conditionCheckedDecisionIdList { get => Shown.conditionCheckedDecisionIdList; set => Shown.conditionCheckedDecisionIdList = value; }

    public List<string>? conditionCheckedDecisionNameList { get => Shown.conditionCheckedDecisionNameList; set => Shown.conditionCheckedDecisionNameList = value; }

    public string? willShowTitle { get => Shown.willShowTitle; set => Shown.willShowTitle = value; }

    public string? willShowDesc { get => Shown.willShowDesc; set => Shown.willShowDesc = value; }

    /// <inheritdoc cref="ShownEvent.willShowDesciName"/>
    public List<string>? willShowDesciName { get => Shown.willShowDesciName; set => Shown.willShowDesciName = value; }

    public List<string>? willShowDesciId { get => Shown.willShowDesciId; set => Shown.willShowDesciId = value; }

    /// <inheritdoc cref="ShownEvent.cleEndEvtId"/>
    public string cleEndEvtId { get => Shown.cleEndEvtId; set => Shown.cleEndEvtId = value; }

    private void SetAllGates(bool on)
    {
        isTtile = on;
        isDesc = on;
        isEffect = on;
        isDecision = on;
        isAddDyc = on;
    }

    private string GateLine(string prefix)
        => prefix + "  isTtile  " + GateFlag.Show(isTtile) + "  isDesc  " + GateFlag.Show(isDesc) + "  isEffect  " + GateFlag.Show(isEffect)
            + "   isDecision  " + GateFlag.Show(isDecision) + "   isAddDyc  " + GateFlag.Show(isAddDyc);
}
