using Game.data;

namespace Game.story;

/// <summary>
/// One decision of the story's decision file, read key by key on use like <see cref="EventEntity"/>.
/// The ways (goCon, goEvt and the five flag lists) are parallel: way i is open when goCon[i] holds.
/// </summary>
public sealed class DecisionEntity
{
    private readonly JsonTree node;

    public DecisionEntity(JsonTree node) => this.node = node;

    /// <summary>A description for authors; the engine never reads it.</summary>
    public string? mapName => node.Has("mapName") ? node["mapName"].Text : null;

    public string include => node["include"].Text;

    public string exclude => node["exclude"].Text;

    public List<string> effectCon => node["effectCon"].ToTextList();

    public List<List<string>> effect => node["effect"].ToTextListList();

    public List<List<string>> addDyc => node["addDyc"].ToTextListList();

    public List<string> goCon => node["goCon"].ToTextList();

    public List<List<string>> goEvt => node["goEvt"].ToTextListList();

    public bool isTtile(int way) => WayFlag("isTtile", way);

    public bool isDesc(int way) => WayFlag("isDesc", way);

    public bool isEffect(int way) => WayFlag("isEffect", way);

    public bool isDecision(int way) => WayFlag("isDecision", way);

    public bool isAddDyc(int way) => WayFlag("isAddDyc", way);

    private bool WayFlag(string key, int way) => GateFlag.Read(node[key][way]);
}
