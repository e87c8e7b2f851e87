using System.Text.Json;
using System.Text.RegularExpressions;
using Cindervale.Engine;
using Cindervale.Engine.Resources;

namespace Cindervale.Game.Foundation;

/// <summary>
/// The word filter of the first scene: tests the names players choose against the filtered-word list and
/// for unusual characters, and checks that an account is an e-mail address and a password plain letters
/// and digits. The word list is the text resource <see cref="txt"/>: a JSON document whose first element
/// is one text of "|"-separated patterns.
/// </summary>
public class MinGanCiManager : Behaviour
{
    /// <summary>The shipped word list.</summary>
    public const string WordListPath = "text/MinGanCi";

    /// <summary>The debug line written for a text with a character outside the allowed set.</summary>
    public const string IllegalCharacterLine = "文本框内包含非法字符!";

    // \z, not $: "$" also matches before a final newline, which would let "name\n" pass. These three fixed
    // patterns run without backtracking, so a match takes time linear in the text and needs no time-out: a
    // busy machine can never make a good e-mail address or name read as refused.
    private static readonly Regex AllowedName = new(@"\A[\u4E00-\u9FA5A-Za-z0-9]+\z", RegexOptions.NonBacktracking);
    private static readonly Regex MailAddress = new(@"\A[a-zA-Z0-9_]+@[a-zA-Z0-9]+(\.[a-zA-Z0-9]+)*\.(com|cn|net)\z", RegexOptions.NonBacktracking);
    private static readonly Regex Password = new(@"\A[a-zA-Z0-9]+\z", RegexOptions.NonBacktracking);

    private const string SpecialCharacters = " {}[];、；¥:,，!@#$%^&*\u3164\u3164\u3164?？<>/|''《⊙∀⊙！》";

    private GameLog? _log;

    /// <summary>The current game's registered word filter, or none.</summary>
    public static MinGanCiManager? Instance
    {
        get => GameContext.Current.MinGan;
        set => GameContext.Current.MinGan = value;
    }

    private GameLog FilterLog => _log ??= GameLog.Of(World);

    /// <summary>The word-list text resource, set on the scene object; the shipped list when none is set.</summary>
    public TextAsset? txt;

    /// <summary>The compiled patterns, in the order of the list.</summary>
    public List<Regex> regexList = [];

    // A destroyed filter is no longer the registered one.
    protected override void OnDestroy() => GameContext.UnregisterSceneSingleton(this);

    protected override void Awake()
    {
        GameContext.RegisterSceneSingleton(this);
        txt ??= Resources.Load<TextAsset>(WordListPath);
        if (txt is null)
        {
            FilterLog.Error($"Word filter: the word list {WordListPath} is missing; names are tested for their characters only.");
            return;
        }
        Check(FirstText(txt, FilterLog));
    }

    /// <summary>Replaces the patterns with those of the "|"-separated text.</summary>
    public void Check(string? patternText) => regexList = WordPatterns.Compile(patternText, FilterLog);

    /// <summary>True when any pattern matches anywhere in the text; false for an empty list.</summary>
    public bool IsWord(string text) => WordPatterns.AnyMatch(regexList, text, FilterLog);

    /// <summary>True, with a debug line, unless the text is one or more CJK ideographs, ASCII letters and digits.</summary>
    public bool IsTeShuZiFu(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (Matches(AllowedName, text))
        {
            return false;
        }

        FilterLog.Info(IllegalCharacterLine);
        return true;
    }

    /// <summary>True when a chosen name is not acceptable: empty, with an unusual character, or filtered.</summary>
    public bool PanDuanHeFa(string? name) =>
        string.IsNullOrEmpty(name) || IsTeShuZiFu(name) || IsWord(name);

    /// <summary>True when the text is an e-mail address ending in .com, .cn or .net.</summary>
    public bool IsYouXiang(string? text) => IsMailAddress(text);

    /// <summary>The e-mail rule of <see cref="IsYouXiang"/>, for code that has no word filter at hand.</summary>
    public static bool IsMailAddress(string? text) => text is not null && Matches(MailAddress, text);

    /// <summary>True when the text is one or more ASCII letters and digits.</summary>
    public bool IsMiMa(string? text) => text is not null && Matches(Password, text);

    /// <summary>True when the text holds any of the characters that names and inputs must not contain.</summary>
    public bool ValidCheckSpecialChara(string? text) =>
        text is not null && text.AsSpan().IndexOfAny(SpecialCharacters) >= 0;

    /// <summary>The first element of the JSON root (array or object) as text; empty when there is none.</summary>
    internal static string FirstText(TextAsset asset, GameLog log)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(asset.Text);
            JsonElement root = document.RootElement;
            JsonElement? first = root.ValueKind switch
            {
                JsonValueKind.Array => root.GetArrayLength() > 0 ? root[0] : null,
                JsonValueKind.Object => root.EnumerateObject().Select(p => (JsonElement?)p.Value).FirstOrDefault(),
                _ => null,
            };
            if (first is { ValueKind: JsonValueKind.String } text)
            {
                return text.GetString() ?? "";
            }

            log.Error($"Word filter: the first element of {asset.Path} is not a text; the list is empty.");
        }
        catch (JsonException e)
        {
            log.Error($"Word filter: {asset.Path} is not valid JSON ({e.Message}); the list is empty.");
        }
        return "";
    }

    private static bool Matches(Regex pattern, string text)
    {
        try
        {
            return pattern.IsMatch(text);
        }
        catch (RegexMatchTimeoutException)
        {
            return false;
        }
    }
}
