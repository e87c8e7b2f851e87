using Cindervale.Server.Storage;

namespace Cindervale.Server.Protocol;

/// <summary>Writing a new committed generation: the one path of an upload's commit and of an admin restore.</summary>
public static class CloudGenerations
{
    /// <summary>
    /// Writes the records as the account's next generation, makes it the head and drops generations
    /// beyond the newest <paramref name="kept"/>; answers the new generation's number. The caller's unit
    /// of work makes it all or nothing.
    /// </summary>
    public static int Write(IStoreTransaction transaction, string account, IEnumerable<KeyValuePair<string, string>> records, long nowMs, int kept)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        int generation = (transaction.FindHead(account)?.Generation ?? 0) + 1;
        foreach ((string key, string json) in records)
        {
            transaction.PutRecord(account, generation, new CloudRecord(key, json, nowMs));
        }

        transaction.SetHead(account, new CloudHead(generation, nowMs));
        transaction.DeleteGenerationsBelow(account, generation - kept + 1);
        return generation;
    }
}
