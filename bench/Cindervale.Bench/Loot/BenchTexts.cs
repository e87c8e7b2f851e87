using Cindervale.Game.Rules;

namespace Cindervale.Bench.Loot;

/// <summary>Texts looked up by key in a table, as the language texts are.</summary>
internal sealed class BenchTexts(Dictionary<string, string> texts) : ITextSource
{
    public string GetLanguageText(string key) => texts.TryGetValue(key, out var text) ? text : "";
}
