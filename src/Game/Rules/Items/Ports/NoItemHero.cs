namespace Cindervale.Game.Rules;

/// <summary>A hero that holds nothing, has no gold, no bonuses and counts nothing.</summary>
public class NoItemHero : NoItemWearer, IItemHero
{
    public virtual bool XianShi_Suo => false;

    public virtual bool IsCunZai(ItemClass item) => false;

    public virtual int PlayerJinBi => 0;

    public virtual void RemoveJinBi(int count)
    {
    }

    public virtual void AddTongJi_P(PlayerTongJiLeiXing kind, long count)
    {
    }

    public virtual MagicClass? GetMagic(AffixesLeiXing kind) => null;

    public virtual void GetAllMagic()
    {
    }

    public virtual float TakeDiaoLuoBaoShi => 0f;
}
