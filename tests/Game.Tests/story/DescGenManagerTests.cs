/*
 * Registers the battle generator by its attribute on a manager made by hand, then checks that Init
 * leaves the map and both queues empty.
 */
using System.Reflection;
using Game.story;

namespace Game.Tests.story;

public sealed class DescGenManagerTests : IDisposable
{
    /// <summary>
    /// The manager made in the test becomes the shared Instance, so the engine is reset afterwards.
    /// </summary>
    public void Dispose() => Platform.Engine.Reset();

    [Fact]
    public void StartsWithAnEmptyMapAndEmptyQueuesAndTheBattleGeneratorRegistered()
    {
        var manager = new DescGenManager();
        var attribute = typeof(BattleDescGen).GetCustomAttribute<DescGenAttribute>()!;
        Assert.Equal(typeof(DescGenManager), attribute.ManagerType);
        manager.Register(typeof(BattleDescGen), attribute);
        manager.Init();

        Assert.Empty(manager.descGenMap);
        Assert.Empty(manager.eventPreDescList);
        Assert.Empty(manager.eventInnerDescList);
        // Generators are keyed by the integer value of their enum member.
        Assert.Equal(typeof(BattleDescGen), manager.RegisteredGenerators[(int)DescGenEnum.BattleDescGen]);
        Assert.Same(manager, DescGenManager.Instance);
    }
}
