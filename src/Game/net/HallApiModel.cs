using Game.data;

namespace Game.net;

/// <summary>The hall's API model: record sync. A placeholder until the server client lands.</summary>
public sealed class HallApiModel
{
    public HallApiModel(string url)
    {
    }

    public void userInfoInsert(IValueData userInfo) { }
    public void userInfoCommit(IValueData userInfo) { }
    public void userInfoFetch() { }
    public void gameSettingInsert(IValueData gameSettingValue) { }
    public void gameSettingCommit(IValueData gameSettingValue) { }
    public void gameSettingFetch() { }
    public void gameInfoInsert(IValueData gameInfo) { }
    public void gameInfoCommit(IValueData gameInfo) { }
    public void gameInfoFetch() { }
    public void advInfoInsert(IValueData advInfo) { }
    public void advInfoCommit(IValueData advInfo) { }
    public void advInfoFetch() { }
}
