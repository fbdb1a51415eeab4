using Game.data;
using Game.seam;
using Game.story;
using Game.ui.common;
using Platform.Windows;

namespace Game.ui.hall;

// The four kinds of entry: their locks, captions and clicks. A click keeps what its entry was built
// with (the menu entry, the lock, the front city); every click plays "MAINB1" first.
public sealed partial class MenuWindow
{
    /// <summary>Caption and click of the entry, or null for an entry the menu leaves out (an unknown type, the front city's own "front").</summary>
    private (string Caption, Action Click)? Entry(JsonTree cityMenu, int frontIndex, int cityIndex)
    {
        switch (cityMenu["type"].Text)
        {
            case "story":
            {
                var preCondit = cityMenu["preCondit"].Text;
                var keyinfo = NumberText.ParseInt(cityMenu["keyinfo"].Text);
                // Left to right: the pass list is read only for a story that needs another first. The
                // front city is compared with the story index, as the menus are written.
                var locked = NumberText.ParseInt(preCondit) != -1 && !StoryProgress.IsPassed(NumberText.ParseInt(preCondit), gameInfo!)
                    && frontIndex != keyinfo;
                var caption = t("000023") + t(cityMenu["show"].Text) + (locked ? t("000024") : "");
                return (caption, () => StoryClick(locked, preCondit, keyinfo));
            }
            case "goto":
            {
                var preCondit = cityMenu["preCondit"].Text;
                var keyinfo = NumberText.ParseInt(cityMenu["keyinfo"].Text);
                var locked = NumberText.ParseInt(preCondit) != -1 && !StoryProgress.IsPassed(NumberText.ParseInt(preCondit), gameInfo!);
                var caption = t("000027") + t(cityMenu["show"].Text) + (locked ? t("000028") : "");
                return (caption, () => GotoClick(locked, preCondit, keyinfo));
            }
            case "quick":
            {
                var keyinfo = cityMenu["keyinfo"].Text;
                var story = NumberText.ParseInt(keyinfo);
                var locked = !StoryProgress.AllMonstersCleared(story, gameInfo!);
                var caption = t("000031") + t(cityMenu["show"].Text) + (locked ? t("000036") : "");
                return (caption, () => QuickClick(locked, keyinfo, story));
            }
            case "front":
            {
                if (cityIndex == frontIndex)
                    return null;
                var name = t(JsonRelatedManager.Instance.basicConfig["city"][frontIndex]["showName"].Text);
                return (t("000038") + "[" + name + "]", () => Travel(frontIndex));
            }
            default:
                return null;
        }
    }

    private static void StoryClick(bool locked, string preCondit, int keyinfo)
    {
        AudioManager.Instance.playAudio("MAINB1");
        if (locked)
        {
            UiSeam.Tip(t("000025") + JsonRelatedManager.Instance.getStoryName(preCondit) + t("000026"));
            return;
        }
        var stories = StoryInfoConst.StoryIndexNameMapping;
        if (keyinfo < 0 || keyinfo >= stories.Count)
            throw new GameException($"The story entry names story {NumberText.Format(keyinfo)}, which does not exist");
        EventManager.Instance.initAndChangeStory(stories[keyinfo]);
        WindowManager.Instance.CloseWindow(WindowEnum.MenuWindow);
        ScreenManager.Instance.Navigate(ScreenViewEnum.Story);
    }

    private static void GotoClick(bool locked, string preCondit, int keyinfo)
    {
        if (locked)
        {
            AudioManager.Instance.playAudio("MAINB1");
            UiSeam.Tip(t("000029") + JsonRelatedManager.Instance.getStoryName(preCondit) + t("000030"));
            return;
        }
        Travel(keyinfo);
    }

    /// <summary>A "goto" or "front" entry: the city changes, the map shows it, the menu closes.</summary>
    private static void Travel(int city)
    {
        AudioManager.Instance.playAudio("MAINB1");
        EventManager.Instance.curCity = city;
        UiSeam.SendMessage(WindowEnum.HallMainWindow, new HallMessage(true, false));
        WindowManager.Instance.CloseWindow(WindowEnum.MenuWindow);
    }
}
