using Game.data;
using Game.seam;
using Game.story;

namespace Game.ui.hall;

/// <summary>
/// The actions behind the item windows' buttons. An action's lists in an item's entry are
/// index-aligned (X + "Include", X + "Effect", X + "AddDyc", and for the battle hooks X + "Round"):
/// every entry whose condition holds runs its effects and collects its description lines, in list
/// order, each condition tested just before its own effects. A failure (a missing key, a list
/// shorter than the one that drives the loop, a text id the language file lacks, a condition or
/// effect that cannot be evaluated) ends the action where it happens: what ran stays applied, and
/// nothing collected is delivered.
/// </summary>
internal sealed class ItemActionRunner
{
    private readonly Func<string, string, string> itemText;

    /// <param name="itemText">An item's text of a text id: (item id, text id) to text.</param>
    public ItemActionRunner(Func<string, string, string> itemText) => this.itemText = itemText;

    /// <summary>The lines the last action collected; a new list when an action starts collecting.</summary>
    public List<string> willShowDynDesc { get; private set; } = new();

    /// <summary>Runs an action's entries and collects stamped lines (a story use).</summary>
    public void executeEffect(string itemId, List<string> conditionList, List<List<string>> effectListList, List<List<string>> dycDescListList)
        => Run(itemId, conditionList, effectListList, dycDescListList, stamped: true);

    /// <summary>Runs an action's entries and collects the texts exactly as the language file holds them (hall actions).</summary>
    public void executeEffectWithoutTime(string itemId, List<string> conditionList, List<List<string>> effectListList, List<List<string>> dycDescListList)
        => Run(itemId, conditionList, effectListList, dycDescListList, stamped: false);

    /// <summary>Runs the action X ("use", "sale", "buy") of the item's entry.</summary>
    public void Run(string itemId, JsonTree entry, string action, bool stamped)
        => Run(itemId, entry[action + "Include"].ToTextList(), entry[action + "Effect"].ToTextListList(), entry[action + "AddDyc"].ToTextListList(), stamped);

    /// <summary>The local time as "07:05:09 2025/01/03", read once from the clock.</summary>
    public static string getCurDateFromatString() => EventManager.Instance.getCurDateFromatString();

    /// <summary>A story line: the stamp in the template's red span, three blanks, the text, property values filled in.</summary>
    public static string Stamped(string text)
        => VarStringToString.translateVarStringToString("#R{" + getCurDateFromatString() + "}   " + text);

    /// <summary>
    /// Registers the item's battle-turn hooks of a story use: the entries of "usePreAtk", then of
    /// "usePostAtk", each at its depth ("1" to "3"; any other depth registers nothing). The hook's
    /// texts are the item's texts as the language file holds them (a blank id stays as it is): the
    /// battle stamps and fills them in the turn they fire, so a line carries that turn's time once.
    /// </summary>
    public void registerHooks(string itemId, JsonTree entry)
    {
        Register(itemId, entry, "usePreAtk", beforeAttacks: true);
        Register(itemId, entry, "usePostAtk", beforeAttacks: false);
    }

    /// <summary>Shows the collected lines, joined, as a dialog tip one second later (a later action's tip replaces a pending one).</summary>
    public void showTip()
    {
        var text = string.Concat(willShowDynDesc);
        // Item texts are shown exactly as written: the dialog would otherwise read them as templates.
        StageUtils.UIInvokeUtil(() => UiSeam.PlainTip(text), 1.0f);
    }

    /// <summary>Appends the collected lines, in order, to the story's dynamic lines.</summary>
    public void appendToStory()
    {
        var lines = EventManager.Instance.willShowDynDesc ?? throw new GameException("No story is chosen: there is no list of dynamic lines");
        lines.AddRange(willShowDynDesc);
    }

    private void Run(string itemId, List<string> conditions, List<List<string>> effects, List<List<string>> texts, bool stamped)
    {
        willShowDynDesc = new List<string>();
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!StringToLogic.getConResult(conditions[i]))
                continue;
            StringToOperation.excuteEffectStringList(Element(effects, i, "Effect"));
            foreach (var textId in Element(texts, i, "AddDyc"))
            {
                var text = itemText(itemId, textId);
                willShowDynDesc.Add(stamped ? Stamped(text) : text);
            }
        }
    }

    private void Register(string itemId, JsonTree entry, string prefix, bool beforeAttacks)
    {
        var rounds = entry[prefix + "Round"].ToTextList();
        var conditions = entry[prefix + "Include"].ToTextList();
        var effects = entry[prefix + "Effect"].ToTextListList();
        var texts = entry[prefix + "AddDyc"].ToTextListList();
        var events = EventManager.Instance;
        for (var i = 0; i < rounds.Count; i++)
        {
            if (rounds[i] is not ("1" or "2" or "3"))
                continue;
            var hookTexts = new List<string>();
            foreach (var textId in Element(texts, i, "AddDyc"))
                hookTexts.Add(textId.Replace(" ", "", StringComparison.Ordinal).Length == 0 ? textId : itemText(itemId, textId));
            events.RegisterTurnHook(beforeAttacks, rounds[i][0] - '0', Element(conditions, i, "Include"), Element(effects, i, "Effect"), hookTexts);
        }
    }

    private static T Element<T>(List<T> list, int index, string key)
        => index < list.Count ? list[index] : throw new GameException($"The item's {key} list is shorter than the list that drives the action");
}
