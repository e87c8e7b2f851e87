namespace Cindervale.Game.Rules;

// The player's settings: the values live in the settings object, which saves every change at once; the
// hero model forwards to it and carries out what a change does to the figures.
public sealed partial class PlayerManager
{
    public float HeHongFloat => _sheZhi.HeHongFloat;

    public float HeLanFloat => _sheZhi.HeLanFloat;

    public float WeiShiFloat => _sheZhi.WeiShiFloat;

    public bool XianShi_ZhenDong => _sheZhi.XianShi_ZhenDong;

    public bool XianShi_ShangHai => _sheZhi.XianShi_ShangHai;

    public bool XianShi_MapDongTai => _sheZhi.XianShi_MapDongTai;

    public bool XianShi_Suo => _sheZhi.XianShi_Suo;

    public bool XianShiTou => _sheZhi.XianShiTou;

    public bool XianShiShen => _sheZhi.XianShiShen;

    public bool XianShiShou => _sheZhi.XianShiShou;

    public bool XianShiJiao => _sheZhi.XianShiJiao;

    public bool TongBanCanZhan => _sheZhi.TongBanCanZhan;

    public int TongBanAIID => _sheZhi.TongBanAIID;

    public void SetHeYao(int kind, float value) => _sheZhi.SetHeYao(kind, value);

    public void SetDiaoLuoID(int id, bool allow) => _sheZhi.SetDiaoLuoID(id, allow);

    public bool SetKongID(int count, bool allow) => _sheZhi.SetKongID(count, allow);

    public bool IsDiaoLuoPinZhi(int id) => _sheZhi.IsDiaoLuoPinZhi(id);

    public bool IsDiaoLuoKong(int count) => _sheZhi.IsDiaoLuoKong(count);

    public bool IsKongMax() => _sheZhi.IsKongMax();

    public void SetZhuangBeiXianShi(int part, bool show) => _sheZhi.SetZhuangBeiXianShi(part, show);

    public void SetCanZhan(bool on) => _sheZhi.SetCanZhan(on);

    public void SetTongBanAI(int id) => _sheZhi.SetTongBanAI(id);

    public void SetGameSheZhi(int index, bool on) => _sheZhi.SetGameSheZhi(index, on);

    public void SetPlayerMapID(string mapId, int point) => _sheZhi.SetPlayerMapID(mapId, point);

    public void SetYingDi(string mapId) => _sheZhi.SetYingDi(mapId);

    void IPlayerSheZhiEffects.SetHeroPartShown(int part, bool show) => Body.SetYinCang(GearSlot(part), show);

    void IPlayerSheZhiEffects.SetCompanionPartShown(int part, bool show) => Neighbours.CompanionBody.Current.SetYinCang(GearSlot(part), show);

    void IPlayerSheZhiEffects.WriteBackEquipment(bool companionHired)
    {
        TongBuPlayerData_ZhuangBei();
        if (companionHired)
        {
            TongBuTongBanZhuangBei();
        }
    }

    void IPlayerSheZhiEffects.ResummonCompanion() => Body.GetTongBan(false);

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
