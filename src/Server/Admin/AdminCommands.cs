/*
 * Turns the words of an admin command line into one store transaction and an exit code. Run
 * matches the first two words and the word count, normalises account names and hands over to one
 * private method per command. That method checks its arguments first, then opens a transaction,
 * for writing only if it changes something. A change is kept by Commit, so a refusal returns
 * before it. Results go to the output writer as tab-separated lines after the commit, while
 * refusals and usage errors go to the error writer, so a script can read the output alone.
 */
using System.Globalization;
using Cindervale.Game.Foundation;
using Cindervale.Game.Online;
using Cindervale.Server.Hosting;
using Cindervale.Server.Protocol;
using Cindervale.Server.Storage;

namespace Cindervale.Server.Admin;

/// <summary>
/// <c>cindervale-server admin</c>: acts on the database directly, while a server may be running.
/// Exit codes: <see cref="Done"/>, <see cref="Refused"/> (the database said no), <see cref="Usage"/>.
/// Each listed item is one tab-separated line.
/// </summary>
public sealed class AdminCommands
{
    public const int Done = 0;
    public const int Refused = 1;
    public const int Usage = 2;

    /// <summary>The command summary printed on a usage error.</summary>
    public const string Help = """
        admin commands (each takes --db PATH; default: the game's own server database):
          ban <account> | unban <account>
          announce add --id N --nbb x.y.z [--to <account>] --titles "zh|zh-TW|en|ja|ko" --bodies "zh|zh-TW|en|ja|ko"
                       [--gift-key K --expires <ms, ISO date or 0 for never> --gift <id>:<quality>:<count> ...]
          announce list | announce delete <id>
          version show | version set <x.y.z>
          generations list <account> | generations restore <account> <generation>
          names free-unused [--older-than-days 7]
        """;

    /// <summary>
    /// The texts are given in the order zh, zh-TW, en, ja, ko. Line prints the first of them as the
    /// title.
    /// </summary>
    private const int LanguageCount = 5;

    private readonly IServerStore _store;
    private readonly TextWriter _output;
    private readonly TextWriter _error;
    /// <summary>
    /// Supplies the creation time of announcements and restored generations and the cutoff for
    /// unused names. A test can pass its own clock to fix all three.
    /// </summary>
    private readonly TimeProvider _clock;
    /// <summary>
    /// Handed to CloudGenerations.Write when a generation is restored; no other command uses it.
    /// </summary>
    private readonly int _generationsKept;

    public AdminCommands(IServerStore store, TextWriter output, TextWriter error, TimeProvider? clock = null, int generationsKept = 5)
    {
        _store = store;
        _output = output;
        _error = error;
        _clock = clock ?? TimeProvider.System;
        _generationsKept = generationsKept;
    }

    /// <summary>
    /// Milliseconds since 1970 in UTC. FreeNames divides it down to seconds for its cutoff.
    /// </summary>
    private long NowMs => _clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Runs one command (the words after <c>admin</c>, without <c>--db</c>).</summary>
    public int Run(IReadOnlyList<string> words)
    {
        // A missing word reads as empty instead of throwing, so a short command line falls through
        // to the usage error.
        string Word(int i) => i < words.Count ? words[i] : "";
        // The word counts are part of the match: "ban" alone or "ban a b" reaches the last arm and
        // prints the usage. The same happens to an id or generation that is not plain digits,
        // because NumberStyles.None accepts no sign, space or separator. Only "announce add" and
        // "names free-unused" take a variable tail, which they check themselves.
        return (Word(0), Word(1)) switch
        {
            ("ban", _) when words.Count == 2 => Ban(Account(Word(1)), true),
            ("unban", _) when words.Count == 2 => Ban(Account(Word(1)), false),
            ("announce", "add") => AddAnnouncement(words.Skip(2).ToList()),
            ("announce", "list") when words.Count == 2 => ListAnnouncements(),
            ("announce", "delete") when words.Count == 3 && long.TryParse(Word(2), NumberStyles.None, CultureInfo.InvariantCulture, out long id)
                => DeleteAnnouncement(id),
            ("version", "show") when words.Count == 2 => ShowVersion(),
            ("version", "set") when words.Count == 3 => SetVersion(Word(2)),
            ("generations", "list") when words.Count == 3 => ListGenerations(Account(Word(2))),
            ("generations", "restore") when words.Count == 4 && int.TryParse(Word(3), NumberStyles.None, CultureInfo.InvariantCulture, out int g)
                => RestoreGeneration(Account(Word(2)), g),
            ("names", "free-unused") => FreeNames(words.Skip(2).ToList()),
            _ => UsageError("unknown command or wrong arguments"),
        };
    }

    // An own account is written lower-case, as the server stores it.
    private static string Account(string text) => Patterns.OwnAccountOf(text) ?? text;

    /// <summary>
    /// For a command that is malformed, whatever the database holds; the help follows the message.
    /// </summary>
    private int UsageError(string message)
    {
        _error.WriteLine(message);
        _error.Write(Help);
        return Usage;
    }

    /// <summary>
    /// For a well-formed command that the database cannot carry out, such as one naming an account
    /// that does not exist. The help is left out because the syntax was right.
    /// </summary>
    private int Refuse(string message)
    {
        _error.WriteLine(message);
        return Refused;
    }

    private int Ban(string account, bool banned)
    {
        using IStoreTransaction transaction = _store.Begin(write: true);
        if (!transaction.SetBanned(account, banned))
        {
            return Refuse($"no account {account}");
        }

        // A ban also ends the account's sessions, in the same transaction, so both take effect
        // together. Lifting a ban deletes none and reports 0.
        int revoked = banned ? transaction.DeleteSessions(account) : 0;
        transaction.Commit();
        _output.WriteLine($"{account}\t{(banned ? "banned" : "unbanned")}\t{revoked} sessions revoked");
        return Done;
    }

    /// <summary>
    /// Every argument is checked before the write transaction opens, so a usage error never touches
    /// the database.
    /// </summary>
    private int AddAnnouncement(List<string> arguments)
    {
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        var gifts = new List<LiBaoClass>();
        // Options come in pairs of name and value, hence the step of two. With five words the last
        // pass has i = 4 and no word 5, so the dangling name is reported.
        for (int i = 0; i < arguments.Count; i += 2)
        {
            if (i + 1 >= arguments.Count || !arguments[i].StartsWith("--", StringComparison.Ordinal))
            {
                return UsageError($"expected --name value, found \"{arguments[i]}\"");
            }

            string name = arguments[i][2..];
            string value = arguments[i + 1];
            // The one option that may be repeated: each occurrence adds a gift to the list. The
            // others go into the dictionary, where a second occurrence is an error, not an
            // overwrite.
            if (name == "gift")
            {
                if (ParseGift(value) is not { } gift)
                {
                    return UsageError($"a gift is <item id>:<quality 0-{ServerCore.MaxGiftQuality}>:<count from 1>, not \"{value}\"");
                }

                gifts.Add(gift);
            }
            else if (name is "id" or "nbb" or "to" or "titles" or "bodies" or "gift-key" or "expires" && !options.ContainsKey(name))
            {
                options[name] = value;
            }
            else
            {
                return UsageError($"unknown or repeated option --{name}");
            }
        }
        if (!options.TryGetValue("id", out string? idText) || !long.TryParse(idText, NumberStyles.None, CultureInfo.InvariantCulture, out long id))
        {
            return UsageError("--id must be a whole number");
        }

        if (!options.TryGetValue("nbb", out string? nbb) || !ServerSettings.IsVersion(nbb))
        {
            return UsageError("--nbb must be a version such as 1.0.0");
        }

        // Without --to the target stays empty, which Line prints as "*". A given account is
        // normalised first, so the pattern below tests the form that gets stored.
        string to = options.TryGetValue("to", out string? target) ? Account(target) : "";
        if (to.Length > 0 && !Patterns.ExternalAccount().IsMatch(to))
        {
            return UsageError("--to must be an account");
        }

        // A missing option arrives as null and fails here just like a wrong number of texts, so
        // both options are required.
        if (Languages(options.GetValueOrDefault("titles")) is not { } titles || Languages(options.GetValueOrDefault("bodies")) is not { } bodies)
        {
            return UsageError($"--titles and --bodies each need {LanguageCount} texts separated by \"|\"");
        }

        string giftKey = options.GetValueOrDefault("gift-key") ?? "";
        // Stays 0, meaning never, when --expires is left out.
        long expiry = 0;
        if (options.TryGetValue("expires", out string? expires))
        {
            if (ParseExpiry(expires) is not { } parsed)
            {
                return UsageError("--expires must be milliseconds since 1970, an ISO date, or 0 for never");
            }

            expiry = parsed;
        }
        // Checked after the loop because the options may come in any order, so --gift can precede
        // --gift-key.
        if (gifts.Count > 0 && giftKey.Length == 0)
        {
            return UsageError("gifts need a --gift-key");
        }

        // Titles, bodies and gifts are stored as JSON text. Without gifts an empty array is
        // written, not null.
        var row = new StoredAnnouncement(id, nbb, to, SaveJson.ToText(titles), SaveJson.ToText(bodies), giftKey, expiry,
            SaveJson.ToText(gifts.ToArray()), NowMs);
        using IStoreTransaction transaction = _store.Begin(write: true);
        // An id already in use is refused and the existing announcement stays as it is; to replace
        // one, delete it first.
        if (!transaction.InsertAnnouncement(row))
        {
            return Refuse($"an announcement {id} exists already");
        }

        transaction.Commit();
        _output.WriteLine(Line(row));
        return Done;
    }

    /// <summary>
    /// Null unless there are exactly five parts. Empty parts count, so "Hello||||" passes with four
    /// empty texts, and a text cannot itself contain "|".
    /// </summary>
    private static string[]? Languages(string? text)
    {
        string[]? parts = text?.Split('|');
        return parts is { Length: LanguageCount } ? parts : null;
    }

    /// <summary>
    /// Reads "12:3:1" as item 12, quality 3, count 1. Null stands for any mistake, and the caller
    /// words the message.
    /// </summary>
    private static LiBaoClass? ParseGift(string text)
    {
        string[] parts = text.Split(':');
        if (parts.Length != 3)
        {
            return null;
        }

        var numbers = new int[3];
        for (int i = 0; i < 3; i++)
        {
            // Digits only: a minus sign, a blank or a number too large for an int rejects the
            // whole gift.
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i]))
            {
                return null;
            }
        }
        var gift = new LiBaoClass { ID = numbers[0], XYD = numbers[1], C = numbers[2] };
        // The limits on quality and count come from ServerCore, so this command keeps no ranges of
        // its own.
        return ServerCore.IsPossibleGift(gift) ? gift : null;
    }

    /// <summary>
    /// Plain digits are tried first, so "20300101" is taken as milliseconds and not as a date; a
    /// date needs its separators.
    /// </summary>
    private static long? ParseExpiry(string text)
    {
        if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long ms))
        {
            return ms;
        }

        // A date without an offset is read as UTC, whatever the machine's time zone: "1970-01-02"
        // gives 86400000.
        return DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out DateTimeOffset date)
            ? date.ToUnixTimeMilliseconds()
            : null;
    }

    private int ListAnnouncements()
    {
        using IStoreTransaction transaction = _store.Begin(write: false);
        foreach (StoredAnnouncement row in transaction.ListAnnouncements())
        {
            _output.WriteLine(Line(row));
        }

        return Done;
    }

    /// <summary>
    /// Columns are id, version, target, first title, gift key, gifts and expiry. Both the listing
    /// and a successful add print this line, so a script parses one format.
    /// </summary>
    private static string Line(StoredAnnouncement row)
    {
        // Converts the stored JSON back into the record form. Its gift and title arrays may be
        // null, which the next lines turn into empty columns.
        GongGaoClass record = ServerCore.ToRecord(row);
        string gifts = string.Join(",", (record.LBS ?? []).Select(g => $"{g.ID}:{g.XYD}:{g.C}"));
        // Zero or less prints as "never"; other values print as a round-trip UTC timestamp.
        string expiry = row.ExpiryMs <= 0 ? "never" : DateTimeOffset.FromUnixTimeMilliseconds(row.ExpiryMs).ToString("o", CultureInfo.InvariantCulture);
        string title = record.BTS is { Length: > 0 } titles ? titles[0] : "";
        return string.Join('\t', row.Id.ToString(CultureInfo.InvariantCulture), row.Nbb, row.Nzh.Length == 0 ? "*" : row.Nzh, title,
            row.GiftKey, gifts, expiry);
    }

    private int DeleteAnnouncement(long id)
    {
        using IStoreTransaction transaction = _store.Begin(write: true);
        if (!transaction.DeleteAnnouncement(id))
        {
            return Refuse($"no announcement {id}");
        }

        transaction.Commit();
        _output.WriteLine($"{id}\tdeleted");
        return Done;
    }

    private int ShowVersion()
    {
        using IStoreTransaction transaction = _store.Begin(write: false);
        string? version = transaction.GetSetting(ServerCore.BanBenIdSetting);
        // Null means no version is stored in the database, so the line names the server's own
        // setting instead of a number.
        _output.WriteLine(version ?? "(the server's banBenId setting)");
        return Done;
    }

    private int SetVersion(string version)
    {
        if (!ServerSettings.IsVersion(version))
        {
            return UsageError("a version is three whole numbers such as 1.2.0");
        }

        using IStoreTransaction transaction = _store.Begin(write: true);
        // Stored under the key that ShowVersion reads, so the new value appears there once
        // committed.
        transaction.SetSetting(ServerCore.BanBenIdSetting, version);
        transaction.Commit();
        _output.WriteLine(version);
        return Done;
    }

    private int ListGenerations(string account)
    {
        using IStoreTransaction transaction = _store.Begin(write: false);
        // Null when the account has no head; the comparison below is then false for each
        // generation and no line is marked.
        int? head = transaction.FindHead(account)?.Generation;
        foreach (GenerationInfo generation in transaction.ListGenerations(account))
        {
            _output.WriteLine(string.Join('\t',
                generation.Generation.ToString(CultureInfo.InvariantCulture),
                DateTimeOffset.FromUnixTimeMilliseconds(generation.CommittedMs).ToString("o", CultureInfo.InvariantCulture),
                generation.Generation == head ? "head" : "",
                string.Join(",", generation.Keys)));
        }
        return Done;
    }

    private int RestoreGeneration(string account, int generation)
    {
        using IStoreTransaction transaction = _store.Begin(write: true);
        // No records means there is nothing to restore, whether the account or the generation is
        // unknown; both get the same refusal.
        IReadOnlyList<CloudRecord> records = transaction.ListRecords(account, generation);
        if (records.Count == 0)
        {
            return Refuse($"{account} has no generation {generation}");
        }

        // The old records are written again as a generation with its own number, which Write
        // returns. The output can therefore read "generation 3 restored as 8".
        int restored = CloudGenerations.Write(
            transaction, account, records.Select(r => new KeyValuePair<string, string>(r.Key, r.Json)), NowMs, _generationsKept);
        // An upload staged before the restore must not land on top of it.
        transaction.ClearStaging(account);
        transaction.DeletePendingGame(account);
        // Signed-in devices lose their sessions in the same transaction that brings the old
        // records back.
        int revoked = transaction.DeleteSessions(account);
        transaction.Commit();
        _output.WriteLine($"{account}\tgeneration {generation} restored as {restored}\t{revoked} sessions revoked");
        return Done;
    }

    private int FreeNames(List<string> arguments)
    {
        // Used when no option is given. Anything other than nothing or the one complete option
        // pair is a usage error.
        int days = 7;
        if (arguments.Count == 2 && arguments[0] == "--older-than-days"
            && int.TryParse(arguments[1], NumberStyles.None, CultureInfo.InvariantCulture, out int given))
        {
            days = given;
        }
        else if (arguments.Count != 0)
        {
            return UsageError("names free-unused takes only --older-than-days N");
        }
        using IStoreTransaction transaction = _store.Begin(write: true);
        // The cutoff is in seconds, unlike the millisecond times elsewhere: 7 days puts it 604800
        // seconds before now, and 0 days puts it at now. The long factor keeps the product from
        // overflowing an int, which would happen above 24855 days.
        int freed = transaction.DeleteUnlinkedNames(NowMs / 1000 - days * 86_400L);
        transaction.Commit();
        _output.WriteLine($"{freed}\tnames freed");
        return Done;
    }
}
