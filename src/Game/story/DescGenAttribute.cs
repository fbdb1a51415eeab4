using Platform.Framework;

namespace Game.story;

/// <summary>Registers a description generator class with <see cref="DescGenManager"/> under its <see cref="DescGenEnum"/> id.</summary>
public sealed class DescGenAttribute : ManagedClassAttribute
{
    public DescGenAttribute(int intTag)
        : base(intTag)
    {
    }

    public override Type ManagerType => typeof(DescGenManager);
}
