using System.Numerics;
using Game.data;
using Game.net;
using Game.seam;
using Game.ui.common;
using Platform;
using Platform.Logging;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.ui.hall;

/// <summary>
/// Window 109: the player's avatar, name and id (the id copies to the clipboard), ten attribute rows
/// of the game record and one progress row per story; it opens the password window. Refilled on every
/// show; the avatar is downloaded afresh each time and dropped if it arrives after the window unloaded.
/// </summary>
[Window(WindowEnum.PersonInfoWindow, "Layouts/Window/Hall/PersonInfoWindow")]
public sealed class PersonInfoWindow : GameWindow<PersonInfoWindowState>
{
    /// <summary>A story row's full score.</summary>
    public const int FullScore = 1000;

    [ChildPath("bg")]
    internal RectTransform? bg;

    [ChildPath("ScrollView")]
    internal RectTransform? scrollRect;

    [ChildPath("ScrollView/Viewport/Content")]
    internal GridLayoutGroup? scrollGridGroup;

    [ChildPath("nickName")]
    internal RectTransform? nickName;

    [ChildPath("userId")]
    internal RectTransform? userId;

    [ChildPath("copyButton")]
    internal RectTransform? copyButton;

    [ChildPath("passwordButton")]
    internal RectTransform? passwordButton;

    [ChildPath("headPortrait")]
    internal RectTransform? headPortrait;

    [ChildPath("headPortrait")]
    internal Image? headPortraitImage;

    [ChildPath("infoPanel")]
    internal RectTransform? infoPanel;

    [ChildPath("infoPanel")]
    internal GridLayoutGroup? infoPanelGrid;

    [ChildPath("closeButton")]
    internal RectTransform? closeButton;

    private IValueData? gameInfo;
    private IValueData? userInfo;

    public PersonInfoWindow(string assetPath)
        : base(assetPath)
    {
    }

    public override void Init() => base.Init();

    /// <summary>
    /// Three fifths of the parent in front (depth −50): the attribute grid at the top left, the avatar
    /// at the top right with the name and id under it, the story rows across the bottom.
    /// </summary>
    public override void initSizeAndPosition()
    {
        var (w, h) = WindowLayout.CentredPanel(Root!.RectTransform, -50f);
        WindowLayout.Place(bg, w, h, WindowLayout.Centre, Vector2.Zero);
        var list = WindowLayout.Size(scrollRect, w, 2 * h / 5);
        WindowLayout.Place(scrollRect, WindowLayout.BottomCentre, new Vector2(0f, list.Y / 2));
        var panel = WindowLayout.Size(infoPanel, 7 * w / 10, 3 * h / 5);
        WindowLayout.Place(infoPanel, WindowLayout.TopLeft, new Vector2(panel.X / 2, -panel.Y / 2));
        var portrait = WindowLayout.Size(headPortrait, w / 5, h / 4);
        WindowLayout.Place(headPortrait, WindowLayout.TopRight, new Vector2(-portrait.X / 2, -portrait.Y / 2));
        var name = WindowLayout.Size(nickName, w / 6, h / 16);
        WindowLayout.Place(nickName, WindowLayout.TopLeft, new Vector2(panel.X + name.X, -portrait.Y - name.Y));
        WindowLayout.Size(userId, w / 6, h / 16);
        var idAt = new Vector2(panel.X + name.X, -3 * name.Y - portrait.Y);
        WindowLayout.Place(userId, WindowLayout.TopLeft, idAt);
        var copy = WindowLayout.Size(copyButton, w / 30, h / 16);
        WindowLayout.Place(copyButton, WindowLayout.TopLeft, new Vector2(idAt.X + name.X / 2 + copy.X, idAt.Y));
        WindowLayout.Size(passwordButton, w / 30, h / 16);
        WindowLayout.Place(passwordButton, WindowLayout.TopLeft, new Vector2(idAt.X + name.X / 2 + copy.X, idAt.Y - 1.5f * copy.Y));
        WindowLayout.CloseButton(closeButton, w);
        if (infoPanelGrid != null)
        {
            infoPanelGrid.CellSize = new Vector2(2 * panel.X / 5, panel.Y / 8);
            infoPanelGrid.Spacing = new Vector2(panel.X / 6, panel.Y / 24);
        }
        if (scrollGridGroup != null)
        {
            scrollGridGroup.CellSize = new Vector2(w, list.Y / 5);
            scrollGridGroup.Spacing = Vector2.Zero;
        }
    }

    public override void initData()
    {
        gameInfo = ValueManager.Instance.getRequired(ValueDataEnum.GameInfo);
        userInfo = ValueManager.Instance.getRequired(ValueDataEnum.UserInfo);

        // The address comes from the server: only http and https are fetched, never a local file.
        BasicPromise.GetPic(Work, Text(userInfo, "headPortraitUrl"), sprite =>
        {
            if (headPortraitImage != null)
                headPortraitImage.Picture = sprite.ToPicture("headPortrait");
        }, error => Log.Framework("initData  reject " + LogText.Answer(error)));

        State.nickName = Text(userInfo, "nickname");
        State.userId = Text(userInfo, "userId");
        var lookups = JsonRelatedManager.Instance;
        Row("000039", Text(gameInfo, "strHp"), (s, l, v) => (s.strHp, s.strHpValue) = (l, v));
        Row("000040", Text(gameInfo, "sanHp"), (s, l, v) => (s.sanHp, s.sanHpValue) = (l, v));
        Row("000041", Text(gameInfo, "strAtk"), (s, l, v) => (s.strAtk, s.strAtkValue) = (l, v));
        Row("000042", Text(gameInfo, "strDen"), (s, l, v) => (s.strDen, s.strDenValue) = (l, v));
        Row("0000425", Text(gameInfo, "sanAtk"), (s, l, v) => (s.sanAtk, s.sanAtkValue) = (l, v));
        Row("0000426", Text(gameInfo, "sanDen"), (s, l, v) => (s.sanDen, s.sanDenValue) = (l, v));
        Row("000043", Text(gameInfo, "relFrgValue"), (s, l, v) => (s.relFrg, s.relFrgValue) = (l, v));
        Row("000044", MappedText("typeTextMap", Text(gameInfo, "faction")), (s, l, v) => (s.faction, s.factionValue) = (l, v));
        Row("000045", MappedText("roleTextMap", Text(gameInfo, "role")), (s, l, v) => (s.role, s.roleValue) = (l, v));
        Row("0000455", Text(gameInfo, "rainbow"), (s, l, v) => (s.rainbow, s.rainbowValue) = (l, v));
        Commit();
        State.CotentList.Clear();

        var stories = lookups.basicConfig["story"];
        var scores = gameInfo.getValue("storyScore")?.multipleResult ?? new List<string>();
        for (var i = 0; i < stories.Count; i++)
        {
            var name = t(stories[i]["showName"].Text);
            // Judged as the menu judges them, so the two windows never disagree on a story.
            var passed = StoryProgress.IsPassed(i, gameInfo);
            var cleared = StoryProgress.ClearedMonsters(i, gameInfo, out var total);
            if (i >= scores.Count)
                throw new GameException($"the game record holds no score of story {i}");
            addItem(name, passed, cleared, total, NumberText.ParseInt(scores[i]));
        }
        Commit();
    }

    /// <summary>One story row: its name (marked while not passed), monsters cleared of all, and the score as a bar of 1000.</summary>
    public void addItem(string storyName, bool isStoryPassed, int processCurPurfied, int total, int storyScore)
    {
        var cell = scrollGridGroup?.CellSize ?? new Vector2(200f, 200f);
        var row = new ProcessItem
        {
            storyText = isStoryPassed ? storyName : storyName + t("000050"),
            ratioText = NumberText.Format(processCurPurfied) + "/" + NumberText.Format(total),
            process = storyScore / (float)FullScore,
            score = NumberText.Format(storyScore) + "/" + NumberText.Format(FullScore),
            // The row's card keeps clear of the window's rim; its texts are inset alike in the row asset.
            width = cell.X - 96f,
            height = cell.Y - 6f,
        };
        State.CotentList.Add(row);
        State.CotentList.MarkChanged(row);
        Commit();
    }

    [OnClick("copyButton")]
    public void copyButtonOnClick()
    {
        AudioManager.Instance.playAudio("MAINB1");
        Engine.App.Clipboard = Text(userInfo ?? ValueManager.Instance.getRequired(ValueDataEnum.UserInfo), "userId");
    }

    [OnClick("passwordButton")]
    public void passwordButtonOnClick()
    {
        AudioManager.Instance.playAudio("MAINB1");
        WindowManager.Instance.ShowWindow(WindowEnum.PwdWindow, null, WindowLayer.Center);
    }

    [OnClick("closeButton")]
    public void closeButtonOnClick()
    {
        AudioManager.Instance.playAudio("ClOSE1");
        WindowManager.Instance.CloseWindow(WindowEnum.PersonInfoWindow);
    }

    private void Row(string labelId, string value, Action<PersonInfoWindowState, string, string> set) => set(State, t(labelId), value);

    /// <summary>The text of the id at <paramref name="map"/>[index]; an index that is no integer or lies outside ends the fill.</summary>
    private static string MappedText(string map, string index)
        => t(JsonRelatedManager.Instance.basicConfig[map][NumberText.ParseInt(index)].Text);

    private static string Text(IValueData record, string property) => record.getValue(property)?.singleResult ?? "";

    private static string t(string id) => JsonRelatedManager.Instance.getAStringByBasicConfig(id);
}
