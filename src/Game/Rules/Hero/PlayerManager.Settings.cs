namespace Cindervale.Game.Rules;

// The player's settings: the values live in the settings object, which saves every change at once; the
// hero model forwards to it and carries out what a change does to the figures.
public sealed partial class PlayerManager
{
    public float HeHongFloat => sheZhi.HeHongFloat;

    public float HeLanFloat => sheZhi.HeLanFloat;

    public float WeiShiFloat => sheZhi.WeiShiFloat;

    public bool XianShi_ZhenDong => sheZhi.XianShi_ZhenDong;

    public bool XianShi_ShangHai => sheZhi.XianShi_ShangHai;

    public bool XianShi_MapDongTai => sheZhi.XianShi_MapDongTai;

    public bool XianShi_Suo => sheZhi.XianShi_Suo;

    public bool XianShiTou => sheZhi.XianShiTou;

    public bool XianShiShen => sheZhi.XianShiShen;

    public bool XianShiShou => sheZhi.XianShiShou;

    public bool XianShiJiao => sheZhi.XianShiJiao;

    public bool TongBanCanZhan => sheZhi.TongBanCanZhan;

    public int TongBanAIID => sheZhi.TongBanAIID;

    public void SetHeYao(int kind, float value) => sheZhi.SetHeYao(kind, value);

    public void SetDiaoLuoID(int id, bool allow) => sheZhi.SetDiaoLuoID(id, allow);

    public bool SetKongID(int count, bool allow) => sheZhi.SetKongID(count, allow);

    public bool IsDiaoLuoPinZhi(int id) => sheZhi.IsDiaoLuoPinZhi(id);

    public bool IsDiaoLuoKong(int count) => sheZhi.IsDiaoLuoKong(count);

    public bool IsKongMax() => sheZhi.IsKongMax();

    public void SetZhuangBeiXianShi(int part, bool show) => sheZhi.SetZhuangBeiXianShi(part, show);

    public void SetCanZhan(bool on) => sheZhi.SetCanZhan(on);

    public void SetTongBanAI(int id) => sheZhi.SetTongBanAI(id);

    public void SetGameSheZhi(int index, bool on) => sheZhi.SetGameSheZhi(index, on);

    public void SetPlayerMapID(string mapId, int point) => sheZhi.SetPlayerMapID(mapId, point);

    public void SetYingDi(string mapId) => sheZhi.SetYingDi(mapId);

    void IPlayerSheZhiEffects.SetHeroPartShown(int part, bool show) => world.Creature.SetYinCang(GearSlot(part), show);

    void IPlayerSheZhiEffects.SetCompanionPartShown(int part, bool show) => world.Creature.SetTongBanYinCang(GearSlot(part), show);

    void IPlayerSheZhiEffects.WriteBackEquipment(bool companionHired)
    {
        TongBuPlayerData_ZhuangBei();
        if (companionHired)
            TongBuTongBanZhuangBei();
    }

    void IPlayerSheZhiEffects.ResummonCompanion() => world.Creature.GetTongBan(false);

    /// <summary>
    /// Writes the hired companion's equipment and looks back into its record, after a gear-visibility
    /// change; the companion model's half of this class supplies it.
    /// </summary>
    partial void TongBuTongBanZhuangBei();

    /// <summary>The appearance slot of a gear part: 0 helmet, 1 body armour, 2 gloves, 3 boots.</summary>
    private static ZhuangBeiBuWei GearSlot(int part) => part switch
    {
        0 => ZhuangBeiBuWei.Tou,
        1 => ZhuangBeiBuWei.YiFu,
        2 => ZhuangBeiBuWei.ShouTao,
        _ => ZhuangBeiBuWei.XieZi,
    };
}
