using Game.data;
using Game.seam;
using Platform.Logging;

namespace Game.ui.hall;

public sealed partial class HallFriendWindow
{
    private const string PlainButton = "Textures/Other/buttonBg";

    /// <summary>A friend's row: the left button deletes, after a question.</summary>
    public void addFriendItem(string friendUserId, string friendPortUrl, string friendName, string friendDesc)
    {
        var row = Row(friendPortUrl, friendName, friendDesc, FriendItemType.Friend);
        row.leftButtonImage = PlainButton;
        row.leftButtonText = t("000094");
        row.leftButton = () => DeleteFriend(friendUserId);
        Add(row);
    }

    /// <summary>A received application's row: accept on the left, reject on the right (after a question).</summary>
    public void addApplyItem(string friendUserId, string friendPortUrl, string friendName, string friendDesc)
    {
        var row = Row(friendPortUrl, friendName, friendDesc, FriendItemType.Apply);
        row.leftButtonImage = "Textures/Other/applyAllow";
        row.leftButtonText = "";
        row.leftButton = () => Accept(friendUserId, friendPortUrl, friendName, friendDesc);
        row.rightButtonImage = "Textures/Other/applyReject";
        row.rightButtonText = "";
        row.rightButton = () => Reject(friendUserId);
        Add(row);
    }

    /// <summary>A search result: the left button sends an application; none when that player already is a friend.</summary>
    public void addSearchItem(string friendUserId, string friendPortUrl, string friendName, string friendDesc, bool isAlreadyFriend)
    {
        var row = Row(friendPortUrl, friendName, friendDesc, isAlreadyFriend ? FriendItemType.AlreadySearch : FriendItemType.Search);
        row.leftButtonImage = PlainButton;
        row.leftButtonText = t("000097");
        row.leftButton = () => SendApplication(friendUserId);
        Add(row);
    }

    /// <summary>
    /// A description "a;b;c" as three labelled lines: the parts split at every ";", a missing part
    /// empty, parts after the third not shown.
    /// </summary>
    public static string DescriptionText(string friendDesc, string label0, string label1, string label2)
    {
        var parts = friendDesc.Split(';');
        string Part(int i) => i < parts.Length ? parts[i] : "";
        return label0 + Part(0) + "\n" + label1 + Part(1) + "\n" + label2 + Part(2);
    }

    private FriendItem Row(string url, string name, string desc, FriendItemType type)
    {
        var cell = scrollGridGroup?.CellSize ?? new System.Numerics.Vector2(200f, 200f);
        return new FriendItem
        {
            width = cell.X,
            height = cell.Y,
            headPortrait = url,
            neekName = name,
            desc = DescriptionText(desc, t("000091"), t("000092"), t("000093")),
            type = (int)type,
        };
    }

    private void Add(FriendItem row)
    {
        State.CotentList.Add(row);
        State.CotentList.MarkChanged(row);
        Commit();
    }

    private void DeleteFriend(string id)
        => UiSeam.SendMessage(WindowEnum.GeneralDialogWindow, new GeneralWindowMessage(t("000095"), 1, () =>
        {
            // A second confirmation on the same row finds the friend gone and sends nothing.
            var index = friendUserIdList?.IndexOf(id) ?? -1;
            if (index < 0)
                return;
            RemoveAt(index, friendUserIdList, friendPortUrlList, friendNameList, friendDescList);
            StoreFriends();
            friendApi?.friendDelete(id);
        }));

    private void SendApplication(string id)
    {
        friendApi?.applyAdd(id);
        UiSeam.Tip(t("000098"));
    }

    /// <summary>
    /// Takes the application off and makes the player a friend. With no friend list in the window yet
    /// (its fetch has not answered here) the record's lists stand in, so the friend is still added.
    /// </summary>
    private void Accept(string id, string url, string name, string desc)
    {
        var index = applyUserIdList?.IndexOf(id) ?? -1;
        if (index < 0)
            return;
        RemoveAt(index, applyUserIdList, applyPortUrlList, applyNameList, applyDescList);
        StoreApplications();
        friendApi?.applyDelete(id);

        if (friendUserIdList == null)
            (friendUserIdList, friendPortUrlList, friendNameList, friendDescList) = Load(FriendLists);
        if (!friendUserIdList.Contains(id))
        {
            friendUserIdList.Add(id);
            (friendPortUrlList ??= new List<string>()).Add(url);
            (friendNameList ??= new List<string>()).Add(name);
            (friendDescList ??= new List<string>()).Add(desc);
            StoreFriends();
            friendApi?.friendAdd(id);
        }
        initApplyData();
    }

    private void Reject(string id)
    {
        Log.Framework("rightButton onclick  ");
        UiSeam.SendMessage(WindowEnum.GeneralDialogWindow, new GeneralWindowMessage(t("000096"), 1, () =>
        {
            var index = applyUserIdList?.IndexOf(id) ?? -1;
            if (index < 0)
                return;
            RemoveAt(index, applyUserIdList, applyPortUrlList, applyNameList, applyDescList);
            StoreApplications();
            friendApi?.applyDelete(id);
        }));
    }

    private static void RemoveAt(int index, params List<string>?[] lists)
    {
        foreach (var list in lists)
            if (list != null && index < list.Count)
                list.RemoveAt(index);
    }

    private void StoreFriends() => Store(FriendLists, friendUserIdList, friendPortUrlList, friendNameList, friendDescList);

    private void StoreApplications() => Store(ApplyLists, applyUserIdList, applyPortUrlList, applyNameList, applyDescList);

    /// <summary>Writes the window's lists of a group back into the record; a list the window does not hold stays as the record has it.</summary>
    private void Store(string[] group, params List<string>?[] lists)
    {
        for (var i = 0; i < group.Length; i++)
            if (lists[i] is { } list)
                friendInfo?.setValue(group[i], list);
    }
}
