using Platform;
using Platform.Scene;
using Platform.Services.Social;

namespace Game.app;

/// <summary>
/// The launcher's <c>rootObject</c>: the scene object that carries the social sign-in SDK's
/// components. It is made once per run, when the start-up prompt passes; the sign-in helpers find
/// the SDK on it.
/// </summary>
public static class SdkRootObject
{
    public const string Name = "ShareSDK";

    private sealed class Slot
    {
        public Node? Instance;
    }

    private static readonly HostScoped<Slot> Current = new(() => new Slot());

    /// <summary>The instance, or null before the start-up made it.</summary>
    public static Node? Instance => Current.Value.Instance;

    /// <summary>The template: a fresh object with the SDK's two components.</summary>
    public static Node Template()
    {
        var node = new Node(Name);
        node.AddComponent<SocialSignInComponent>();
        node.AddComponent<PrivacyConsentComponent>();
        return node;
    }

    /// <summary>Makes the instance from <paramref name="template"/> (the default one when null), once per run.</summary>
    public static Node Instantiate(Func<Node>? template = null)
    {
        var slot = Current.Value;
        return slot.Instance ??= (template ?? Template)();
    }
}
