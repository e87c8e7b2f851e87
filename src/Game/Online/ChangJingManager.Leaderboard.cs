using System.Globalization;

namespace Cindervale.Game.GameWorld;

// The leaderboard values the map sends: the camp entry's rotating board and the boss kill's fight time.
public partial class ChangJingManager
{
    /// <summary>The board id of every camp board.</summary>
    public const string CampBoardId = "0";

    /// <summary>The adverts board is fed only by heroes of at least a level drawn from 10 to this, both included.</summary>
    public const int GuangGaoLevelMin = 10, GuangGaoLevelMax = 14;

    /// <summary>
    /// Sends the board value of the camp rotation's step, on board <see cref="CampBoardId"/>, with the
    /// entry record followed by the play time: 0 gold, 1 level, 2 the power rating, 3 magic find (both
    /// numbers of the affix total), 4 the six resistances summed, 5 gems and 6 runes in the bag (stacks
    /// counted), all higher-is-better; 7 the account's adverts watched, lower-is-better, sent only when
    /// the hero's level reaches a whole number drawn from 10 to 14; 8 (and any other step) nothing.
    /// </summary>
    public virtual void SendCampBoardValue(int step)
    {
        PlayerManager hero = Context.Player;
        (PaiMingLeiXing Kind, long Value, string UpOrDown)? board = step switch
        {
            0 => (PaiMingLeiXing.JinBi, hero.PlayerJinBi, "1"),
            1 => (PaiMingLeiXing.Level, hero.Level, "1"),
            2 => (PaiMingLeiXing.ZhanLi, hero.ZL(), "1"),
            3 => (PaiMingLeiXing.Guang, hero.GetMagic(AffixesLeiXing.TakeMagicFind) is { } magic ? (long)magic.AddConust + magic.UpConust : 0, "1"),
            4 => (PaiMingLeiXing.KangXing, (long)hero.PlayerRes_Damage + hero.PlayerRes_Magic + hero.PlayerRes_Fire
                + hero.PlayerRes_Cold + hero.PlayerRes_Lighting + hero.PlayerRes_Poinson, "1"),
            5 => (PaiMingLeiXing.BaoShi, hero.GetBaoShiItemCounst(ItemLeiXing.BaoShi), "1"),
            6 => (PaiMingLeiXing.FuWen, hero.GetBaoShiItemCounst(ItemLeiXing.FuWen), "1"),
            7 when hero.Level >= Random.Range(GuangGaoLevelMin, GuangGaoLevelMax + 1) =>
                (PaiMingLeiXing.GuangGao, hero.GetTongJi_G(GameTongJiLeiXing.KanGuangGao), "-1"),
            _ => null,
        };
        if (board is { } b)
        {
            SetPaiMingData(b.Kind, CampBoardId, b.UpOrDown, SaveJson.ToText(GetPaiMingXinXi()) + hero.GetPlayerGameTime(), b.Value);
        }
    }

    /// <summary>
    /// Sends one leaderboard value: the entry key (the account followed by the current slot's id), the
    /// board's kind by name, its id, the direction ("1" higher is better, "-1" lower), the entry record
    /// and the value, through the game's board requests. The reply is not read; a network error writes
    /// "错误！" to the log.
    /// </summary>
    public void SetPaiMingData(PaiMingLeiXing kind, string id, string upOrDown, string xinXi, long value) =>
        StartCoroutine(Context.Boards.SetPaiMingData(kind, id, upOrDown, xinXi, value));

    /// <summary>
    /// The current character's entry record: the looks of its slot (plain looks for a slot that has none,
    /// since the server takes no entry without them), its name, profession and level.
    /// </summary>
    public PaiMingXinXi GetPaiMingXinXi()
    {
        PlayerManager hero = Context.Player;
        return new PaiMingXinXi
        {
            XingXiang = Context.Data.GetPlayerData()?.PXX ?? new XingXiangClass(),
            NiCheng = hero.Name,
            ZhiYeID = (int)hero.ZhiYe,
            Level = hero.Level,
        };
    }
}
