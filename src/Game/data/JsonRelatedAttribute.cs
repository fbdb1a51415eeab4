using Platform.Framework;

namespace Game.data;

/// <summary>The lookup manager's registration attribute; no class carries it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class JsonRelatedAttribute : ManagedClassAttribute
{
    public JsonRelatedAttribute(int intTag)
        : base(intTag)
    {
    }

    public override Type ManagerType => typeof(JsonRelatedManager);
}
