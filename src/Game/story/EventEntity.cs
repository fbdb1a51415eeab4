using Game.data;

namespace Game.story;

/// <summary>
/// One event of the story's event file. Every key is read from the file each time it is used, so
/// a key that is missing or of the wrong kind ends the step that needs it, and only then.
/// </summary>
public sealed class EventEntity
{
    private readonly JsonTree node;

    public EventEntity(JsonTree node) => this.node = node;

    /// <summary>A description for authors; the engine never reads it.</summary>
    public string? name => node.Has("name") ? node["name"].Text : null;

    public string include => node["include"].Text;

    public string exclude => node["exclude"].Text;

    public string title => node["title"].Text;

    public string desc => node["desc"].Text;

    public List<string> decisionName => node["decisionName"].ToTextList();

    public List<string> decision => node["decision"].ToTextList();

    public List<string> effectCon => node["effectCon"].ToTextList();

    public List<List<string>> effect => node["effect"].ToTextListList();

    public List<List<string>> addDyc => node["addDyc"].ToTextListList();

    /// <summary>Only the exact text "true" lets the random pool join the next step's candidates.</summary>
    public string isAllowRandom => node["isAllowRandom"].Text;

    public string breakProbability => node["breakProbability"].Text;

    public List<string> branch => node["branch"].ToTextList();

    public List<string> postevent => node["postevent"].ToTextList();

    public bool isTtile => GateFlag.Read(node["isTtile"]);

    public bool isDesc => GateFlag.Read(node["isDesc"]);

    public bool isEffect => GateFlag.Read(node["isEffect"]);

    public bool isDecision => GateFlag.Read(node["isDecision"]);

    public bool isAddDyc => GateFlag.Read(node["isAddDyc"]);

    /// <summary>The event as its file writes it (the fill's trace line).</summary>
    public override string ToString() => node.ToString();
}
