namespace Cindervale.Game.Rules;

/// <summary>Item ids by quality level 1..99, each level's ids in sheet order; a level without ids is absent.</summary>
internal sealed class ItemIdPool
{
    public const int MaxLevel = 99;

    private readonly List<int>?[] _building = new List<int>?[MaxLevel + 1];
    private readonly int[]?[] _byLevel = new int[]?[MaxLevel + 1];

    public void Add(int level, int id) => (_building[level] ??= []).Add(id);

    /// <summary>Turns the gathered ids into the arrays that draws read.</summary>
    public void Seal()
    {
        for (int level = 1; level <= MaxLevel; level++)
        {
            _byLevel[level] = _building[level]?.ToArray();
            _building[level] = null;
        }
    }

    /// <summary>The ids of the level, or of the nearest level below that has some; null when none is found.</summary>
    public int[]? AtOrBelow(int level)
    {
        for (int key = Math.Min(level, MaxLevel); key >= 1; key--)
        {
            if (_byLevel[key] is { } ids)
            {
                return ids;
            }
        }

        return null;
    }
}
