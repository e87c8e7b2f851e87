namespace Cindervale.Game.Rules;

/// <summary>No character is loaded: no record, level 1, profession 1, a full bag, and nothing is counted.</summary>
public sealed class NoQuestHero : IQuestHero
{
    public PlayerDate? PlayerDate => null;

    public int Level => 1;

    public int ZhiYe => 1;

    public void AddTongJi_P(PlayerTongJiLeiXing kind, long count)
    {
    }

    public int GetBeiBaoShengYuGe() => 0;

    public bool AddBeiBaoItem(ItemClass item, bool yaoDaiYouXian) => false;
}
