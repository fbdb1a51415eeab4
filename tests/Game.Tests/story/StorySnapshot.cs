using Game.data;
using Game.story;
using Platform.Windows;

namespace Game.Tests.story;

/// <summary>
/// Everything a story step can change: the story, progress and user records, the event manager's
/// fields and the stand-in windows' open state. The walker takes one before trying the decisions
/// on offer and restores it before each, so every decision starts from the same state.
/// </summary>
internal sealed class StorySnapshot
{
    private static readonly ValueDataEnum[] Records = { ValueDataEnum.StoryInfo, ValueDataEnum.GameInfo, ValueDataEnum.UserInfo };
    private static readonly string[] TurnListNames = typeof(EventManager).GetProperties()
        .Where(p => p.Name.Contains("AtkConRod") || p.Name.Contains("AtkEftRod") || p.Name.Contains("AtkDycRod"))
        .Select(p => p.Name).ToArray();

    private readonly List<(SchemaValueData Record, string Name, string? Text, List<string>? List)> values = new();
    private readonly List<List<string>> stack;
    private readonly string curEvtId;
    private readonly EventEntity? curEventEntity;
    private readonly DecisionEntity? curDecisionEntity;
    private readonly bool[] gates;
    private readonly bool isPropInterrupt;
    private readonly string cleEndEvtId;
    private readonly string? title;
    private readonly string? desc;
    private readonly List<string>? names;
    private readonly List<string>? ids;
    private readonly int dynamicLines;
    private readonly Dictionary<string, object> turnLists = new();
    private readonly bool propsWindowOpen;

    public StorySnapshot()
    {
        foreach (var id in Records)
        {
            var record = (SchemaValueData)ValueManager.Instance.getValueDataField(id)!;
            foreach (var property in record.Schema.Properties)
            {
                var read = record.getValue(property.Name)!;
                values.Add((record, property.Name, read.singleResult, read.multipleResult));
            }
        }
        var events = EventManager.Instance;
        stack = events.breakedEventIdStack.Reverse().Select(line => new List<string>(line)).ToList();
        curEvtId = events.curEvtId;
        curEventEntity = events.curEventEntity;
        curDecisionEntity = events.curDecisionEntity;
        gates = new[] { events.isTtile, events.isDesc, events.isEffect, events.isDecision, events.isAddDyc };
        isPropInterrupt = events.isPropInterrupt;
        cleEndEvtId = events.cleEndEvtId;
        title = events.willShowTitle;
        desc = events.willShowDesc;
        names = events.willShowDesciName is null ? null : new List<string>(events.willShowDesciName);
        ids = events.willShowDesciId is null ? null : new List<string>(events.willShowDesciId);
        dynamicLines = events.willShowDynDesc?.Count ?? 0;
        foreach (var name in TurnListNames)
            turnLists[name] = Copy(typeof(EventManager).GetProperty(name)!.GetValue(events)!);
        propsWindowOpen = WindowManager.Instance.IsOpen(110);
    }

    public void Restore()
    {
        foreach (var (record, name, text, list) in values)
        {
            if (list is null)
                record.setValue(name, text);
            else
                record.setValue(name, new List<string>(list));
        }
        var events = EventManager.Instance;
        events.breakedEventIdStack = new Stack<List<string>>(stack.Select(line => new List<string>(line)));
        events.curEvtId = curEvtId;
        events.curEventEntity = curEventEntity;
        events.curDecisionEntity = curDecisionEntity;
        (events.isTtile, events.isDesc, events.isEffect, events.isDecision, events.isAddDyc) = (gates[0], gates[1], gates[2], gates[3], gates[4]);
        events.isPropInterrupt = isPropInterrupt;
        events.cleEndEvtId = cleEndEvtId;
        events.willShowTitle = title;
        events.willShowDesc = desc;
        events.willShowDesciName = names is null ? null : new List<string>(names);
        events.willShowDesciId = ids is null ? null : new List<string>(ids);
        var lines = events.willShowDynDesc!;
        lines.RemoveRange(dynamicLines, lines.Count - dynamicLines);
        foreach (var (name, list) in turnLists)
            typeof(EventManager).GetProperty(name)!.SetValue(events, Copy(list));

        var windows = WindowManager.Instance;
        if (windows.IsOpen(110) && !propsWindowOpen)
            windows.CloseWindow(110);
        else if (!windows.IsOpen(110) && propsWindowOpen)
            windows.ShowWindow(110, null, WindowLayer.Center);
        if (ScreenManager.Instance.Current != 2)
            ScreenManager.Instance.Navigate(2);
    }

    /// <summary>
    /// What decides the rest of the walk, coarsely: the current event and offer, the newest return
    /// line, a pending interrupt, the seal state, the carried props and registered scores, the
    /// player's points in four bands, the truth of every condition the story tests, and during a
    /// battle its cleanse progress. States that differ only in values no condition tells apart (how
    /// often the lobby was crossed, a point of nerve) count as one. The gates are left out: every
    /// step sets them before it fills an event.
    /// </summary>
    public string Fingerprint(IReadOnlyList<string> conditions, ISet<string> battleDecisions)
    {
        var inBattle = ids is not null && ids.Any(battleDecisions.Contains);
        var text = new System.Text.StringBuilder();
        text.Append(curEvtId).Append('|').AppendJoin(',', ids ?? new List<string>()).Append('|');
        if (stack.Count > 0)
            text.AppendJoin(',', stack[^1]);
        text.Append('|').Append(isPropInterrupt).Append(propsWindowOpen).Append('|');
        foreach (var (_, name, value, list) in values)
        {
            if (name is "signState" or "permProps" or "scoreItemId" or "role" || (inBattle && name is "CleStrPro" or "CleSanPro"))
                text.Append(name).Append('=').Append(list is null ? value : string.Join(",", list.Order(StringComparer.Ordinal))).Append(';');
            else if (name is "OStrHp" or "OSanHp")
                text.Append(name).Append('=').Append(WholePoints(value)).Append(';');
        }
        text.Append('|');
        foreach (var condition in conditions)
        {
            try
            {
                text.Append(Game.story.StringToLogic.getConResult(condition) ? '1' : '0');
            }
            catch (GameException)
            {
                text.Append('x');
            }
        }
        return text.ToString();
    }

    /// <summary>The player's points in four bands (out, low, fair, full): enough to tell how a battle will go.</summary>
    private static string? WholePoints(string? value)
        => NumberText.TryParseDouble(value, out var number)
            ? number switch { <= 0 => "out", < 5 => "low", < 10 => "fair", _ => "full" }
            : value;

    private static object Copy(object list) => list switch
    {
        List<string> texts => new List<string>(texts),
        List<List<string>> groups => groups.Select(g => new List<string>(g)).ToList(),
        _ => throw new InvalidOperationException("not a turn list"),
    };
}
