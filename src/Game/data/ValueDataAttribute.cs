/*
 * Ties a record class to its id: the id goes to the base class as the integer tag, and ManagerType
 * names ValueManager, whose Register files the class under that tag.
 */
using Platform.Framework;

namespace Game.data;

/// <summary>Registers a record class with <see cref="ValueManager"/> under its record id.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ValueDataAttribute : ManagedClassAttribute
{
    public ValueDataAttribute(int intTag, AssignMethodEnum assignMethod, string assignUrlPath)
        : base(intTag)
    {
        this.assignMethod = assignMethod;
        this.assignUrlPath = assignUrlPath;
    }

    public override Type ManagerType => typeof(ValueManager);

    public AssignMethodEnum assignMethod { get; }

    public string assignUrlPath { get; }
}
