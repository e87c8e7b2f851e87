/*
 * Answers the requests made before an account has a session: version check, both logins,
 * verification codes and registration. Handlers that take fields check them before opening a unit
 * of work, then reply with a short text code or, after a login, with a new session and the head
 * GameDate. Password hashing runs outside the write unit, so that unit reads the account again
 * before acting on it. Registration spends a code that an earlier request from the same client
 * address obtained.
 */
using System.Globalization;
using System.Security.Cryptography;
using Cindervale.Server.Security;
using Cindervale.Server.Storage;

namespace Cindervale.Server.Protocol;

public sealed partial class ServerCore
{
    /// <summary>The key of the minimum app version the admin sets in the database.</summary>
    public const string BanBenIdSetting = "banBenId";

    // #1: the lowest app version allowed, exactly {"BanBenID":"x.y.z"}.
    private ServerReply VersionCheck(RequestContext context)
    {
        IStoreTransaction transaction = Begin(context, write: false);
        string? stored = transaction.GetSetting(BanBenIdSetting);
        // A missing or malformed stored value falls back to the configured one: "1.2" has only two
        // numbers, so BanBenId is sent instead.
        string version = ServerSettingsVersion(stored);
        return ServerReply.Text("{\"BanBenID\":\"" + version + "\"}");
    }

    // A version is only ever written in its checked form, so it needs no escaping.
    private string ServerSettingsVersion(string? stored)
        => Hosting.ServerSettings.IsVersion(stored) ? stored! : _settings.BanBenId;

    // #2: the external login, which trusts a client-supplied id and so is off unless enabled.
    private ServerReply ExternalLogin(RequestContext context)
    {
        if (!_settings.ExternalLoginEnabled)
        {
            return Refuse(context);
        }

        string? value = context.Field("MiMa");
        string? id = context.Field("ZhangHao");
        // The null test comes first because GetBytes throws on null. FixedTimeEquals takes the
        // same time wherever two values of equal length differ.
        if (value is null || !CryptographicOperations.FixedTimeEquals(
                System.Text.Encoding.UTF8.GetBytes(value), System.Text.Encoding.UTF8.GetBytes(_settings.ExternalLoginValue))
            || id is null || !Patterns.ExternalAccount().IsMatch(id))
        {
            return Refuse(context);
        }
        context.Account = id;
        IStoreTransaction transaction = Begin(context, write: true);
        StoredAccount? account = transaction.FindAccount(id);
        // The first login creates the account without hash or salt, so AccountLogin cannot match
        // it to a password.
        if (account is null)
        {
            account = new StoredAccount(id, StoredAccount.ExternalKind, null, null, 0, false, context.NowMs);
            transaction.InsertAccount(account);
        }
        // An own account is never entered through the external login.
        if (account.Kind != StoredAccount.ExternalKind)
        {
            return Refuse(context);
        }

        if (account.Banned)
        {
            return Commit(transaction, "1");
        }

        // Before the first full upload there is no GameDate, and "0" takes its place; AccountLogin
        // sends "2" there.
        return WithNewSession(transaction, id, context.NowMs, HeadGameDate(transaction, id) ?? "0");
    }

    // #3: the account login, throttled per account; every account or password problem is "0".
    private ServerReply AccountLogin(RequestContext context)
    {
        if (!SharedPasswordIs(context.Field("MiYao")))
        {
            return Refuse(context);
        }

        // The lower-cased name keys both the account and its failure count, so changing case does
        // not start a fresh count.
        string? name = Patterns.OwnAccountOf(context.Field("ZhangHao"));
        string? password = context.Field("MiMa");
        if (name is null || password is null || !Patterns.Password().IsMatch(password))
        {
            return ServerReply.Text("0");
        }

        context.Account = name;

        long windowMs = _settings.LoginWindowMinutes * 60_000L;
        StoredAccount? account;
        // This unit closes before the slow hashing starts, and a throttled name is answered
        // without any hashing.
        using (IStoreTransaction look = _store.Begin(write: false))
        {
            if (IsThrottled(look.FindLoginFailures(name), context.NowMs, windowMs))
            {
                return ServerReply.Text("0");
            }

            account = look.FindAccount(name);
        }

        // An unknown name or an account without a password still goes through VerifyDummy, since
        // an immediate "0" would set it apart from a wrong password.
        bool passwordRight = account is { Kind: StoredAccount.OwnKind, PasswordHash: { } hash, PasswordSalt: { } salt }
            ? PasswordHasher.Verify(password, hash, salt, account.Iterations)
            : PasswordHasher.VerifyDummy(password, _settings.Pbkdf2Iterations);
        (byte[] Hash, byte[] Salt)? rehash = passwordRight && account!.Iterations < _settings.Pbkdf2Iterations
            ? PasswordHasher.Hash(password, _settings.Pbkdf2Iterations)
            : null;

        IStoreTransaction transaction = Begin(context, write: true);
        // Read again under the write lock: failures counted meanwhile by other requests still hold.
        LoginFailureWindow? failures = transaction.FindLoginFailures(name);
        // Even the right password gets "0" while the window is full.
        if (IsThrottled(failures, context.NowMs, windowMs))
        {
            return ServerReply.Text("0");
        }

        if (!passwordRight)
        {
            transaction.DeleteLoginFailuresBefore(context.NowMs - windowMs);
            // The window starts at its first failure and does not slide. With 10 minutes, failures
            // at minutes 0 and 9 count 2; one at minute 11 starts again at 1.
            bool open = failures is not null && context.NowMs - failures.WindowStartMs < windowMs;
            transaction.SetLoginFailures(name, open ? failures! with { Count = failures!.Count + 1 } : new LoginFailureWindow(context.NowMs, 1));
            // The login fails, yet the unit is committed so that the failure count is kept.
            return Commit(transaction, "0");
        }
        StoredAccount? current = transaction.FindAccount(name);
        // The account may have gone or been banned during hashing. A ban is revealed only to
        // someone who knew the password.
        if (current is null || current.Banned)
        {
            return Commit(transaction, current is null ? "0" : "1");
        }

        // Set only when the stored iterations are below the setting, such as 100,000 against
        // 600,000; lowering the setting leaves stored hashes alone.
        if (rehash is { } fresh)
        {
            transaction.UpdatePassword(name, fresh.Hash, fresh.Salt, _settings.Pbkdf2Iterations);
        }

        return WithNewSession(transaction, name, context.NowMs, HeadGameDate(transaction, name) ?? "2");
    }

    /// <summary>
    /// With a limit of 10 and a 600,000 ms window, ten failures block until exactly 600,000 ms
    /// after the first.
    /// </summary>
    private bool IsThrottled(LoginFailureWindow? failures, long nowMs, long windowMs)
        => failures is not null && nowMs - failures.WindowStartMs < windowMs && failures.Count >= _settings.LoginMaxFailures;

    // #4: a 6-digit code, single use, tied to the client's address, at most a few outstanding per address.
    private ServerReply VerificationCode(RequestContext context)
    {
        if (!SharedPasswordIs(context.Field("MiMa")))
        {
            return Refuse(context);
        }

        IStoreTransaction transaction = Begin(context, write: true);
        long expires = context.NowMs + _settings.CodesLifetimeMinutes * 60_000L;
        string code;
        do
        {
            // The upper bound is exclusive, giving 0 to 999999, and D6 pads 42 to "000042".
            // Another code is drawn until InsertCode accepts one.
            code = RandomNumberGenerator.GetInt32(1_000_000).ToString("D6", CultureInfo.InvariantCulture);
        }
        while (!transaction.InsertCode(code, context.Request.ClientAddress, expires));
        // Trimming follows the insert so that the new code counts towards the limit.
        transaction.TrimCodes(context.Request.ClientAddress, context.NowMs, _settings.CodesMaxPerAddress);
        return Commit(transaction, code);
    }

    // #5: registration; it carries no shared password, and "3" is its refusal.
    private ServerReply Registration(RequestContext context)
    {
        string? name = Patterns.OwnAccountOf(context.Field("ZhangHao"));
        string? password = context.Field("MiMa");
        string? code = context.Field("YanZhengMa");
        if (name is null || password is null || !Patterns.Password().IsMatch(password) || code is null || !Patterns.Code().IsMatch(code))
        {
            return Refuse(context);
        }

        context.Account = name;
        // This early look spares a taken name the cost of hashing.
        using (IStoreTransaction look = _store.Begin(write: false))
        {
            if (look.FindAccount(name) is not null)
            {
                return ServerReply.Text("1");
            }
        }

        (byte[] hash, byte[] salt) = PasswordHasher.Hash(password, _settings.Pbkdf2Iterations);
        IStoreTransaction transaction = Begin(context, write: true);
        // Two requests can both pass the first look, so this check decides. It precedes UseCode,
        // so a taken name does not spend the code.
        if (transaction.FindAccount(name) is not null)
        {
            return ServerReply.Text("1");
        }

        if (!transaction.UseCode(code, context.Request.ClientAddress, context.NowMs))
        {
            return ServerReply.Text("2");
        }

        // The iteration count is stored beside the hash because AccountLogin verifies with the
        // account's own count, whatever the setting is by then.
        transaction.InsertAccount(new StoredAccount(name, StoredAccount.OwnKind, hash, salt, _settings.Pbkdf2Iterations, false, context.NowMs));
        return Commit(transaction, "0");
    }

    /// <summary>The account record of the newest committed generation, or none before the first full upload.</summary>
    private static string? HeadGameDate(IStoreTransaction transaction, string account)
        => transaction.FindHead(account) is { } head ? transaction.FindRecord(account, head.Generation, CloudKeys.GameDate) : null;
}
