namespace Game.data;

/// <summary>The record ids; a member's name is also the record's name in property paths.</summary>
public enum ValueDataEnum
{
    UserInfo = 0,
    GameSetting = 1,
    GameInfo = 2,
    StoryInfo = 3,
    AdvInfo = 4,
    FriendInfo = 5,
}
