/*
 * Supplies a fixed map level and row, passing a null row through unchanged.
 */
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.MapData;

namespace Cindervale.Game.Tests.Rules.Fixtures;

internal sealed class TestMap(int level, Map? row) : IMapLoot
{
    public int ChangJingLevel => level;

    public Map? MapEData => row;
}
