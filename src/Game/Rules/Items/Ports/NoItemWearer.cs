namespace Cindervale.Game.Rules;

/// <summary>A wearer with the attribute model's base values (level 1, profession 1) who wears nothing.</summary>
public class NoItemWearer : IItemWearer
{
    public virtual int Level => 1;

    public virtual int ZhiYe => 1;

    public virtual int Str => Level;

    public virtual int Dex => Level;

    public virtual int Vit => Level;

    public virtual int Ene => Level;

    public virtual List<int>? GetTaoZhuangShu(int taoZhuangID) => null;

    public virtual bool TaoZhuangIsCunZai(int taoZhuangID, int itemID) => false;
}
