using System.Globalization;
using Game.data;
using Platform;
using Platform.Logging;

namespace Game.story;

public sealed partial class EventManager
{
    /// <summary>
    /// Makes an event the current one and applies the parts that both its gate and its own flag
    /// allow; a part that does not run leaves what an earlier event showed. The gate is tested
    /// first, so an event flag is read only when its gate is on. The current event is replaced
    /// before anything can fail, so after a content error the engine stands on the new event.
    /// </summary>
    public void fillNextEvtEntityAndWindow(string curEventId)
    {
        Log.Framework("fillNextEvtEntityAndWindow   " + curEventId);
        curEvtId = curEventId;
        var entity = new EventEntity(JsonRelatedManager.Instance.eventJson[curEventId]);
        curEventEntity = entity;
        if (Log.FrameworkSwitch)
        {
            Log.Framework("fillNextEvtEntityAndWindow2   " + entity);
            Log.Framework(GateLine("fillNextEvtEntityAndWindow"));
        }

        if (isTtile && entity.isTtile)
        {
            Log.Framework("fillNextEvtEntityAndWindow  isTtile   " + curEventId);
            willShowTitle = StoryText(entity.title);
        }
        if (isDesc && entity.isDesc)
        {
            Log.Framework("fillNextEvtEntityAndWindow  isDesc   " + curEventId);
            willShowDesc = StoryText(entity.desc);
        }
        if (isEffect && entity.isEffect)
        {
            Log.Framework("fillNextEvtEntityAndWindow  isEffect   " + curEventId);
            executeEffect(entity.effectCon, entity.effect);
        }
        if (isDecision && entity.isDecision)
        {
            Log.Framework("fillNextEvtEntityAndWindow  isDecision   " + curEventId);
            addDecision(entity.decision, entity.decisionName);
            willShowDesciName = conditionCheckedDecisionNameList;
            willShowDesciId = conditionCheckedDecisionIdList;
        }
        if (isAddDyc && entity.isAddDyc)
        {
            Log.Framework("fillNextEvtEntityAndWindow  isAddDyc   " + curEventId);
            addDycDesc(entity.effectCon, entity.addDyc);
        }
    }

    /// <summary>Runs each group whose condition holds; each condition is evaluated just before its group, so earlier groups can change it.</summary>
    public void executeEffect(List<string> effectListConList, List<List<string>> effectListList)
    {
        for (var i = 0; i < effectListConList.Count; i++)
        {
            if (StringToLogic.getConResult(effectListConList[i]))
                StringToOperation.excuteEffectStringList(Group(effectListList, i, "effect"));
        }
    }

    /// <summary>
    /// Adds the stamped lines of each group whose condition holds now, after the effects: a group can
    /// run its effects and add no line, and the reverse. A text id of blanks only adds nothing.
    /// </summary>
    public void addDycDesc(List<string> effectConList, List<List<string>> dycList)
    {
        for (var i = 0; i < effectConList.Count; i++)
        {
            if (!StringToLogic.getConResult(effectConList[i]))
                continue;
            foreach (var textId in Group(dycList, i, "addDyc"))
            {
                if (textId.Replace(" ", "", StringComparison.Ordinal).Length == 0)
                    continue;
                AppendStamped(JsonRelatedManager.Instance.getAString(textId));
            }
        }
    }

    /// <summary>
    /// The decisions that pass their include and exclude, in the event's order. Both tests are
    /// evaluated, so a broken exclude ends the step even when the include already failed.
    /// </summary>
    public void getConditionCheckedDecisionList(List<string> decisionIdList, List<string> decisionNameList)
    {
        conditionCheckedDecisionIdList = new List<string>();
        conditionCheckedDecisionNameList = new List<string>();
        var lookups = JsonRelatedManager.Instance;
        for (var i = 0; i < decisionIdList.Count; i++)
        {
            var id = decisionIdList[i];
            var include = lookups.getDecisionIncludeConditionString(id);
            var exclude = lookups.getDecisionExcludeConditionString(id);
            var included = include.Length == 0 || StringToLogic.getConResult(include);
            var excluded = exclude.Length != 0 && StringToLogic.getConResult(exclude);
            if (excluded || !included)
                continue;
            if (i >= decisionNameList.Count)
                throw new GameException($"Event {curEvtId} offers the decision {id} without a name (decisionName is shorter than decision)");
            conditionCheckedDecisionIdList.Add(id);
            conditionCheckedDecisionNameList.Add(decisionNameList[i]);
        }
    }

    /// <summary>The decisions on offer, their names expanded (after the event's effects have run).</summary>
    public void addDecision(List<string> decisionOriList, List<string> decisionNameOriList)
    {
        getConditionCheckedDecisionList(decisionOriList, decisionNameOriList);
        var names = new List<string>(conditionCheckedDecisionNameList!.Count);
        foreach (var textId in conditionCheckedDecisionNameList)
            names.Add(StoryText(textId));
        conditionCheckedDecisionNameList = names;
    }

    /// <summary>The local time as "07:05:09 2025/01/03", read once from the wall clock.</summary>
    public string getCurDateFromatString()
    {
        var now = Engine.WallClock.Now;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2} {3:D4}/{4:D2}/{5:D2}",
            now.Hour, now.Minute, now.Second, now.Year, now.Month, now.Day);
    }

    /// <summary>Appends a stamped line whose text is given as it is (battle hooks, props and skills).</summary>
    public void addWillShowDynDesc(string willShowDyc) => AppendStamped(willShowDyc);

    private void AppendStamped(string text)
    {
        var line = VarStringToString.translateVarStringToString("#R{" + getCurDateFromatString() + "}   " + text);
        (willShowDynDesc ?? throw new GameException("No story is chosen: there is no list of dynamic lines")).Add(line);
    }

    private static string StoryText(string textId) => VarStringToString.translateVarStringToString(JsonRelatedManager.Instance.getAString(textId));

    private List<string> Group(List<List<string>> groups, int index, string key)
        => index < groups.Count
            ? groups[index]
            : throw new GameException($"Event or decision at {curEvtId}: \"{key}\" has fewer groups than \"effectCon\"");
}
