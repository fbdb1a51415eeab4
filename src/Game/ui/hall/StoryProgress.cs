using Game.data;

namespace Game.ui.hall;

/// <summary>What the game record says of a story: passed, and whether every one of its monsters is cleared.</summary>
public static class StoryProgress
{
    /// <summary>
    /// Passed when the game record's score items hold the first id of the story's pass list. A story
    /// without a pass list cannot be judged: that ends the caller's handler.
    /// </summary>
    public static bool IsPassed(int story, IValueData gameInfo)
    {
        var passList = JsonRelatedManager.Instance.getSotryPassList(story);
        if (passList.Count == 0)
            throw new GameException($"Story {NumberText.Format(story)} has an empty pass list");
        return ScoreItems(gameInfo).Contains(passList[0]);
    }

    /// <summary>
    /// How many of the story's monster ids the score items hold, counted once per place in the monster
    /// list (an id listed twice counts twice).
    /// </summary>
    public static int ClearedMonsters(int story, IValueData gameInfo, out int monsters)
    {
        var list = JsonRelatedManager.Instance.getSotryMonsterList(story);
        var items = ScoreItems(gameInfo).ToHashSet(StringComparer.Ordinal);
        monsters = list.Count;
        return list.Count(items.Contains);
    }

    /// <summary>Every monster of the story cleared; a story without monsters never is.</summary>
    public static bool AllMonstersCleared(int story, IValueData gameInfo)
    {
        var cleared = ClearedMonsters(story, gameInfo, out var monsters);
        return monsters > 0 && cleared / monsters >= 1;
    }

    private static List<string> ScoreItems(IValueData gameInfo) => gameInfo.getValue("scoreItemId")?.multipleResult ?? new List<string>();
}
