namespace Cindervale.Server.Storage;

/// <summary>An announcement row; titles, bodies and gifts are JSON arrays.</summary>
public sealed record StoredAnnouncement(long Id, string Nbb, string Nzh, string TitlesJson, string BodiesJson, string GiftKey, long ExpiryMs, string GiftsJson, long CreatedMs);
