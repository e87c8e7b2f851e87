using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Cindervale.Game.Foundation;
using Cindervale.Server.Hosting;
using Cindervale.Server.Security;
using Cindervale.Server.Storage;

namespace Cindervale.Server.Protocol;

/// <summary>
/// The protocol core: every rule of every request, independent of what carries the request. The host
/// forwards each request to <see cref="Handle(ServerRequest)"/>; tests call it directly. Each request
/// runs in one unit of work of the store (a password hash is computed before the unit begins, so no
/// lock is held while it runs). Any unexpected failure answers 500 with an empty body.
/// </summary>
public sealed partial class ServerCore
{
    /// <summary>The most form fields a request may carry, unknown ones counted; more is answered 413.</summary>
    public const int MaxFormFields = 16;

    /// <summary>Staging from a storage upload serves character uploads for this long.</summary>
    public const long StagingLifeMs = 3_600_000;

    /// <summary>How many times a request runs when the database keeps giving its unit up to concurrent ones.</summary>
    public const int MaxAttempts = 5;

    /// <summary>A session's last use is written again once it is this old.</summary>
    public const long SessionTouchMs = 60_000;

    private readonly ServerSettings _settings;
    private readonly IServerStore _store;
    private readonly TimeProvider _clock;
    private readonly ILog _log;
    private readonly byte[] _sharedPassword;

    public ServerCore(ServerSettings settings, IServerStore store, ILog log, TimeProvider? clock = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(log);
        _settings = settings;
        _store = store;
        _log = log;
        _clock = clock ?? TimeProvider.System;
        _sharedPassword = Encoding.UTF8.GetBytes(settings.SharedPassword);
    }

    /// <summary>The settings this core answers by.</summary>
    public ServerSettings Settings => _settings;

    /// <summary>Answers one request.</summary>
    public ServerReply Handle(ServerRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        long started = Stopwatch.GetTimestamp();
        ServerRoute? route = ServerRoutes.Find(request.Path);
        if (route is null)
        {
            return Logged(request.Path, null, ServerReply.Empty(404), started);
        }

        if (!string.Equals(route.Method, request.Method, StringComparison.OrdinalIgnoreCase))
        {
            return Logged(route.Path, null, ServerReply.Empty(405).WithHeader("Allow", route.Method), started);
        }

        if (request.Form.Count > MaxFormFields)
        {
            return Logged(route.Path, null, ServerReply.Empty(413), started);
        }

        long nowMs = _clock.GetUtcNow().ToUnixTimeMilliseconds();
        RequestContext context;
        ServerReply reply;
        for (int attempt = 1; ; attempt++)
        {
            context = new RequestContext(route, request, nowMs);
            try
            {
                reply = Dispatch(context);
                break;
            }
            catch (StoreConflictException) when (attempt < MaxAttempts)
            {
                // The database gave this unit up for a concurrent one and kept nothing of it: answer
                // again, now after the other one, as one server answering both in turn would.
                _log.Info($"{route.Path}: ran again after a concurrent write ({attempt})");
            }
            catch (Exception e)
            {
                // The type and where it happened help a maintainer; the message may quote input, so it stays out.
                _log.Error($"{route.Path}: unexpected {e.GetType().Name} at {e.TargetSite?.DeclaringType?.Name}.{e.TargetSite?.Name}");
                reply = ServerReply.Empty(500);
                break;
            }
            finally
            {
                context.Transaction?.Dispose();
            }
        }
        if (context.SessionToTouch is { } token && reply.Status == 200)
        {
            TouchLater(route, token, context.NowMs);
        }

        return Logged(route.Path, context, reply, started);
    }

    private ServerReply Dispatch(RequestContext context) => context.Route.Number switch
    {
        1 => VersionCheck(context),
        2 => ExternalLogin(context),
        3 => AccountLogin(context),
        4 => VerificationCode(context),
        5 => Registration(context),
        6 => CharacterCreation(context),
        7 => CharacterDeletion(context),
        8 => AccountRecordUpload(context),
        9 => TimeCheck(context, download: true),
        10 => CloudRecordDownload(context),
        11 => DownloadEnd(context),
        12 => TimeCheck(context, download: false),
        13 => StorageUpload(context),
        14 => CharacterUpload(context),
        15 => UploadEnd(context),
        16 => BoardQuery(context),
        17 => BoardUpload(context),
        18 => Announcements(context),
        19 => ServerReply.Text(context.NowS.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        20 => ServerReply.Text("0=" + context.NowMs.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        _ => ServerReply.Empty(404),
    };

    // One log line per request: path, reply code, duration and a short hash of the account. Payloads
    // (records, times, verification codes) are named as such, never written.
    private ServerReply Logged(string path, RequestContext? context, ServerReply reply, long started)
    {
        double ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        string what = reply.Status != 200 ? reply.Status.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : context?.Route.Number != 4 && IsShortCode(reply.Body) ? "\"" + reply.Body + "\""
            : "payload";
        string account = context?.Account is { } a ? " account " + ShortHash(a) : "";
        _log.Info($"{path} -> {what} in {ms.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)} ms{account}");
        return reply;
    }

    private static bool IsShortCode(string body) => body is "-2" or "-1" or "0" or "1" or "2" or "3";

    /// <summary>The first 8 hexadecimal digits of the account's SHA-256: enough to follow one player in a log.</summary>
    public static string ShortHash(string account)
        => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(account)), 0, 4);

    // Common checks.

    private IStoreTransaction Begin(RequestContext context, bool write)
    {
        IStoreTransaction transaction = _store.Begin(write);
        context.Transaction = transaction;
        return transaction;
    }

    private bool SharedPasswordIs(string? value)
        => value is not null && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(value), _sharedPassword);

    private long SessionLifeMs => _settings.SessionHours * 3_600_000L;

    /// <summary>
    /// The account of the request's session, or none (no token, unknown or expired). A use extends the
    /// session's life; to keep reads free of writes, its last use is written at most once a minute, and
    /// after the request when the request itself only reads.
    /// </summary>
    private string? SessionAccount(RequestContext context, IStoreTransaction transaction, bool write)
    {
        byte[]? hash = SessionTokens.HashOfAuthorization(context.Request.Authorization);
        if (hash is null || transaction.FindSession(hash) is not { } session || session.LastUsedMs < context.NowMs - SessionLifeMs)
        {
            return null;
        }

        context.SessionHash = hash;
        if (session.LastUsedMs < context.NowMs - SessionTouchMs)
        {
            if (write)
            {
                transaction.TouchSession(hash, context.NowMs);
            }
            else
            {
                context.SessionToTouch = hash;
            }
        }
        return session.Account;
    }

    private void TouchLater(ServerRoute route, byte[] token, long nowMs)
    {
        try
        {
            using IStoreTransaction touch = _store.Begin(write: true);
            touch.TouchSession(token, nowMs);
            touch.Commit();
        }
        catch (Exception e)
        {
            // The reply stands; the session's life is extended at its next use.
            _log.Warning($"{route.Path}: a session's last use was not written ({e.GetType().Name})");
        }
    }

    /// <summary>
    /// The shared password in <c>MiMa</c> and a session for the account in <c>ZhangHao</c>: the account,
    /// or none when either fails. Opens the request's unit of work, a write unit unless the request only reads.
    /// </summary>
    private string? Authorised(RequestContext context, out IStoreTransaction transaction, bool write = true)
    {
        transaction = Begin(context, write);
        if (!SharedPasswordIs(context.Field("MiMa")))
        {
            return null;
        }

        string? account = context.Field("ZhangHao");
        if (account is null)
        {
            return null;
        }

        string? session = SessionAccount(context, transaction, write);
        if (session is null || !string.Equals(session, account, StringComparison.Ordinal))
        {
            return null;
        }

        context.Account = account;
        return account;
    }

    private ServerReply Refuse(RequestContext context) => ServerReply.Text(context.Route.Refusal);

    private static ServerReply Commit(IStoreTransaction transaction, string body)
    {
        transaction.Commit();
        return ServerReply.Text(body);
    }

    private ServerReply WithNewSession(IStoreTransaction transaction, string account, long nowMs, string body)
    {
        (string token, byte[] hash) = SessionTokens.Issue();
        transaction.DeleteSessionsUsedBefore(nowMs - SessionLifeMs);
        transaction.InsertSession(hash, account, nowMs);
        transaction.Commit();
        return ServerReply.Text(body).WithHeader(SessionTokens.ResponseHeader, token);
    }

    /// <summary>
    /// Reads a record field: within the record size limit, parsed into its type, and written back in the
    /// one JSON form of the saved records, so nothing is ever stored as the client sent it.
    /// </summary>
    private bool TryRecord<T>(string? text, out T? record, out string json) where T : class
    {
        record = null;
        json = "";
        if (text is null || Encoding.UTF8.GetByteCount(text) > _settings.LimitsRecordBytes)
        {
            return false;
        }

        if (!SaveJson.TryFromText(text, out record) || record is null)
        {
            return false;
        }

        json = SaveJson.ToText(record);
        return true;
    }
}
