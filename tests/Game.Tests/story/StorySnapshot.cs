using Game.data;
using Game.story;
using Platform.Windows;

namespace Game.Tests.story;

/// <summary>
/// Everything a story step can change: the story, progress and user records, the event manager's
/// two state objects (copied whole, field by field, so a new field is copied too) and turn lists,
/// and the stand-in windows' open state. The walker takes one before trying the decisions
/// on offer and restores it before each, so every decision starts from the same state.
/// </summary>
internal sealed class StorySnapshot
{
    private static readonly ValueDataEnum[] Records = { ValueDataEnum.StoryInfo, ValueDataEnum.GameInfo, ValueDataEnum.UserInfo };
    private static readonly string[] TurnListNames = typeof(EventManager).GetProperties()
        .Where(p => p.Name.Contains("AtkConRod") || p.Name.Contains("AtkEftRod") || p.Name.Contains("AtkDycRod"))
        .Select(p => p.Name).ToArray();

    private readonly List<(SchemaValueData Record, string Name, string? Text, List<string>? List)> values = new();
    private readonly StoryWalk walk;
    private readonly ShownEvent shown;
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
        walk = StateCopy.Of(events.Walk);
        shown = StateCopy.Of(events.Shown);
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
        events.Walk = StateCopy.Of(walk);
        events.Shown = StateCopy.Of(shown);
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
        var ids = shown.willShowDesciId;
        var inBattle = ids is not null && ids.Any(battleDecisions.Contains);
        var text = new System.Text.StringBuilder();
        text.Append(shown.curEvtId).Append('|').AppendJoin(',', ids ?? new List<string>()).Append('|');
        if (walk.breakedEventIdStack.Count > 0)
            text.AppendJoin(',', walk.breakedEventIdStack.Peek());
        text.Append('|').Append(walk.isPropInterrupt).Append(propsWindowOpen).Append('|');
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
