namespace Game.story;

/// <summary>
/// The event on show and what it offers: its id and record, the decision clicked last, the checked
/// candidates and decisions, the texts the story window shows and the battle's cleanse-end event. A
/// story switch keeps all of it (the new story's first event replaces it); only a fill or a step changes it.
/// </summary>
public sealed class ShownEvent
{
    /// <summary>The current event's id; "100003", the first event, until a story starts.</summary>
    public string curEvtId = "100003";

    public EventEntity? curEventEntity;

    /// <summary>The decision clicked last.</summary>
    public DecisionEntity? curDecisionEntity;

    /// <summary>Candidates that passed the include and exclude test, and their weights (parallel).</summary>
    public List<string>? conditionCheckedEventList;

    public List<string>? conditionCheckedWeightList;

    public List<string>? conditionCheckedDecisionIdList;

    public List<string>? conditionCheckedDecisionNameList;

    public string? willShowTitle;

    public string? willShowDesc;

    /// <summary>Shown names of the decisions on offer, parallel to <see cref="willShowDesciId"/>.</summary>
    public List<string>? willShowDesciName;

    public List<string>? willShowDesciId;

    /// <summary>The current battle's cleanse-end event; "-1" for none.</summary>
    public string cleEndEvtId = "-1";
}
