using Platform;

namespace Game.ui.common;

/// <summary>
/// The persistent host object: one instance for the whole run. Nothing reads it; it exists so that
/// the start-up code has the object it expects. A second instance leaves the first in place.
/// </summary>
public sealed class HostUtils
{
    private sealed class Slot
    {
        public HostUtils? Inst;
    }

    private static readonly HostScoped<Slot> Current = new(() => new Slot());

    public static HostUtils? Inst => Current.Value.Inst;

    /// <summary>Makes the single instance if there is none yet (the start scene "waking" the object).</summary>
    public static HostUtils Awake()
    {
        var slot = Current.Value;
        slot.Inst ??= new HostUtils();
        return slot.Inst;
    }
}
