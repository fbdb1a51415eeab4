using Game.data;
using Game.story;
using Game.ui.common;
using Platform.Logging;
using Platform.Scene;

namespace Game.ui.hall;

// The fill for the sign state, the tiles, the selection and the description panel.
public abstract partial class HallItemWindow<TState>
{
    private static readonly Color Marked = new(255f, 255f, 255f, 255f);
    private static readonly Color Unmarked = new(0f, 0f, 0f, 0f);

    /// <summary>The ids listed in the sign state, in list order (an id may come twice).</summary>
    private protected abstract List<string> ListedIds(string? signState);

    /// <summary>The basic text id of the intro line.</summary>
    private protected abstract string IntroId(string? signState);

    /// <summary>The basic text id of the line shown over an empty grid.</summary>
    private protected abstract string EmptyId(string? signState);

    /// <summary>Sets the buttons' captions in the state record (committed with the fill).</summary>
    private protected abstract void SetCaptions();

    /// <summary>Gives a new tile what differs between the windows: its background, name and count.</summary>
    private protected abstract void FillTile(PropItem tile, string itemId, JsonTree entry);

    /// <summary>Sets the action buttons after a click that selected a tile.</summary>
    private protected abstract void OfferActions(JsonTree entry, string? signState);

    /// <summary>A tile was selected; the first selected id is given.</summary>
    private protected virtual void Selected(string firstSelectedId)
    {
    }

    /// <summary>Whether unmarking the earlier tile is committed at once (the store does).</summary>
    private protected virtual bool CommitsUnmarking => false;

    /// <summary>Whether every tested condition goes to the framework log.</summary>
    private protected virtual bool TracesConditions => false;

    /// <summary>Fills the window for the current sign state: the intro line, the captions, an empty selection, the tiles.</summary>
    public override void initData()
    {
        var signState = SignState;
        Lines.Clear();
        Commit();
        addDescTextItem(t(IntroId(signState)));
        SetCaptions();
        selectedList = new List<string>();
        Tiles.Clear();
        Commit();
        var ids = ListedIds(signState);
        EmptyListLine.Show(scrollRect, ids.Count, t(EmptyId(signState)));
        foreach (var id in ids)
            addItem(id, Entry(id));
    }

    /// <summary>Appends one tile of the grid's cell size, built from the item's configuration entry.</summary>
    internal void addItem(string id, JsonTree entry)
    {
        var cell = CellSize;
        var tile = new PropItem
        {
            itemId = id,
            isProps = true,
            width = cell,
            height = cell,
            buttonImg = entry["picUrl"].Text,
            buttonImgColor = Marked,
            isSelectedColor = Unmarked,
            buttonText = "",
            num = "",
            ComponentType = typeof(Component_PropItem),
        };
        FillTile(tile, id, entry);
        tile.buttonAction = () => propItemOnClick(tile);
        Tiles.Add(tile);
        Tiles.MarkChanged(tile);
        Commit();
    }

    /// <summary>Appends one line to the description panel.</summary>
    internal void addDescTextItem(string text)
    {
        var line = new sglDynValueItem
        {
            singleText = text,
            fontSize = 20,
            ComponentType = typeof(Component_sglDynValueItem),
        };
        Lines.Add(line);
        Lines.MarkChanged(line);
        Commit();
    }

    /// <summary>
    /// A tile's click: a selected tile is deselected (and the buttons hidden), any other becomes the
    /// one selected tile; either way the panel then shows the tile's description, and only a
    /// selecting click sets the buttons from the item's condition lists.
    /// </summary>
    internal void propItemOnClick(PropItem tile)
    {
        AudioManager.Instance.playAudio("MAINB3");
        var selecting = !IsSelected(tile);
        if (!selecting)
        {
            tile.isSelectedColor = Unmarked;
            Tiles.MarkChanged(tile);
            Commit();
            selectedList.Remove(tile.itemId);
            ShowButtons(use: false, sale: false);
        }
        else
        {
            if (selectedList.Count > 0)
                UnmarkFirstSelected();
            tile.isSelectedColor = Marked;
            Tiles.MarkChanged(tile);
            selectedList.Add(tile.itemId);
            Selected(selectedList[0]);
            Commit();
        }
        var entry = Entry(tile.itemId);
        Lines.Clear();
        Commit();
        addDescTextItem(ItemText(tile.itemId, entry["showDesc"].Text));
        if (selecting)
            OfferActions(entry, SignState);
    }

    /// <summary>
    /// Unmarks the marked tile of the first selected id. The scan asks for the mark, not only the id:
    /// the store may list an id twice, and only the tile that carries the mark is the selected one.
    /// </summary>
    private void UnmarkFirstSelected()
    {
        foreach (var other in Tiles.Items)
        {
            if (other.itemId != selectedList[0] || !IsSelected(other))
                continue;
            other.isSelectedColor = Unmarked;
            Tiles.MarkChanged(other);
            selectedList.RemoveAt(0);
            if (CommitsUnmarking)
                Commit();
            return;
        }
    }

    /// <summary>True when some condition of the list holds; tested in order, stopping at the first that holds.</summary>
    internal bool checkConditions(List<string> conditionList)
    {
        foreach (var condition in conditionList)
        {
            if (TracesConditions)
                Log.Framework("checkConditions   " + condition);
            if (!StringToLogic.getConResult(condition))
                continue;
            if (TracesConditions)
                Log.Framework("checkConditions2   " + condition);
            return true;
        }
        return false;
    }

    /// <summary>any(K): some condition of the entry's list K holds.</summary>
    private protected bool Any(JsonTree entry, string key) => checkConditions(entry[key].ToTextList());

    /// <summary>A story or seal use is offered when any of the three use lists holds; all three are tested, in order.</summary>
    private protected bool AnyUse(JsonTree entry)
    {
        var use = Any(entry, "useInclude");
        var before = Any(entry, "usePreAtkInclude");
        var after = Any(entry, "usePostAtkInclude");
        return use || before || after;
    }

    /// <summary>The first selected id, or null when nothing is selected.</summary>
    private protected string? FirstSelected => selectedList.Count > 0 ? selectedList[0] : null;

    private static bool IsSelected(PropItem tile) => tile.isSelectedColor.R != 0f;
}
