using Platform.Framework;
using Platform.Logging;

namespace Game.story;

/// <summary>
/// The story walker: the current story, event and decision, the gates that say which parts of the
/// next event take effect, the return lines, the battle's turn lists and the texts the story
/// windows show. The story and hall windows read and write these fields directly. Its parts:
/// this file (the effect registry), <c>.Story</c> (switching and starting a story), <c>.Fill</c>
/// (filling an event), <c>.Next</c> (choosing the next event) and <c>.TurnLists</c> (battle hooks).
/// </summary>
public sealed partial class EventManager : Manager<EventManager>
{
    private readonly Dictionary<int, Type> effectClasses = new();

    /// <summary>One instance per effect id, made on first use and kept for the whole run.</summary>
    public Dictionary<int, IEventEffect> effectMap { get; private set; } = new();

    /// <summary>Effect classes come with the framework's start-up; a later class with the same id replaces an earlier one.</summary>
    public override void Register(Type type, ManagedClassAttribute attribute)
    {
        if (attribute is not EventEffectAttribute)
            return;
        if (!typeof(IEventEffect).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
        {
            Log.EngineError($"EventManager: {type.Name} is registered as effect {attribute.IntTag} but is no effect with a parameterless constructor");
            return;
        }
        effectClasses[attribute.IntTag] = type;
    }

    /// <summary>
    /// Only the effect map: the configuration and the records start after this manager, so effects
    /// look them up when they first run.
    /// </summary>
    public override void Init() => effectMap = new Dictionary<int, IEventEffect>();

    /// <summary>Puts a stand-in effect under an id, as if its class were registered (tests of the languages).</summary>
    internal void InstallEffect(int id, IEventEffect effect)
    {
        effectClasses[id] = effect.GetType();
        effectMap[id] = effect;
    }

    /// <summary>The effect of an id, or none (logged) when no class carries the id, as for 1 and 2.</summary>
    public IEventEffect? getEffect(int eventEffectIndex)
    {
        if (!effectClasses.TryGetValue(eventEffectIndex, out var type))
        {
            Log.FrameworkError("类型不匹配或未注册api，无法加载:" + eventEffectIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return null;
        }
        if (effectMap.TryGetValue(eventEffectIndex, out var kept))
            return kept;
        var effect = (IEventEffect)Activator.CreateInstance(type)!;
        effectMap.Add(eventEffectIndex, effect);
        return effect;
    }
}
