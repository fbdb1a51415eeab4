using Platform.Framework;

namespace Game.net;

/// <summary>Registers an API model class with <see cref="ApiModelManager"/> under its api id.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ApiAttribute : ManagedClassAttribute
{
    public ApiAttribute(int intTag, string urlPath)
        : base(intTag)
        => UrlPath = urlPath;

    public override Type ManagerType => typeof(ApiModelManager);

    /// <summary>Handed to the model's constructor, which ignores it.</summary>
    public string UrlPath { get; }
}
