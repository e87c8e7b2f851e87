using Cindervale.Engine;

namespace Cindervale.Game.Combat;

/// <summary>
/// A character's layered figure (the hero, the companion, a figure in a screen), drawn from a looks record
/// and four visibility switches for the helmet, body armour, gloves and boots. Declared with what the
/// screens call: the record and the switches are kept; the layers and their drawing belong to the
/// appearance, which fills <see cref="GengXinXingXiang"/>.
/// </summary>
public class PlayerXingXiang : Behaviour
{
    /// <summary>The looks drawn.</summary>
    public XingXiangClass? xingXiang;

    private readonly Dictionary<ZhuangBeiBuWei, bool> _xianShi = [];

    /// <summary>
    /// Takes the looks and the switches of the helmet, body armour, gloves and boots (all on for previews
    /// and figures), then redraws.
    /// </summary>
    public virtual void SetXingXiang(XingXiangClass? looks, bool tou, bool shen, bool shou, bool jiao)
    {
        xingXiang = looks;
        _xianShi[ZhuangBeiBuWei.Tou] = tou;
        _xianShi[ZhuangBeiBuWei.YiFu] = shen;
        _xianShi[ZhuangBeiBuWei.ShouTao] = shou;
        _xianShi[ZhuangBeiBuWei.XieZi] = jiao;
        GengXinXingXiang();
    }

    /// <summary>Whether a slot's part is shown; a slot never switched counts as shown.</summary>
    public bool GetXianShi(ZhuangBeiBuWei slot) => !_xianShi.TryGetValue(slot, out bool shown) || shown;

    /// <summary>Redraws the layers from the looks and the switches.</summary>
    public virtual void GengXinXingXiang()
    {
    }
}
