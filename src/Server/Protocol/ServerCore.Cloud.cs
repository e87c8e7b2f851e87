using System.Globalization;
using Cindervale.Game.Foundation;
using Cindervale.Server.Storage;

namespace Cindervale.Server.Protocol;

public sealed partial class ServerCore
{
    private const int ChestCount = 5;

    // #9 and #12: may the chain run now? "1" no wait recorded, "2" the wait has passed, else until when.
    private ServerReply TimeCheck(RequestContext context, bool download)
    {
        if (Authorised(context, out IStoreTransaction transaction, write: false) is not { } account)
        {
            return Refuse(context);
        }

        if (transaction.FindAccount(account) is null)
        {
            return Commit(transaction, "0");
        }

        PacingRow pacing = transaction.FindPacing(account);
        long? until = download ? pacing.LoadWaitUntilS : pacing.SaveWaitUntilS;
        string body = until is not { } u ? "1" : context.NowS >= u ? "2" : u.ToString(CultureInfo.InvariantCulture);
        return Commit(transaction, body);
    }

    // #10: one record of the newest generation.
    private ServerReply CloudRecordDownload(RequestContext context)
    {
        if (Authorised(context, out IStoreTransaction transaction, write: false) is not { } account)
        {
            return Refuse(context);
        }

        string? key = context.Field("DataID");
        if (key is null || !Patterns.CloudKey().IsMatch(key))
        {
            return Commit(transaction, context.Route.Refusal);
        }

        if (CloudKeys.DidOf(key) is { } did)
        {
            key = CloudKeys.Player(did);
        }

        string? json = transaction.FindHead(account) is { } head ? transaction.FindRecord(account, head.Generation, key) : null;
        return Commit(transaction, json ?? "0");
    }

    // #11: the download is over; the next one waits for the download pacing.
    private ServerReply DownloadEnd(RequestContext context)
    {
        if (Authorised(context, out IStoreTransaction transaction) is not { } account)
        {
            return Refuse(context);
        }

        transaction.SetLoadWait(account, context.NowS + _settings.DownloadWaitSeconds);
        return Commit(transaction, "1");
    }

    // #13: begins an upload: the account record and the five chests are staged, nothing is committed.
    // The staging belongs to the session that began it: a chain of another session of the account,
    // running at the same time, can neither add to it nor commit it, so a generation is one chain's whole.
    private ServerReply StorageUpload(RequestContext context)
    {
        if (Authorised(context, out IStoreTransaction transaction) is not { } account)
        {
            return Refuse(context);
        }

        string refusal = context.Route.Refusal;
        if (transaction.FindPacing(account).SaveWaitUntilS is { } until && context.NowS < until)
        {
            return Commit(transaction, refusal);
        }

        if (!TryGameDate(context.Field("GameDate"), out _, out string gameJson))
        {
            return Commit(transaction, refusal);
        }

        var chests = new List<CloudRecord>(ChestCount);
        for (int n = 1; n <= ChestCount; n++)
        {
            string? text = context.Field("CKDate" + n.ToString("00", CultureInfo.InvariantCulture));
            if (text is null)
            {
                return Commit(transaction, refusal);
            }
            // A chest sent as null keeps what the account has.
            if (text.Trim() == "null")
            {
                continue;
            }

            if (!TryRecord(text, out CangKu? _, out string chestJson))
            {
                return Commit(transaction, refusal);
            }

            chests.Add(new CloudRecord(CloudKeys.Chest(n), chestJson, context.NowMs));
        }
        transaction.ClearStaging(account);
        byte[] session = context.SessionHash!;
        transaction.PutStaged(account, new CloudRecord(CloudKeys.GameDate, gameJson, context.NowMs), session);
        foreach (CloudRecord chest in chests)
        {
            transaction.PutStaged(account, chest, session);
        }

        return Commit(transaction, "1");
    }

    // #14: one character of the upload begun by #13.
    private ServerReply CharacterUpload(RequestContext context)
    {
        if (Authorised(context, out IStoreTransaction transaction) is not { } account)
        {
            return Refuse(context);
        }

        string refusal = context.Route.Refusal;
        CloudRecord? staged = transaction.FindStaged(account, CloudKeys.GameDate);
        if (staged is null || context.NowMs - staged.TimeMs > StagingLifeMs || !transaction.IsStagedBy(account, context.SessionHash!)
            || !SaveJson.TryFromText(staged.Json, out GameDate? game))
        {
            return Commit(transaction, refusal);
        }
        string? dataId = context.Field("DataID");
        if (dataId is null || !Patterns.Did().IsMatch(dataId))
        {
            return Commit(transaction, refusal);
        }

        int did = int.Parse(dataId, NumberStyles.None, CultureInfo.InvariantCulture);
        if (!Lists(game!, did) || !TryRecord(context.Field("PlayerDate"), out PlayerDate? _, out string json))
        {
            return Commit(transaction, refusal);
        }

        transaction.PutStaged(account, new CloudRecord(CloudKeys.Player(did), json, staged.TimeMs), context.SessionHash!);
        return Commit(transaction, "1");
    }

    // #15: commits the staged upload as a new generation, all at once, and keeps the newest few.
    private ServerReply UploadEnd(RequestContext context)
    {
        if (Authorised(context, out IStoreTransaction transaction) is not { } account)
        {
            return Refuse(context);
        }

        IReadOnlyList<CloudRecord> staged = transaction.ListStaged(account);
        CloudRecord? stagedGame = staged.FirstOrDefault(r => r.Key == CloudKeys.GameDate);
        // An upload begun by another session (the same account on a second device) is that session's to end.
        if (stagedGame is null || !transaction.IsStagedBy(account, context.SessionHash!) || !SaveJson.TryFromText(stagedGame.Json, out GameDate? game))
        {
            return Commit(transaction, context.Route.Refusal);
        }

        CloudHead? head = transaction.FindHead(account);
        var records = new Dictionary<string, string>(StringComparer.Ordinal);
        if (head is not null)
        {
            foreach (CloudRecord record in transaction.ListRecords(account, head.Generation))
            {
                records[record.Key] = record.Json;
            }
        }
        foreach (CloudRecord record in staged)
        {
            records[record.Key] = record.Json;
        }
        // Characters no longer listed by the account record are not carried into the new generation.
        foreach (string key in records.Keys.ToList())
        {
            if (CloudKeys.DidOf(key) is { } did && !Lists(game!, did))
            {
                records.Remove(key);
            }
        }

        CloudGenerations.Write(transaction, account, records, context.NowMs, _settings.GenerationsKept);
        transaction.ClearStaging(account);
        transaction.DeletePendingGame(account);
        transaction.SetSaveWait(account, context.NowS + _settings.UploadWaitSeconds);
        LinkNames(transaction, account, game!);
        return Commit(transaction, "1");
    }

    private static bool Lists(GameDate game, int did)
    {
        foreach (DataXinXi? slot in game.DIDs ?? [])
        {
            if (slot is not null && slot.DID == did)
            {
                return true;
            }
        }
        return false;
    }
}
