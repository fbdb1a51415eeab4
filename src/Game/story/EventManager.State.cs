namespace Game.story;

public sealed partial class EventManager
{
    /// <summary>Candidate lists to come back to when a step finds nothing; new for every story.</summary>
    public Stack<List<string>> breakedEventIdStack { get; set; } = new();

    /// <summary>The current event's id; "100003", the first event, until a story starts.</summary>
    public string curEvtId { get; set; } = "100003";

    public EventEntity? curEventEntity { get; set; }

    /// <summary>The decision clicked last.</summary>
    public DecisionEntity? curDecisionEntity { get; set; }

    /// <summary>Candidates that passed the include and exclude test, and their weights (parallel).</summary>
    public List<string>? conditionCheckedEventList { get; set; }

    public List<string>? conditionCheckedWeightList { get; set; }

    public List<string>? conditionCheckedDecisionIdList { get; set; }

    public List<string>? conditionCheckedDecisionNameList { get; set; }

    /// <summary>Set by a battle turn at full cleanse: the cleanse-end event replaces the next event at the end of the step.</summary>
    public bool isPropInterrupt { get; set; }

    public string? willShowTitle { get; set; }

    public string? willShowDesc { get; set; }

    /// <summary>Shown names of the decisions on offer, parallel to <see cref="willShowDesciId"/>.</summary>
    public List<string>? willShowDesciName { get; set; }

    public List<string>? willShowDesciId { get; set; }

    /// <summary>The story's running list of dynamic lines, oldest first; new for every story.</summary>
    public List<string>? willShowDynDesc { get; set; }

    // The gates: whether the next filled event may set its title, its description, run its
    // effects, replace the decisions on offer and add its dynamic lines.
    public bool isTtile { get; set; } = true;

    public bool isDesc { get; set; } = true;

    public bool isEffect { get; set; } = true;

    public bool isDecision { get; set; } = true;

    public bool isAddDyc { get; set; } = true;

    /// <summary>The current battle's cleanse-end event; "-1" for none.</summary>
    public string cleEndEvtId { get; set; } = "-1";

    /// <summary>The current city of the hall map; written by the city menu, never stored.</summary>
    public int curCity { get; set; }

    /// <summary>The current story's index in <c>StoryInfoConst.StoryIndexNameMapping</c>.</summary>
    public int curStory { get; set; }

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
