using System.Collections;

namespace Cindervale.Game.Online;

/// <summary>
/// The announcement fetch: posts the account and the shared password (with the session, when one is held,
/// so the account's own announcements come too). "0" or an empty reply means none and leaves the list as
/// it was; any other reply is the payload, decoded by <see cref="AnnouncementPayload"/>; a refused payload
/// also leaves the list as it was. A network error shows nothing and is not retried.
/// </summary>
public static class AnnouncementRequest
{
    /// <summary>The routine; <paramref name="received"/> gets the decoded list.</summary>
    public static IEnumerator Fetch(GameContext context, Action<AllGongGaos> received)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(received);
        GameServerClient client = context.Online;
        ServerCall? call = client.Post(GameServerRequests.Announcements,
        [
            new("ZhangHao", context.Data.GetZhangHao()),
            new("MiMa", client.SharedPassword),
        ]);
        if (call is null)
        {
            yield break;
        }

        yield return call;
        if (call.IsNetworkError)
        {
            context.Log.Info("The announcements could not be fetched (network error).");
            yield break;
        }

        if (call.Text is "0" or "")
        {
            yield break;
        }

        if (AnnouncementPayload.TryDecode(call.Text, client.Settings.AnnouncementKey, context.Excel, out AllGongGaos? list))
        {
            received(list!);
        }
        else
        {
            context.Log.Warning("The announcements' payload could not be read; the announcements stay as they were.");
        }
    }
}
