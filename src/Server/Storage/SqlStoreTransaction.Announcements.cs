using System.Data.Common;

namespace Cindervale.Server.Storage;

internal abstract partial class SqlStoreTransaction
{
    private const string AnnouncementColumns = "id, nbb, nzh, titles_json, bodies_json, gift_key, expiry_ms, gifts_json, created_ms";

    public bool InsertAnnouncement(StoredAnnouncement a) => Execute(
        $"INSERT INTO announcements ({AnnouncementColumns}) VALUES (@i, @v, @z, @t, @b, @k, @e, @g, @c) ON CONFLICT DO NOTHING",
        ("@i", a.Id), ("@v", a.Nbb), ("@z", a.Nzh), ("@t", a.TitlesJson), ("@b", a.BodiesJson), ("@k", a.GiftKey),
        ("@e", a.ExpiryMs), ("@g", a.GiftsJson), ("@c", a.CreatedMs)) == 1;

    public bool DeleteAnnouncement(long id) => Execute("DELETE FROM announcements WHERE id = @i", ("@i", id)) == 1;

    public IReadOnlyList<StoredAnnouncement> ListAnnouncements() => All(
        $"SELECT {AnnouncementColumns} FROM announcements ORDER BY id", ReadAnnouncement);

    public IReadOnlyList<StoredAnnouncement> AnnouncementsFor(string? account) => All(
        $"SELECT {AnnouncementColumns} FROM announcements WHERE nzh = '' OR nzh = @a ORDER BY id",
        ReadAnnouncement, ("@a", account ?? ""));

    private static StoredAnnouncement ReadAnnouncement(DbDataReader r) => new(
        r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4), r.GetString(5), r.GetInt64(6), r.GetString(7), r.GetInt64(8));
}
