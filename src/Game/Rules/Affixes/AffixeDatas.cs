namespace Cindervale.Game.Rules;

/// <summary>The result of one random prefix and suffix draw for a new item; either list may be empty.</summary>
public sealed class AffixeDatas
{
    public List<AffixeData> Prefixes = [];
    public List<AffixeData> Suffixes = [];
}
