using System.Text.Json;
using Cindervale.Game.Foundation;
using Cindervale.Game.Online;
using Cindervale.Server.Storage;

namespace Cindervale.Server.Protocol;

public sealed partial class ServerCore
{
    /// <summary>The highest item quality a gift may have.</summary>
    public const int MaxGiftQuality = 8;

    // #18: the announcements for every account, plus the session account's own, DES-encrypted.
    private ServerReply Announcements(RequestContext context)
    {
        if (!SharedPasswordIs(context.Field("MiMa")))
        {
            return Refuse(context);
        }

        string? named = context.Field("ZhangHao");
        if (named is null || (named.Length > 0 && !Patterns.ExternalAccount().IsMatch(named)))
        {
            return Refuse(context);
        }

        IStoreTransaction transaction = Begin(context, write: false);
        string? account = null;
        if (context.Request.Authorization is not null && SessionAccount(context, transaction, write: false) is { } session)
        {
            // A session of one account never reads another's announcements.
            if (session != named)
            {
                return Refuse(context);
            }

            account = session;
            context.Account = session;
        }
        var list = new AllGongGaos { GongGaos = [] };
        foreach (StoredAnnouncement row in transaction.AnnouncementsFor(account))
        {
            list.GongGaos.Add(ToRecord(row));
        }

        if (list.GongGaos.Count == 0)
        {
            return ServerReply.Text("0");
        }

        return ServerReply.Text(JiaMi.Encrypt(SaveJson.ToText(list), _settings.AnnouncementKey)!);
    }

    /// <summary>An announcement row as the client reads it; a gift that could not be real is left out.</summary>
    public static GongGaoClass ToRecord(StoredAnnouncement row) => new()
    {
        ID = row.Id,
        NBB = row.Nbb,
        NZH = row.Nzh,
        BTS = ReadArray<string>(row.TitlesJson),
        NRS = ReadArray<string>(row.BodiesJson),
        LBK = row.GiftKey,
        GQTM = row.ExpiryMs,
        LBS = ReadArray<LiBaoClass>(row.GiftsJson).Where(IsPossibleGift).ToList(),
    };

    /// <summary>A gift of a real item id, a quality of 0 to 8 and at least one piece.</summary>
    public static bool IsPossibleGift(LiBaoClass? gift) => gift is { ID: > 0, XYD: >= 0 and <= MaxGiftQuality, C: >= 1 };

    private static T[] ReadArray<T>(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<T[]>(json, SaveJson.Options) ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }
}
