namespace Game.ui.common;

/// <summary>
/// The persistent host object: one instance for the whole run. Nothing reads it; it exists so that
/// the start-up code has the object it expects. A second instance leaves the first in place.
/// </summary>
public sealed class HostUtils
{
    public static HostUtils? Inst { get; private set; }

    /// <summary>Makes the single instance if there is none yet (the start scene "waking" the object).</summary>
    public static HostUtils Awake()
    {
        Inst ??= new HostUtils();
        return Inst;
    }

    /// <summary>Forgets the instance (tests).</summary>
    internal static void ResetForTests() => Inst = null;
}
