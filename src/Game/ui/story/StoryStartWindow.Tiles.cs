using Game.data;
using Game.ui.common;
using Platform.Scene;

namespace Game.ui.story;

// The tile grid and the text panel: the refill sequence, the tiles' clicks and the description lines.
public sealed partial class StoryStartWindow
{
    private static readonly Color Marked = new(255f, 255f, 255f, 255f);
    private static readonly Color Unmarked = new(0f, 0f, 0f, 0f);

    private void ClearGrid()
    {
        State.CotentList.Clear();
        Commit();
    }

    private void ClearTextPanel()
    {
        State.DescTextList.Clear();
        Commit();
    }

    /// <summary>A tile of the grid's cell size; <paramref name="bg"/> null keeps the record's default background.</summary>
    private void AddTile(string itemId, string? bg, string desc, string num, string picture, Action<PropItem> click)
    {
        var cell = CellSize;
        var tile = new PropItem
        {
            itemId = itemId,
            desc = desc,
            num = num,
            buttonImg = picture,
            width = cell,
            height = cell,
            isProps = true,
            buttonImgColor = Marked,
            isSelectedColor = Unmarked,
            buttonText = "",
            ComponentType = typeof(Component_PropItem),
        };
        if (bg != null)
            tile.bg = bg;
        tile.buttonAction = () => click(tile);
        State.CotentList.Add(tile);
        State.CotentList.MarkChanged(tile);
        Commit();
    }

    /// <summary>A line of the text panel in the default colour.</summary>
    private void AddTextLine(string text, int fontSize)
    {
        var line = new sglDynValueItem
        {
            singleText = text,
            fontSize = fontSize,
            ComponentType = typeof(Component_sglDynValueItem),
        };
        State.DescTextList.Add(line);
        State.DescTextList.MarkChanged(line);
        Commit();
    }

    /// <summary>At most bagCap props are marked: marking one more unmarks the one marked earliest.</summary>
    private void propTileOnClick(PropItem tile)
    {
        AudioManager.Instance.playAudio("MAINB3");
        if (tile.isSelectedColor.R != 0f)
        {
            tile.isSelectedColor = Unmarked;
            selectedList.Remove(tile.itemId);
            State.CotentList.MarkChanged(tile);
        }
        else
        {
            if (selectedList.Count >= bagCap)
                UnmarkOldest();
            tile.isSelectedColor = Marked;
            State.CotentList.MarkChanged(tile);
            selectedList.Add(tile.itemId);
        }
        Commit();
        ShowDescription(JsonRelatedManager.Instance.getAStringByProps(tile.itemId,
            JsonRelatedManager.Instance.getPropsConfFilePropsJson(tile.itemId)["showDesc"].Text));
    }

    /// <summary>At most one skill is marked; the mark only picks the description shown and is stored nowhere.</summary>
    private void skillTileOnClick(PropItem tile)
    {
        AudioManager.Instance.playAudio("MAINB3");
        if (tile.isSelectedColor.R != 0f)
        {
            tile.isSelectedColor = Unmarked;
            State.CotentList.MarkChanged(tile);
            selectedList.Remove(tile.itemId);
        }
        else
        {
            if (selectedList.Count > 0)
                UnmarkOldest();
            tile.isSelectedColor = Marked;
            State.CotentList.MarkChanged(tile);
            selectedList.Add(tile.itemId);
        }
        Commit();
        ShowDescription(JsonRelatedManager.Instance.getAStringBySkills(tile.itemId,
            JsonRelatedManager.Instance.getSkillConfFileSkillsJson(tile.itemId)["showDesc"].Text));
    }

    /// <summary>Frees the place of the oldest marked id: the first tile in grid order that has it and is marked.</summary>
    private void UnmarkOldest()
    {
        var oldest = selectedList[0];
        foreach (var other in State.CotentList.Items)
        {
            if (other.itemId == oldest && other.isSelectedColor.A != 0f)
            {
                other.isSelectedColor = Unmarked;
                State.CotentList.MarkChanged(other);
                break;
            }
        }
        selectedList.RemoveAt(0);
    }

    private void ShowDescription(string text)
    {
        ClearTextPanel();
        AddTextLine(text, 20);
    }
}
