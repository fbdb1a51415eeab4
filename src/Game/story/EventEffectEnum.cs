namespace Game.story;

/// <summary>The event effects' ids, by the names that effect statements call them with.</summary>
public enum EventEffectEnum
{
    BgPicSwitch = 0,
    ToTheStory = 1,
    ToTheEnd = 2,
    UseForSeal = 3,
    InitValue = 4,
    HidenValue = 5,
    ExtSty = 6,
    AtkToBoth = 7,
    AtkToUser = 8,
    GmInfoUpd = 9,
    PassJdgSty = 10,
    RegScore = 11,
    RandAssign = 12,
    RandAssignNonRep = 13,
    InitBattle = 14,
    InitStory = 15,
    GetRand = 16,
    RegPreAtk = 17,
    RegPostAtk = 18,
}
