using System.Text.Json;

namespace GameServer.Store;

internal sealed partial class GameStore
{
    /// <summary>Appends stamps to the quick-story list; the client sends only the tail it lacks.</summary>
    public void AppendStoryStamps(long userId, IReadOnlyList<string> stamps) => InTransaction(t =>
    {
        var list = ReadStoryStamps(t, userId);
        list.AddRange(stamps);
        return Execute(
            "INSERT INTO story_quick (user_id, stamps) VALUES ($id, $stamps) ON CONFLICT (user_id) DO UPDATE SET stamps = excluded.stamps",
            t, ("$id", userId), ("$stamps", JsonSerializer.Serialize(list)));
    });

    /// <summary>
    /// Reads the stamp of story <paramref name="index"/> and, in the same transaction, lets
    /// <paramref name="decide"/> answer a replacement stamp (or null to leave it). Null when no such stamp.
    /// </summary>
    public string? TakeStoryStamp(long userId, int index, Func<string, string?> decide) => InTransaction(t =>
    {
        var list = ReadStoryStamps(t, userId);
        if (index < 0 || index >= list.Count)
            return null;
        var stamp = list[index];
        if (decide(stamp) is { } replacement)
        {
            list[index] = replacement;
            Execute("UPDATE story_quick SET stamps = $stamps WHERE user_id = $id", t,
                ("$id", userId), ("$stamps", JsonSerializer.Serialize(list)));
        }
        return stamp;
    });

    public IReadOnlyList<string> GetStoryStamps(long userId) => Reading(t => ReadStoryStamps(t, userId));

    public void SetAdvBoxStamp(long userId, string stamp) => InTransaction(t => Execute(
        "INSERT INTO adv_boxes (user_id, stamp) VALUES ($id, $stamp) ON CONFLICT (user_id) DO UPDATE SET stamp = excluded.stamp",
        t, ("$id", userId), ("$stamp", stamp)));

    /// <summary>As <see cref="TakeStoryStamp"/>, for the hall's advertisement box.</summary>
    public string? TakeAdvBoxStamp(long userId, Func<string, string?> decide) => InTransaction(t =>
    {
        if (Scalar("SELECT stamp FROM adv_boxes WHERE user_id = $id", t, ("$id", userId)) is not string stamp)
            return null;
        if (decide(stamp) is { } replacement)
            Execute("UPDATE adv_boxes SET stamp = $stamp WHERE user_id = $id", t, ("$id", userId), ("$stamp", replacement));
        return stamp;
    });

    private List<string> ReadStoryStamps(Microsoft.Data.Sqlite.SqliteTransaction t, long userId)
        => Scalar("SELECT stamps FROM story_quick WHERE user_id = $id", t, ("$id", userId)) is string text
            ? JsonSerializer.Deserialize<List<string>>(text) ?? []
            : [];
}
