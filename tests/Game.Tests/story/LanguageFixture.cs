using Game.data;
using Game.Tests.data;
using Game.story;
using Platform;
using Platform.Logging;

namespace Game.Tests.story;

/// <summary>
/// Fresh records with the values the language tables are written against: OStrHp "8",
/// OStrHpUpLmt "10", GloCtl1 "1", isUntEvt1Show "false", GameInfo.props [10001, 10002, 10002],
/// GameInfo.strAtk "3"; GloCtl2 never set. Captures both log channels.
/// </summary>
public sealed class LanguageFixture : IDisposable
{
    public LanguageFixture()
    {
        DataFixture.StartValueManager();
        Log = new LogCapture();

        Story.setValue("OStrHp", "8");
        Story.setValue("OStrHpUpLmt", "10");
        Story.setValue("GloCtl1", "1");
        Story.setValue("isUntEvt1Show", "false");
        Game.setValue("props", new List<string> { "10001", "10002", "10002" });
        Game.setValue("strAtk", "3");
        Log.Clear();
    }

    public LogCapture Log { get; }

    public IValueData Story => ValueManager.Instance.getValueDataField(ValueDataEnum.StoryInfo)!;

    public IValueData Game => ValueManager.Instance.getValueDataField(ValueDataEnum.GameInfo)!;

    public string? StoryText(string name) => Story.getValue(name)!.singleResult;

    public List<string>? Props => Game.getValue("props")!.multipleResult;

    public void Dispose()
    {
        Log.Dispose();
        Engine.Reset();
    }
}
