/*
 * Starts a ManagerRegistry on a handful of nested types and compares the calls it makes with the
 * expected sequence. The attributes link a class to its manager through ManagerType, and the
 * recording managers write each call into the static Calls list. That list is shared state, so it
 * is emptied before and after each test. One manager fails in Init and one class points to a
 * manager that is not started, which shows how the registry carries on and what it logs.
 */
using Platform.Framework;
using Platform.Logging;

namespace Platform.Tests.Framework;

public sealed class ManagerRegistryTests : IDisposable
{
    /// <summary>
    /// Static because the registry creates the managers, so a test has no chance to hand them a
    /// list.
    /// </summary>
    internal static readonly List<string> Calls = new();

    private readonly LogCapture log = new();

    public ManagerRegistryTests() => Calls.Clear();

    public void Dispose()
    {
        log.Dispose();
        Calls.Clear();
    }

    internal sealed class ThingAttribute(int id) : ManagedClassAttribute(id)
    {
        public override Type ManagerType => typeof(ValueManager);
    }

    internal sealed class SoundAttribute(string key) : ManagedClassAttribute(key)
    {
        public override Type ManagerType => typeof(AudioManager);
    }

    /// <summary>
    /// Points to a manager that is left out of the types given to Start, so Stray has nowhere to
    /// register.
    /// </summary>
    internal sealed class OrphanAttribute() : ManagedClassAttribute(1)
    {
        public override Type ManagerType => typeof(NotStartedManager);
    }

    /// <summary>
    /// GetType().Name gives the concrete manager, so one base class can record for all that derive
    /// from it.
    /// </summary>
    internal abstract class RecordingManager<T> : Manager<T> where T : RecordingManager<T>
    {
        /// <summary>
        /// The text tag is used when there is one, otherwise the number: MAINB1 records "MAINB1"
        /// and SomeRecord records "7".
        /// </summary>
        public override void Register(Type type, ManagedClassAttribute attribute)
            => Calls.Add($"{GetType().Name}.Register({type.Name},{attribute.TextTag ?? attribute.IntTag.ToString(System.Globalization.CultureInfo.InvariantCulture)})");

        public override void Init() => Calls.Add(GetType().Name + ".Init");

        public override void AfterInit() => Calls.Add(GetType().Name + ".AfterInit");
    }

    internal sealed class ValueManager : RecordingManager<ValueManager>;

    internal sealed class AudioManager : RecordingManager<AudioManager>;

    internal sealed class EventManager : RecordingManager<EventManager>
    {
        /// <summary>
        /// The call is recorded before the throw, so the failed Init still has its place in the
        /// expected order.
        /// </summary>
        public override void Init()
        {
            base.Init();
            throw new InvalidOperationException("a bad configuration entry");
        }
    }

    internal sealed class NotStartedManager : Manager<NotStartedManager>;

    [Thing(7)]
    internal sealed class SomeRecord;

    [Sound("MAINB1")]
    internal sealed class MAINB1;

    [Orphan]
    internal sealed class Stray;

    [Fact]
    public void Start_registers_every_class_before_any_Init_and_runs_Init_then_AfterInit_in_name_order()
    {
        // The managers are given as Value, Audio, Event, so the name order expected below cannot
        // come from the order of the list.
        var registry = ManagerRegistry.Start([typeof(ValueManager), typeof(AudioManager), typeof(EventManager), typeof(SomeRecord), typeof(MAINB1), typeof(Stray)]);

        // Stray has no Register entry, and EventManager still gets its AfterInit although its Init
        // threw.
        Assert.Equal(
        [
            "AudioManager.Register(MAINB1,MAINB1)", "ValueManager.Register(SomeRecord,7)",
            "AudioManager.Init", "EventManager.Init", "ValueManager.Init",
            "AudioManager.AfterInit", "EventManager.AfterInit", "ValueManager.AfterInit",
        ], Calls);
        // The platform's own managers come first.
        var names = registry.Managers.Select(m => m.GetType().Name).ToList();
        // FindLastIndex finds the later of the two platform managers, so AudioManager must come
        // after both.
        Assert.True(names.IndexOf("AudioManager") > names.FindLastIndex(n => n is "WindowManager" or "ScreenManager"));
        Assert.Same(registry.Get<ValueManager>(), ValueManager.Instance);
        // A failing Init is logged and ends that Init only; a class whose manager is not running is logged.
        Assert.True(log.ContainsPart("a bad configuration entry"));
        Assert.True(log.ContainsPart("NotStartedManager"));

        // Shutdown must clear the static instances, or a later test would meet managers of this
        // one.
        registry.Shutdown();
        Assert.Null(ValueManager.InstanceOrNull);
        Assert.Null(AudioManager.InstanceOrNull);
    }
}
