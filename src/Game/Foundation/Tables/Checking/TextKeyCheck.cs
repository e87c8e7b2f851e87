namespace Cindervale.Game.Foundation;

/// <summary>
/// Every text the game can show must exist in all five languages: the fixed keys the source uses
/// (in lookups, in <c>[TextKey]</c> declarations, and every "TS_" or "Text_" string), and every key
/// of every composed family. A prefix the source composes that no family declares fails too.
/// </summary>
public static class TextKeyCheck
{
    /// <summary>The four lookups of the language texts and the sheet each reads.</summary>
    public static readonly IReadOnlyDictionary<string, TextSheet> Lookups = new Dictionary<string, TextSheet>(StringComparer.Ordinal)
    {
        ["GetLanguageText"] = TextSheet.TextData,
        ["GetJiNengLanguageText"] = TextSheet.JiNengTextData,
        ["GetQuestLanguageText"] = TextSheet.QuestTextData,
        ["GetNPCLanguageText"] = TextSheet.NPCTextData,
    };

    /// <summary>Strings that start like these are always keys of the general sheet: tips and labels.</summary>
    public static readonly string[] KeyPrefixes = ["TS_", "Text_"];

    public static void Check(TableRuntime tables, TableReport report, SourceScanner? source)
    {
        var texts = new Dictionary<TextSheet, Dictionary<string, LanguageTextRow>>
        {
            [TextSheet.TextData] = Index<TextData>(tables),
            [TextSheet.JiNengTextData] = Index<JiNengTextData>(tables),
            [TextSheet.QuestTextData] = Index<QuestTextData>(tables),
            [TextSheet.NPCTextData] = Index<NPCTextData>(tables),
        };
        var required = new Dictionary<(TextSheet, string), string>();

        foreach (var family in TextKeyFamilies.All)
        {
            foreach (var suffix in family.Suffixes(tables).Distinct())
            {
                required.TryAdd((family.Sheet, family.Prefix + suffix), $"composed as {family.Prefix} + {family.Source}");
            }
        }
        if (source != null)
        {
            foreach (var (sheet, key, where) in SourceKeys(source, report))
            {
                required.TryAdd((sheet, key), "used at " + where);
            }
        }

        foreach (var ((sheet, key), why) in required.OrderBy(r => r.Key.Item1).ThenBy(r => r.Key.Item2, StringComparer.Ordinal))
        {
            var missing = Missing(texts[sheet], key);
            if (missing != null)
            {
                report.Error("LanguageData", sheet.ToString(), 0, "ID", $"text \"{key}\" ({why}) {missing}");
            }
        }
        foreach (var (sheet, rows) in texts)
        {
            foreach (var (key, row) in rows.Where(r => !required.ContainsKey((sheet, r.Key))))
            {
                if (Missing(rows, key) is { } empty)
                {
                    report.Warning("LanguageData", sheet.ToString(), 0, "ID", $"text \"{key}\" {empty}");
                }
            }
        }
    }

    /// <summary>The keys the source uses, each with the sheet it is looked up in and where it stands.</summary>
    public static IEnumerable<(TextSheet Sheet, string Key, string Where)> SourceKeys(SourceScanner source, TableReport report)
    {
        var lookups = new Dictionary<string, TextSheet>(Lookups, StringComparer.Ordinal);
        foreach (var (method, sheet) in source.KeyMethods)
        {
            lookups.TryAdd(method, sheet);
        }
        foreach (var literal in source.Literals)
        {
            var where = $"{literal.File}:{literal.Line}";
            TextSheet? sheet = literal.KeyAttribute
                ?? (literal.Call != null && lookups.TryGetValue(literal.Call, out var s) ? s : null);
            var tipOrLabel = KeyPrefixes.Any(p => literal.Text.StartsWith(p, StringComparison.Ordinal));
            if (sheet == null && !tipOrLabel)
            {
                continue;
            }
            if (literal.ContinuesComposition)
            {
                continue; // the tail of a composed key
            }
            var target = sheet ?? TextSheet.TextData;
            if (literal.StartsComposition)
            {
                if (TextKeyFamilies.Find(literal.Text, target) == null)
                {
                    report.Error("LanguageData", target.ToString(), 0, "ID",
                        $"the composed key prefix \"{literal.Text}\" at {where} is not declared in TextKeyFamilies, so its keys cannot be checked");
                }
                continue;
            }
            if (KeyPrefixes.Contains(literal.Text))
            {
                continue; // the family marker itself, as a constant
            }
            if (TextKeyFamilies.Find(literal.Text, target) != null)
            {
                continue; // a family prefix kept in a constant
            }
            yield return (target, literal.Text, where);
        }
    }

    private static Dictionary<string, LanguageTextRow> Index<TRow>(TableRuntime tables) where TRow : LanguageTextRow =>
        tables.GetRows<TRow>().ToDictionary(r => r.ID, r => (LanguageTextRow)r, StringComparer.Ordinal);

    // Why the key cannot be shown in every language, or null when it can.
    private static string? Missing(Dictionary<string, LanguageTextRow> rows, string key)
    {
        if (!rows.TryGetValue(key, out var row))
        {
            return "is missing";
        }
        var empty = Enumerable.Range(0, 5).Where(l => row.GetText(l)!.Length == 0).Select(l => ((Language)l).ToString()).ToList();
        return empty.Count == 0 ? null : "is empty in " + string.Join(", ", empty);
    }
}
