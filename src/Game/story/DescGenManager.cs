using Platform.Framework;

namespace Game.story;

/// <summary>
/// The description generator manager. The framework creates it at start-up and generator classes
/// register with it, but no part of the game creates a generator or uses its queues yet.
/// </summary>
public sealed class DescGenManager : Manager<DescGenManager>
{
    private readonly Dictionary<int, Type> registered = new();

    /// <summary>Generators by id; created empty at start-up.</summary>
    public Dictionary<int, object> descGenMap { get; private set; } = new();

    public Queue<DescEntity> eventPreDescList { get; private set; } = new();

    public Queue<DescEntity> eventInnerDescList { get; private set; } = new();

    /// <summary>The generator classes registered by <see cref="DescGenAttribute"/>, by id.</summary>
    public IReadOnlyDictionary<int, Type> RegisteredGenerators => registered;

    public override void Register(Type type, ManagedClassAttribute attribute) => registered[attribute.IntTag] = type;

    public override void Init()
    {
        descGenMap = new Dictionary<int, object>();
        eventPreDescList = new Queue<DescEntity>();
        eventInnerDescList = new Queue<DescEntity>();
    }
}
