/*
 * Starts the manager registry with the marked record types, ValueManager and the caller's extra
 * types, then writes fixed story and game values that later evaluation can read.
 */
using Game.data;
using Platform.Framework;

namespace Bench;

/// <summary>Starts the record registry with the values the language examples are written against.</summary>
internal static class StoryRecords
{
    public static void Start(params Type[] more)
    {
        var types = typeof(ValueManager).Assembly.GetTypes()
            .Where(t => t.IsDefined(typeof(ValueDataAttribute), inherit: false))
            .Append(typeof(ValueManager))
            .Concat(more);
        ManagerRegistry.Start(types);

        // The values can be written only once the registry is started, because they go through
        // ValueManager.Instance.
        var story = ValueManager.Instance.getValueDataField(ValueDataEnum.StoryInfo)!;
        story.setValue("OStrHp", "8");
        story.setValue("OStrHpUpLmt", "10");
        story.setValue("GloCtl1", "1");
        story.setValue("isUntEvt1Show", "false");
        var game = ValueManager.Instance.getValueDataField(ValueDataEnum.GameInfo)!;
        // Three entries but two distinct ids: 10002 is held twice.
        game.setValue("props", new List<string> { "10001", "10002", "10002" });
        game.setValue("strAtk", "3");
    }
}
