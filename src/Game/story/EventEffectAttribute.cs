using Platform.Framework;

namespace Game.story;

/// <summary>
/// Registers an event effect class with <see cref="EventManager"/> under its effect id. The
/// description is for whoever reads the class; it is not kept.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class EventEffectAttribute : ManagedClassAttribute
{
    public EventEffectAttribute(int intTag, string desc)
        : base(intTag)
    {
    }

    public override Type ManagerType => typeof(EventManager);
}
