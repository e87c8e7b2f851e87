using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// One row of an attribute line list (the mount-bag panel's affix totals, the attribute panels' special
/// values and affix effects): a rich text over its own backing image. Rows are pooled under
/// <see cref="PoolKey"/>; a list puts a row under its parent as the last child and returns every row it
/// shows before it draws again.
/// </summary>
public class ShuXingTiao : Behaviour
{
    /// <summary>The pool of every attribute line row.</summary>
    public const string PoolKey = "ShuXingTiao";

    /// <summary>The line's text.</summary>
    public Text? NeiRongText;

    /// <summary>The row's own backing image.</summary>
    public Image? BeiJing;

    /// <summary>Sets the line (rich text) and the backing's colour.</summary>
    public void SetNeiRong(string text, Color color)
    {
        if (NeiRongText is { } line)
        {
            line.Content = text;
        }

        if ((BeiJing ?? GetComponent<Image>()) is { } backing)
        {
            backing.Color = color;
        }
    }

    /// <summary>Hides the row and returns it to the pool.</summary>
    public void YinCang()
    {
        GameObject.SetActive(false);
        GameContext.Of(World).Pool.AddPool(PoolKey, GameObject);
    }
}
