using Game.data;
using Game.seam;
using Platform.Windows;

namespace Game.story.effects;

/// <summary>
/// Registers a score item once: a monster item counts toward the cleared-monster total and may
/// advance the player's role (with a tip in the general dialog); every item adds its text to the
/// story's dynamic lines, its points to the story's score and its id to the registered ids, and the
/// progress record is committed. Every lookup and number is read before the first write, so a
/// content error leaves the progress as it was instead of counting a monster without the item.
/// </summary>
internal static class ScoreRegistration
{
    private const string MonsterType = "moster";

    /// <summary>False when the item was registered before (nothing changes, nothing is sent).</summary>
    public static bool Register(string scoreId, int storyIndex)
    {
        var game = EffectRecords.Game;
        var registered = game.List("scoreItemId");
        if (registered.Contains(scoreId))
            return false;

        var lookups = JsonRelatedManager.Instance;
        var item = lookups.getScoreJsonFileItem(storyIndex, scoreId);
        var isMonster = item["type"].Text == MonsterType;
        var line = lookups.getAStringByScore(item["showDesc"].Text, storyIndex);
        var points = NumberText.ParseInt(item["score"].Text);
        var scores = game.List("storyScore");
        if (storyIndex < 0 || storyIndex >= scores.Count)
            throw new GameException($"The story score list has no entry {storyIndex} (it holds {scores.Count})");
        var storyScore = NumberText.ParseInt(scores[storyIndex]);

        if (isMonster)
            CountMonster(game, lookups);

        var events = EventManager.Instance;
        events.willShowDynDesc?.Add(line);
        scores[storyIndex] = NumberText.Format(storyScore + points);
        registered.Add(scoreId);
        game.setValue("scoreItemId", registered);
        game.setValue("storyScore", scores);
        game.commitChange();
        return true;
    }

    /// <summary>
    /// Counts the monster and steps the role up once when the next role's condition holds with the
    /// new count. A failure here puts the count back before it ends the effect.
    /// </summary>
    private static void CountMonster(IValueData game, JsonRelatedManager lookups)
    {
        var countText = game.Text("totalCleMonsNum");
        var count = NumberText.ParseInt(countText);
        var role = NumberText.ParseInt(game.Text("role"));
        var roles = lookups.basicConfig["role"];
        game.setValue("totalCleMonsNum", NumberText.Format(count + 1));
        string? tip = null;
        try
        {
            if (role < roles.Count - 1 && StringToLogic.getConResult(roles[role + 1]["roleInclude"].Text))
            {
                var next = roles[role + 1];
                tip = lookups.getAStringByBasicConfig("000105")
                    + lookups.getAStringByBasicConfig(next["showName"].Text)
                    + lookups.getAStringByBasicConfig(next["showDesc"].Text);
            }
        }
        catch
        {
            game.setValue("totalCleMonsNum", countText);
            throw;
        }
        if (tip is null)
            return;
        UiSeam.Tip(tip);
        game.setValue("role", NumberText.Format(role + 1));
    }
}
