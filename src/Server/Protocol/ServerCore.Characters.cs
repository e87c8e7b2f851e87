using System.Globalization;
using Cindervale.Game.Foundation;
using Cindervale.Server.Storage;

namespace Cindervale.Server.Protocol;

public sealed partial class ServerCore
{
    // #6: reserves a character name for the account and answers the creation time in seconds.
    private ServerReply CharacterCreation(RequestContext context)
    {
        if (Authorised(context, out IStoreTransaction transaction) is not { } account)
        {
            return Refuse(context);
        }

        if (transaction.FindAccount(account) is not { Banned: false })
        {
            return Commit(transaction, "1");
        }

        string? name = context.Field("Name");
        if (name is null || !Patterns.Name().IsMatch(name))
        {
            return Commit(transaction, context.Route.Refusal);
        }

        string key = Patterns.NameKey(name);
        if (transaction.FindName(key) is not null)
        {
            return Commit(transaction, "2");
        }

        transaction.InsertName(new NameReservation(key, name, account, context.NowS, null));
        return Commit(transaction, context.NowS.ToString(CultureInfo.InvariantCulture));
    }

    // #7: frees a name of this account and drops its character from the newest generation.
    private ServerReply CharacterDeletion(RequestContext context)
    {
        if (Authorised(context, out IStoreTransaction transaction) is not { } account)
        {
            return Refuse(context);
        }

        if (transaction.FindAccount(account) is not { Banned: false })
        {
            return Commit(transaction, "1");
        }

        string? name = context.Field("Name");
        string? dataId = context.Field("DataID");
        if (name is null || !Patterns.Name().IsMatch(name) || dataId is null || !Patterns.Did().IsMatch(dataId))
        {
            return Commit(transaction, context.Route.Refusal);
        }

        int did = int.Parse(dataId, NumberStyles.None, CultureInfo.InvariantCulture);
        NameReservation? reservation = transaction.FindName(Patterns.NameKey(name));
        if (reservation is null || reservation.Account != account)
        {
            return Commit(transaction, "0");
        }
        // A name already listed by an account record belongs to that character only; one never listed
        // (its account record was not sent yet) may go with any id of the account.
        if (reservation.Did is { } linked && linked != did)
        {
            return Commit(transaction, context.Route.Refusal);
        }

        transaction.DeleteName(reservation.NameKey);
        if (transaction.FindHead(account) is { } head)
        {
            transaction.DeleteRecord(account, head.Generation, CloudKeys.Player(did));
        }

        return Commit(transaction, "2");
    }

    // #8: the account record after a creation or deletion: into the newest generation once a full
    // upload was committed, else kept aside until the first one.
    private ServerReply AccountRecordUpload(RequestContext context)
    {
        if (Authorised(context, out IStoreTransaction transaction) is not { } account)
        {
            return Refuse(context);
        }

        if (!TryGameDate(context.Field("GameDate"), out GameDate? record, out string json))
        {
            return Commit(transaction, context.Route.Refusal);
        }

        LinkNames(transaction, account, record!);
        if (transaction.FindHead(account) is { } head)
        {
            transaction.PutRecord(account, head.Generation, new CloudRecord(CloudKeys.GameDate, json, context.NowMs));
        }
        else
        {
            transaction.SetPendingGame(account, json, context.NowMs);
        }

        return Commit(transaction, "1");
    }

    /// <summary>An account record as stored: parsed, with the account name and password fields emptied.</summary>
    private bool TryGameDate(string? text, out GameDate? record, out string json)
    {
        json = "";
        if (!TryRecord(text, out record, out _))
        {
            return false;
        }

        record!.ZHStr = "";
        record.MMStr = "";
        json = SaveJson.ToText(record);
        return true;
    }

    /// <summary>Links the names this account holds to the character ids its account record lists.</summary>
    private static void LinkNames(IStoreTransaction transaction, string account, GameDate record)
    {
        foreach (DataXinXi? slot in record.DIDs ?? [])
        {
            // A record read from JSON may hold null where the type has a text.
            if (slot?.PName is { } name && Patterns.Name().IsMatch(name))
            {
                transaction.LinkName(Patterns.NameKey(name), account, slot.DID);
            }
        }
    }
}
