namespace Cindervale.Game.Rules;

/// <summary>
/// The effect copies of one totals table (an item's or a fighter's), kept from one rebuild to the next: a
/// rebuild hands the table's copies back and takes them out again as it merges, so a rebuild of unchanged
/// gear makes no new ones.
/// </summary>
internal sealed class MagicCopies
{
    private readonly Stack<MagicClass> _spare = new();

    /// <summary>Empties the table, keeping its effects for the next rebuild.</summary>
    public void Reclaim(OrderedDictionary<AffixesLeiXing, MagicClass> table)
    {
        foreach (var magic in table.Values)
        {
            _spare.Push(magic);
        }

        table.Clear();
    }

    /// <summary>A copy of the effect: one the table gave back, or a new one.</summary>
    public MagicClass CopyOf(MagicClass magic)
    {
        if (!_spare.TryPop(out var copy))
        {
            return new MagicClass(magic);
        }

        copy.CopyFrom(magic);
        return copy;
    }
}
