using System.Numerics;
using System.Text.Json;
using Game.data;
using Game.net;
using Game.seam;
using Game.ui.common;
using Platform.Logging;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.ui.hall;

/// <summary>
/// Window 115: a side panel on the right of the hall with three views, the friend list, the search
/// for a player to add and the received applications. The hall's friend button shows and closes it.
/// Rows change only when a fetch or search answers, and only the answer of the view still on screen
/// is shown: a late answer for a view the player has left, or for a closed window, changes nothing.
/// </summary>
[Window(WindowEnum.HallFriendWindow, "Layouts/Window/Hall/FriendWindow")]
public sealed partial class HallFriendWindow : GameWindow<FriendWindowState>
{
    /// <summary>The view the window shows; answers for another one are dropped.</summary>
    internal enum View
    {
        Friends,
        Add,
        Applications,
    }

    [ChildPath("bg")]
    internal RectTransform? bg;

    [ChildPath("ScrollView")]
    internal RectTransform? scrollRect;

    [ChildPath("ScrollView/Viewport/Content")]
    internal GridLayoutGroup? scrollGridGroup;

    [ChildPath("friListButton")]
    internal RectTransform? friListButton;

    [ChildPath("addFriButton")]
    internal RectTransform? addFriButton;

    [ChildPath("emailButton")]
    internal RectTransform? emailButton;

    [ChildPath("searchButton")]
    internal RectTransform? searchButton;

    [ChildPath("useridInput")]
    internal RectTransform? useridInput;

    [ChildPath("useridInput")]
    internal InputField? useridInputField;

    [ChildPath("friListButton")]
    internal Button? friListTab;

    [ChildPath("addFriButton")]
    internal Button? addFriTab;

    [ChildPath("emailButton")]
    internal Button? emailTab;

    private FriendApiModel? friendApi;
    private IValueData? friendInfo;

    public List<string>? friendUserIdList;
    public List<string>? friendPortUrlList;
    public List<string>? friendNameList;
    public List<string>? friendDescList;
    public List<string>? applyUserIdList;
    public List<string>? applyPortUrlList;
    public List<string>? applyNameList;
    public List<string>? applyDescList;

    // The record's two groups of lists, each in the order ids, picture addresses, names, descriptions.
    private static readonly string[] FriendLists = ["friendUserIdList", "friendPortUrlList", "friendNameList", "friendDescList"];
    private static readonly string[] ApplyLists = ["applyUserIdList", "applyPortUrlList", "applyNameList", "applyDescList"];

    /// <summary>Counts the views shown; an answer asked for under an older count is no longer wanted.</summary>
    private int viewNumber;

    public HallFriendWindow(string assetPath)
        : base(assetPath)
    {
    }

    internal View CurrentView { get; private set; }

    public override void Init() => base.Init();

    /// <summary>Two fifths of the parent's width and its whole height, standing in from the right edge; tabs on top, the list under them, input and search at the bottom.</summary>
    public override void initSizeAndPosition()
    {
        var self = Root!.RectTransform;
        var parent = self.Node.Parent?.RectTransform.rect.size ?? WindowLayout.SizeOf(self);
        var (w, h) = (parent.X * 2 / 5, parent.Y);
        WindowLayout.Place(self, WindowLayout.RightMiddle, Vector3.Zero);
        WindowLayout.Size(self, w, h);
        WindowLayout.Place(self, WindowLayout.RightMiddle, new Vector2(-h / 8 - w / 2, 0f));
        WindowLayout.Place(bg, w, h, WindowLayout.Centre, Vector2.Zero);
        var list = WindowLayout.Size(scrollRect, w, 2 * h / 3);
        WindowLayout.Place(scrollRect, WindowLayout.TopCentre, new Vector2(0f, -4 * h / 9));
        var tab = new Vector2(w / 3, h / 9);
        WindowLayout.Place(friListButton, tab.X, tab.Y, WindowLayout.TopLeft, new Vector2(tab.X / 2, -tab.Y / 2));
        WindowLayout.Place(addFriButton, tab.X, tab.Y, WindowLayout.TopCentre, new Vector2(0f, -tab.Y / 2));
        WindowLayout.Place(emailButton, tab.X, tab.Y, WindowLayout.TopRight, new Vector2(-tab.X / 2, -tab.Y / 2));
        WindowLayout.Place(useridInput, w, h / 9, WindowLayout.BottomCentre, new Vector2(0f, h / 6));
        WindowLayout.Place(searchButton, w, h / 9, WindowLayout.BottomCentre, new Vector2(0f, h / 18));
        if (scrollGridGroup != null)
        {
            scrollGridGroup.CellSize = new Vector2(w, list.Y / 6);
            scrollGridGroup.Spacing = new Vector2(0f, 20f);
        }
        ShowSearch(false);
    }

    public override void initData()
    {
        ShowSearch(false);
        Tabs(View.Friends);
        State.friListButtonText = t("000099");
        State.addFriButtonText = t("000100");
        State.emailButtonText = t("000116");
        State.searchButtonText = t("000114");
        State.useridInputPlaceText = t("000115");
        Commit();
        friendApi = ApiModelManager.Instance.getApiInst<FriendApiModel>((int)ApiModelEnum.Friend);
        friendInfo = ValueManager.Instance.getValueDataField(ValueDataEnum.FriendInfo);
        FriendFetch();
    }

    [OnClick("friListButton")]
    public void friListButtonOnClick()
    {
        AudioManager.Instance.playAudio("MAINB1");
        initFriendData();
    }

    [OnClick("addFriButton")]
    public void addFriButtonOnClick()
    {
        AudioManager.Instance.playAudio("MAINB1");
        ShowSearch(true);
        Tabs(View.Add);
        State.CotentList.Clear();
        Commit();
        ShowEmptyLine();
    }

    [OnClick("emailButton")]
    public void emailButtonOnClick()
    {
        AudioManager.Instance.playAudio("MAINB1");
        initApplyData();
    }

    [OnClick("searchButton")]
    public void searchButtonOnClick()
    {
        AudioManager.Instance.playAudio("MAINB1");
        initSearchData();
    }

    /// <summary>The friend view: its rows come with the friend fetch's answer.</summary>
    public void initFriendData()
    {
        ShowSearch(false);
        Tabs(View.Friends);
        FriendFetch();
    }

    /// <summary>The search: the id typed in, or a tip when there is none.</summary>
    public void initSearchData()
    {
        State.useridInputPlaceText = t("000089");
        Commit();
        var text = useridInputField?.Text ?? "";
        if (text.Length == 0)
        {
            UiSeam.Tip(t("000090"));
            return;
        }
        var asked = viewNumber;
        friendApi?.friendSearch(text, Work.Wrap<JsonElement>(found =>
        {
            if (!Wanted(asked))
                return;
            // All five first: an answer lacking one, or with a flag that is neither true nor false, adds nothing.
            var (id, url, name, desc, already) = (Member(found, "friendUserId"), Member(found, "friendPortUrl"),
                Member(found, "friendName"), Member(found, "friendDesc"), IsAlreadyFriend(found));
            State.CotentList.Clear();
            Commit();
            addSearchItem(id, url, name, desc, already);
            ShowEmptyLine();
        }));
    }

    /// <summary>The application view: its rows come with the application fetch's answer.</summary>
    public void initApplyData()
    {
        ShowSearch(false);
        Tabs(View.Applications);
        Fetch(() =>
        {
            (applyUserIdList, applyPortUrlList, applyNameList, applyDescList) = Load(ApplyLists);
            Fill(applyUserIdList, applyPortUrlList, applyNameList, applyDescList, addApplyItem);
        });
    }

    private void FriendFetch() => Fetch(() =>
    {
        (friendUserIdList, friendPortUrlList, friendNameList, friendDescList) = Load(FriendLists);
        Fill(friendUserIdList, friendPortUrlList, friendNameList, friendDescList, addFriendItem);
    });

    /// <summary>Fetches the friend record; <paramref name="answered"/> runs when the answer comes, if the view that asked is still shown.</summary>
    private void Fetch(Action answered)
    {
        var asked = viewNumber;
        friendApi?.friendFetch(Work.Wrap(() =>
        {
            if (Wanted(asked))
                answered();
        }));
    }

    /// <summary>The view's rows, one per id of the group's lists, in place of those shown.</summary>
    private void Fill(List<string> ids, List<string> urls, List<string> names, List<string> descs, Action<string, string, string, string> addRow)
    {
        State.CotentList.Clear();
        Commit();
        for (var i = 0; i < ids.Count; i++)
            addRow(ids[i], At(urls, i), At(names, i), At(descs, i));
        ShowEmptyLine();
    }

    /// <summary>An answer is shown only while the window is open on the view that asked for it.</summary>
    private bool Wanted(int asked)
    {
        if (IsOpen && asked == viewNumber)
            return true;
        Log.Framework("HallFriendWindow  an answer for a view no longer shown is dropped");
        return false;
    }

    /// <summary>The tab of the current view is not pressable, the other two are; every change of view starts a new count.</summary>
    private void Tabs(View view)
    {
        CurrentView = view;
        viewNumber++;
        if (friListTab != null)
            friListTab.Interactable = view != View.Friends;
        if (addFriTab != null)
            addFriTab.Interactable = view != View.Add;
        if (emailTab != null)
            emailTab.Interactable = view != View.Applications;
    }

    private void ShowSearch(bool shown)
    {
        WindowLayout.SetShown(useridInput, shown);
        WindowLayout.SetShown(searchButton, shown);
    }

    private void ShowEmptyLine()
        => EmptyListLine.Show(scrollRect, State.CotentList.Count, t(CurrentView switch
        {
            View.Friends => "000244",
            View.Applications => "000245",
            _ => "000246",
        }));

    /// <summary>Copies of a group's four lists: ids, picture addresses, names, descriptions.</summary>
    private (List<string> Ids, List<string> Urls, List<string> Names, List<string> Descs) Load(string[] group)
        => (Copy(group[0]), Copy(group[1]), Copy(group[2]), Copy(group[3]));

    /// <summary>A copy of one of the record's lists; empty while the record holds none (before its first fetch answered).</summary>
    private List<string> Copy(string list)
    {
        try
        {
            return friendInfo?.getValue(list)?.multipleResult ?? new List<string>();
        }
        catch (GameException)
        {
            return new List<string>();
        }
    }

    private static string At(List<string>? list, int index) => list != null && index < list.Count ? list[index] : "";

    private static string Member(JsonElement found, string name)
        => found.TryGetProperty(name, out var value) ? AnswerReader.TextOf(value, name) : throw new GameException("the search answer lacks " + name);

    /// <summary>"isAlreadyFriend": a JSON boolean, or "true" or "false" in any letter case; anything else ends the search's answer.</summary>
    internal static bool IsAlreadyFriend(JsonElement found)
    {
        var text = Member(found, "isAlreadyFriend");
        if (string.Equals(text, "true", StringComparison.OrdinalIgnoreCase))
            return true;
        if (string.Equals(text, "false", StringComparison.OrdinalIgnoreCase))
            return false;
        throw new GameException("isAlreadyFriend is neither true nor false");
    }

    private static string t(string id) => JsonRelatedManager.Instance.getAStringByBasicConfig(id);
}
