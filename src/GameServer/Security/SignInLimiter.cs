using System.Net;

namespace GameServer.Security;

/// <summary>
/// Limits password guessing on the account sign-in: failed sign-ins are counted per account and per client
/// address over a sliding window, and while either count is at its limit the sign-in is refused without
/// checking the password (so a flood of guesses also stops costing password hashing). Refused attempts
/// are not counted, so a guesser gets the limit's number of checks per window and no more; the owner's
/// right password clears the account's count.
/// </summary>
internal sealed class SignInLimiter(GameServerOptions options)
{
    private readonly Lock gate = new();
    private readonly Dictionary<long, Queue<DateTimeOffset>> byAccount = new();
    private readonly Dictionary<IPAddress, Queue<DateTimeOffset>> byAddress = new();

    /// <summary>What <see cref="RecordFailure"/> found: which count (if any) reached its limit with this failure.</summary>
    public enum Reached
    {
        None,
        Account,
        Address,
    }

    public bool IsLimited(long userId, IPAddress? address)
    {
        var now = options.Time.GetUtcNow();
        lock (gate)
            return Count(byAccount, userId, now) >= options.SignInFailuresPerAccount
                   || Count(byAddress, Key(address), now) >= options.SignInFailuresPerAddress;
    }

    public Reached RecordFailure(long userId, IPAddress? address)
    {
        var now = options.Time.GetUtcNow();
        lock (gate)
        {
            var account = Add(byAccount, userId, now);
            var fromAddress = Add(byAddress, Key(address), now);
            return account == options.SignInFailuresPerAccount ? Reached.Account
                : fromAddress == options.SignInFailuresPerAddress ? Reached.Address
                : Reached.None;
        }
    }

    public void RecordSuccess(long userId)
    {
        lock (gate)
            byAccount.Remove(userId);
    }

    /// <summary>Connections without an address (in-memory tests) share one count.</summary>
    private static IPAddress Key(IPAddress? address) => address is { IsIPv4MappedToIPv6: true } ? address.MapToIPv4() : address ?? IPAddress.None;

    private int Count<TKey>(Dictionary<TKey, Queue<DateTimeOffset>> counts, TKey key, DateTimeOffset now) where TKey : notnull
    {
        if (!counts.TryGetValue(key, out var failures))
            return 0;
        Expire(failures, now);
        if (failures.Count == 0)
            counts.Remove(key);
        return failures.Count;
    }

    private int Add<TKey>(Dictionary<TKey, Queue<DateTimeOffset>> counts, TKey key, DateTimeOffset now) where TKey : notnull
    {
        if (!counts.TryGetValue(key, out var failures))
        {
            // Keys only come from failures that passed the limits, so they stay few; expired ones go now and then.
            if (counts.Count >= 4096)
                Prune(counts, now);
            counts[key] = failures = new Queue<DateTimeOffset>();
        }
        Expire(failures, now);
        failures.Enqueue(now);
        return failures.Count;
    }

    private void Expire(Queue<DateTimeOffset> failures, DateTimeOffset now)
    {
        while (failures.Count > 0 && failures.Peek() <= now - options.SignInFailureWindow)
            failures.Dequeue();
    }

    private void Prune<TKey>(Dictionary<TKey, Queue<DateTimeOffset>> counts, DateTimeOffset now) where TKey : notnull
    {
        foreach (var (key, failures) in counts.ToList())
        {
            Expire(failures, now);
            if (failures.Count == 0)
                counts.Remove(key);
        }
    }
}
