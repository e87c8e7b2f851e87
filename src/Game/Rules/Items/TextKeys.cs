namespace Cindervale.Game.Rules;

/// <summary>
/// The language keys and paths an item composes from a fixed prefix, an id and a fixed suffix ("ItemName_"
/// and its id), each kept while its parts stay the same, so rebuilding an unchanged item composes none anew.
/// </summary>
internal sealed class TextKeys
{
    public const int ItemName = 0, Icon = 1, BaseName = 2, RuneWordName = 3, PrefixName = 4, SuffixName = 5;

    private readonly (string? Prefix, int Id, string? Suffix, string Key)[] _kept = new (string?, int, string?, string)[6];

    /// <summary>The prefix, the id in plain decimal and the suffix, for one of the places above (prefix and suffix are literals).</summary>
    public string Of(int place, string prefix, int id, string suffix = "")
    {
        ref var kept = ref _kept[place];
        if (!ReferenceEquals(kept.Prefix, prefix) || kept.Id != id || !ReferenceEquals(kept.Suffix, suffix))
        {
            kept = (prefix, id, suffix, prefix + NumberText.Of(id) + suffix);
        }

        return kept.Key;
    }
}
