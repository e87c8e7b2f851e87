using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>An attribute row of the monster-card detail, pooled under its own key.</summary>
public class KaPianShuXingTiao : Behaviour
{
    public string poolKey = "KaPianShuXingTiao";
    public Text? neiRongText;

    /// <summary>Keeps the pool key and shows the text.</summary>
    public void SetUI(string key, string text)
    {
        poolKey = key;
        if (neiRongText is { } line)
        {
            line.Content = text;
        }
    }

    /// <summary>Hides the row and returns it to its key.</summary>
    public void YinCang() => PooledRows.Return(World, poolKey, GameObject);
}
