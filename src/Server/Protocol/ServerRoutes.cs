/*
 * Builds a fixed table of protocol requests and looks entries up by path. Each static field joins
 * the path and method held in GameServerRequests to what the server adds: a number, a refusal code
 * and a session flag. All gathers the fields into one list, and Find walks that list, so a new
 * field can be found by path once it is also listed there. The table is filled when the class is
 * initialised, and its entries are immutable records.
 */
using Cindervale.Game.Online;

namespace Cindervale.Server.Protocol;

/// <summary>
/// Every request the server answers, on the paths the game's client sends to; the host maps one route per
/// entry.
/// </summary>
public static class ServerRoutes
{
    /// <summary>
    /// Path and method are read from the game's own request definitions, so a change there moves
    /// the server's route with it. An empty refusal means a refused request gets no code in its
    /// answer, as with the two time routes.
    /// </summary>
    public static readonly ServerRoute VersionCheck = new(1, GameServerRequests.VersionCheck.Path, GameServerRequests.VersionCheck.Method, "", false);
    public static readonly ServerRoute ExternalLogin = new(2, GameServerRequests.ExternalLogin.Path, GameServerRequests.ExternalLogin.Method, "-1", false);
    public static readonly ServerRoute AccountLogin = new(3, GameServerRequests.AccountLogin.Path, GameServerRequests.AccountLogin.Method, "-1", false);
    public static readonly ServerRoute VerificationCode = new(4, GameServerRequests.VerificationCode.Path, GameServerRequests.VerificationCode.Method, "-1", false);
    /// <summary>
    /// Refuses with "3" where the login routes around it use "-1", so the code has to be taken from
    /// the route and not assumed.
    /// </summary>
    public static readonly ServerRoute Registration = new(5, GameServerRequests.Registration.Path, GameServerRequests.Registration.Method, "3", false);
    public static readonly ServerRoute CharacterCreation = new(6, GameServerRequests.CharacterCreation.Path, GameServerRequests.CharacterCreation.Method, "-1", true);
    public static readonly ServerRoute CharacterDeletion = new(7, GameServerRequests.CharacterDeletion.Path, GameServerRequests.CharacterDeletion.Method, "-1", true);
    public static readonly ServerRoute AccountRecordUpload = new(8, GameServerRequests.AccountRecordUpload.Path, GameServerRequests.AccountRecordUpload.Method, "0", true);
    public static readonly ServerRoute DownloadTimeCheck = new(9, GameServerRequests.DownloadTimeCheck.Path, GameServerRequests.DownloadTimeCheck.Method, "-1", true);
    public static readonly ServerRoute CloudRecordDownload = new(10, GameServerRequests.CloudRecordDownload.Path, GameServerRequests.CloudRecordDownload.Method, "-1", true);
    public static readonly ServerRoute DownloadEnd = new(11, GameServerRequests.DownloadEnd.Path, GameServerRequests.DownloadEnd.Method, "-1", true);
    public static readonly ServerRoute UploadTimeCheck = new(12, GameServerRequests.UploadTimeCheck.Path, GameServerRequests.UploadTimeCheck.Method, "-1", true);
    public static readonly ServerRoute StorageUpload = new(13, GameServerRequests.StorageUpload.Path, GameServerRequests.StorageUpload.Method, "-1", true);
    public static readonly ServerRoute CharacterUpload = new(14, GameServerRequests.CharacterUpload.Path, GameServerRequests.CharacterUpload.Method, "-1", true);
    public static readonly ServerRoute UploadEnd = new(15, GameServerRequests.UploadEnd.Path, GameServerRequests.UploadEnd.Method, "-1", true);
    /// <summary>
    /// Reading a board needs no session, while BoardUpload below does.
    /// </summary>
    public static readonly ServerRoute BoardQuery = new(16, GameServerRequests.BoardQuery.Path, GameServerRequests.BoardQuery.Method, "-1", false);
    public static readonly ServerRoute BoardUpload = new(17, GameServerRequests.BoardUpload.Path, GameServerRequests.BoardUpload.Method, "-1", true);
    public static readonly ServerRoute Announcements = new(18, GameServerRequests.Announcements.Path, GameServerRequests.Announcements.Method, "0", false);
    public static readonly ServerRoute TimePage = new(19, GameServerRequests.TimePage.Path, GameServerRequests.TimePage.Method, "", false);
    public static readonly ServerRoute FallbackTime = new(20, GameServerRequests.FallbackTime.Path, GameServerRequests.FallbackTime.Method, "", false);

    /// <summary>
    /// Must stay below the fields: static initialisers run in textual order, so a list placed above
    /// them would be filled with nulls.
    /// </summary>
    public static IReadOnlyList<ServerRoute> All { get; } =
    [
        VersionCheck, ExternalLogin, AccountLogin, VerificationCode, Registration, CharacterCreation, CharacterDeletion,
        AccountRecordUpload, DownloadTimeCheck, CloudRecordDownload, DownloadEnd, UploadTimeCheck, StorageUpload,
        CharacterUpload, UploadEnd, BoardQuery, BoardUpload, Announcements, TimePage, FallbackTime,
    ];

    /// <summary>The route of a path (a leading "/" and the case are ignored), or none.</summary>
    public static ServerRoute? Find(string path)
    {
        // Strips every leading slash, so "//a" becomes "a"; a trailing slash or a query string
        // stays and prevents a match.
        string relative = path.TrimStart('/');
        foreach (ServerRoute route in All)
        {
            // The method is not compared here, so a GET to a POST path still finds its route.
            if (string.Equals(route.Path, relative, StringComparison.OrdinalIgnoreCase))
            {
                return route;
            }
        }
        return null;
    }
}
