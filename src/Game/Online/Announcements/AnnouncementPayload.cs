namespace Cindervale.Game.Online;

/// <summary>
/// The announcement payload: hexadecimal text (either case) of DES in CBC mode with PKCS7 padding, keyed
/// and initialised by the 8 ASCII characters of the announcement key, holding the UTF-8 JSON of one
/// <see cref="AllGongGaos"/>. A fixed key gives neither secrecy nor integrity, so nothing in it is trusted:
/// a payload of odd length, with bad padding, or that is no such record is refused whole, and every gift
/// that could not be real (an item the tables do not have, a quality outside 0 to 8, a count outside 1 to
/// the item's stack) is dropped.
/// </summary>
public static class AnnouncementPayload
{
    /// <summary>The highest item quality a gift may carry.</summary>
    public const int MaxGiftQuality = 8;

    /// <summary>Reads the payload; false (and no list) when it is refused.</summary>
    public static bool TryDecode(string? payload, string key, ExcelDataManager tables, out AllGongGaos? list)
    {
        ArgumentNullException.ThrowIfNull(tables);
        list = null;
        // An odd digit is refused here: the decipher would quietly leave it out.
        if (string.IsNullOrEmpty(payload) || payload.Length % 2 != 0)
        {
            return false;
        }

        if (JiaMi.DesDecrypt(payload, key) is not { } json || !SaveJson.TryFromText(json, out AllGongGaos? read))
        {
            return false;
        }

        read!.GongGaos = [.. (read.GongGaos ?? []).Where(a => a is not null).Select(a => WithRealGifts(a, tables))];
        list = read;
        return true;
    }

    /// <summary>True for a gift of an item the tables have, a quality of 0 to 8 and a count of 1 to the item's stack.</summary>
    public static bool IsRealGift(LiBaoClass? gift, ExcelDataManager tables)
    {
        ArgumentNullException.ThrowIfNull(tables);
        return gift is { XYD: >= 0 and <= MaxGiftQuality, C: >= 1 }
            && tables.GetRow<Items>(gift.ID) is { } item
            && gift.C <= Math.Max(item.CounstMax, 1);
    }

    private static GongGaoClass WithRealGifts(GongGaoClass announcement, ExcelDataManager tables)
    {
        if (announcement.LBS is { } gifts)
        {
            announcement.LBS = [.. gifts.Where(g => IsRealGift(g, tables))];
        }

        return announcement;
    }
}
