/*
 * Numbers the windows so that game logic can address one without naming its class; log lines print
 * the number, for example 107 for GeneralDialogWindow.
 */
namespace Game.seam;

/// <summary>Window ids. 101 to 104 have no window: nothing loads or shows them.</summary>
public enum WindowEnum
{
    LoginWindow = 100,
    ListWindow = 101,
    EventWindow = 102,
    DecisionWindow = 103,
    PropObjectWindow = 104,
    StoryWindow = 105,
    HallMainWindow = 106,
    /// <summary>
    /// Tips from UiSeam go here as a GeneralWindowMessage of type 0.
    /// </summary>
    GeneralDialogWindow = 107,
    GameSettingWindow = 108,
    PersonInfoWindow = 109,
    HallObjectWindow = 110,
    HallSkillWindow = 111,
    HallStoreWindow = 112,
    MenuWindow = 113,
    PurifyWindow = 114,
    HallFriendWindow = 115,
    StoryStartWindow = 116,
    ValueWindow = 117,
    RealNameAuthWindow = 118,
    BulletinBoardWindow = 119,
    GuideWindow = 120,
    PwdWindow = 121,
    AccountLoginWindow = 122,
}
