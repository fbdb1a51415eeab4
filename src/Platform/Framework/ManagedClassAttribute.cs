namespace Platform.Framework;

/// <summary>
/// Registers the class it sits on with a manager, under an integer tag (or a text tag such as a
/// sound key). Each manager defines its own attribute deriving from this one.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public abstract class ManagedClassAttribute : Attribute
{
    protected ManagedClassAttribute(int intTag) => IntTag = intTag;

    protected ManagedClassAttribute(string textTag)
    {
        TextTag = textTag;
        IntTag = -1;
    }

    /// <summary>The manager class this attribute registers with.</summary>
    public abstract Type ManagerType { get; }

    public int IntTag { get; }

    public string? TextTag { get; }
}
