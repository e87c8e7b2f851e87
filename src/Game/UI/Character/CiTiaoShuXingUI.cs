using Cindervale.Engine;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.UI;

/// <summary>The list beside the attribute pages: one pooled <see cref="ShuXingTiao"/> per special value and affix line.</summary>
public class CiTiaoShuXingUI : Behaviour
{
    /// <summary>The backing colour of a line.</summary>
    public static readonly Color TiaoYanSe = new(0.2f, 0.2f, 0.2f, 1f);

    public GameObjectTemplate? ShuXingTiaoPrefab;
    public Transform? ShuXingFuJi;

    private readonly List<ShuXingTiao> _rows = [];

    /// <summary>Returns the shown rows, then shows one row per line.</summary>
    public void SetUI(string[] lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        XiaoHui();
        foreach (string line in lines)
        {
            if (PooledRows.Spawn<ShuXingTiao>(World, ShuXingTiao.PoolKey, ShuXingTiaoPrefab, ShuXingFuJi) is { } row)
            {
                row.SetNeiRong(line, TiaoYanSe);
                _rows.Add(row);
            }
        }
    }

    /// <summary>Returns every shown row to the pool.</summary>
    public void XiaoHui()
    {
        foreach (var row in _rows)
        {
            if (row.IsAlive)
            {
                row.YinCang();
            }
        }

        _rows.Clear();
    }

    /// <summary>The rows shown.</summary>
    public IReadOnlyList<ShuXingTiao> Rows => _rows;
}
