using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Tweening;

namespace Cindervale.Game.UI;

// The pushes of the models, the fighters, the map manager and the quest log, and the HUD's own redraw.
public partial class PlayerUIXinXi
{
    /// <summary>The share of life at or below which the low-life warning shows.</summary>
    public const float LowLife = 0.25f;

    /// <summary>The button row's height with auto-battle on and off.</summary>
    public const float RowAuto = 250f, RowManual = 470f;

    /// <summary>The skill bar's height with auto-battle on and off.</summary>
    public const float BarAuto = -10f, BarManual = 370f;

    /// <summary>
    /// Redraws the HUD when the UI root opens it: the joystick enabled, the stopwatch hidden, the quest tracker
    /// refreshed (popped open when there are quests), the hero's skill bar, the new-card mark, name, class
    /// icon, level, bars, belts, the companion frame, the durability warning and the version.
    /// </summary>
    public virtual void SetUI()
    {
        BindButtons();
        if (Joystick is not null)
        {
            Joystick.Enabled = true;
        }

        Show(jiShiUI, false);
        GengXinRenWuYuLian(true);
        TongBuXieDaiJiNeng(ShengWuTag.Player);
        GengXinNewCardTiShi();
        if (Game is { } game)
        {
            var hero = game.Player;
            SetText(NameText, hero.Name);
            if (ZhiYeIcon is not null)
            {
                ZhiYeIcon.Sprite = World.Resources.Load<Sprite>("ZhiYeIcons/ZhiYeIcon_" + NumberText.Of((int)hero.ZhiYe));
            }

            TongBuLevel(hero.Level);
            TongBuHP(hero.HP, hero.HPMax);
            TongBuMP(hero.MP, hero.MPMax);
            TongBuEXP(hero.EXP, hero.EXPMax);
            Show(GuaJiTiShiGO, game.Neighbours.HeroBody.Current.IsZiDongDaGuai);
        }

        TongBuYaoDai();
        TongBuYaoDai_TongBan();
        TongBuTongBanUI();
        GengXinNaiJiuTiShi();
        SetText(BanBenText, World.App.Version);
    }

    /// <summary>The hero's life bar; the low-life warning while life is at most a quarter (never for a maximum of 0 or less).</summary>
    public virtual void TongBuHP(long current, long maximum)
    {
        HP?.SetXieTiao(current, maximum);
        Show(CanXueTiShiGO, maximum > 0 && XueTiao.Share(current, maximum) <= LowLife);
    }

    /// <summary>The hero's mana bar.</summary>
    public virtual void TongBuMP(long current, long maximum) => MP?.SetLanTiao(current, maximum);

    /// <summary>The hero's experience bar against the next level's need.</summary>
    public virtual void TongBuEXP(long exp, long expMax) => EXP?.SetEXP(exp, expMax);

    /// <summary>The hero's level, then the point marks.</summary>
    public virtual void TongBuLevel(int level)
    {
        SetText(LevelText, NumberText.Of(level));
        GengXinShuXingTiShi();
    }

    /// <summary>The marks of unspent attribute and skill points.</summary>
    public virtual void GengXinShuXingTiShi()
    {
        if (Game is not { } game)
        {
            return;
        }

        Show(ShuXingTiShi, game.Player.ShengYuDian() > 0);
        Show(JiNengTiShi, game.Player.ShengYuDian_JiNeng() > 0);
    }

    /// <summary>The silver and gold key counts of the current map; each icon only above 0.</summary>
    public virtual void TongBuYaoShi(int silver, int gold)
    {
        SetText(yaoShiText_Y, NumberText.Of(silver));
        SetText(yaoShiText_J, NumberText.Of(gold));
        Show(yaoShiGO_Y, silver > 0);
        Show(yaoShiGO_J, gold > 0);
    }

    /// <summary>The hero's "+n" experience pop-up.</summary>
    public virtual void TiShiEXP(long amount) => EXP_TiShi?.SetDongHua(amount);

    /// <summary>The companion's experience pop-up.</summary>
    public virtual void TiShiEXP_TongBan(long amount) => EXP_TiShi_TongBan?.SetDongHua(amount);

    /// <summary>
    /// The companion frame: hidden without a companion record; else the portrait from the record's looks, class
    /// and level tinted by the companion's rarity, its life bar (empty for a maximum of 0 or less), the death
    /// veil while its life is 0 or less and the resting mark while it does not fight.
    /// </summary>
    public virtual void TongBuTongBanUI()
    {
        if (Game is not { } game || game.Player.TongBanShuJu is not { } record)
        {
            Show(TongBanUIGO, false);
            return;
        }

        Show(TongBanUIGO, true);
        if (TongBanTouXiang is { } portrait)
        {
            portrait.SetTouXiang(record.XX, record.ZYID, record.LV);
            if (portrait.Tou is not null)
            {
                portrait.Tou.Color = GetColor.GetGuaiWuColor(CompanionRarity(game, record));
            }
        }

        long maximum = ReferenceEquals(game.TongBan.TongBanDate, record) ? game.TongBan.HPMax : 0;
        TongBanHP?.SetXieTiao(record.HP, maximum);
        Show(SiWangZheZhaoGO, record.HP <= 0);
        Show(XiuXiGO, !game.Player.TongBanCanZhan);
    }

    /// <summary>The hero's belt: slot i shows belt item i (or nothing) while a belt is worn and i is below its cells; else hidden.</summary>
    public virtual void TongBuYaoDai()
    {
        if (Game is not { } game)
        {
            return;
        }

        var belt = game.Player.GetZhuangBei(ZhuangBeiBuWei.YaoDai);
        var items = game.Player.YaoDaiItemList;
        int cells = belt?.GeZiShu ?? 0;
        for (int i = 0; i < YaoDaiItems.Length; i++)
        {
            var slot = YaoDaiItems[i];
            bool shown = belt is not null && i < cells;
            Show(slot, shown);
            if (shown)
            {
                slot.SetYaoDaiItem(i < items.Count ? items[i] : null, false);
            }
        }
    }

    /// <summary>The companion's slot: hidden without a companion record or a worn belt; else its first belt item (or nothing).</summary>
    public virtual void TongBuYaoDai_TongBan()
    {
        if (YaoDaiItem_TongBan is not { } slot)
        {
            return;
        }

        var companion = CompanionModel();
        if (companion is null || companion.GetZhuangBei(ZhuangBeiBuWei.YaoDai) is null)
        {
            Show(slot, false);
            return;
        }

        Show(slot, true);
        var items = companion.YaoDaiItemList;
        slot.SetYaoDaiItem(items.Count > 0 ? items[0] : null, true);
    }

    /// <summary>
    /// The automatic drinking: the hero's slots from the first, up to the smaller of the slot count and the
    /// belt's item count, until one drinks; then the bag window is redrawn when open.
    /// </summary>
    public virtual void ZiDongHeYao(ItemEffectLeiXing kind)
    {
        if (Game is not { } game)
        {
            return;
        }

        int count = Math.Min(YaoDaiItems.Length, game.Player.YaoDaiItemList.Count);
        for (int i = 0; i < count; i++)
        {
            if (YaoDaiItems[i].ZiDongHeYao(kind))
            {
                break;
            }
        }

        game.UI?.ShuaXinJieMian();
    }

    /// <summary>The companion's automatic drinking, when it carries belt items; then the same bag redraw.</summary>
    public virtual void ZiDongHeYao_TongBan(ItemEffectLeiXing kind)
    {
        if (CompanionModel() is { YaoDaiItemList.Count: > 0 })
        {
            YaoDaiItem_TongBan?.ZiDongHeYao(kind);
        }

        Game?.UI?.ShuaXinJieMian();
    }

    /// <summary>Rebuilds the hero's (1) or the companion's (4) skill bar from its model.</summary>
    public virtual void TongBuXieDaiJiNeng(ShengWuTag who)
    {
        if (Game is not { } game)
        {
            return;
        }

        if (who == ShengWuTag.Player)
        {
            XieDaiJiNengManager_Player?.TongBuJiNeng(game.Player);
        }
        else if (who == ShengWuTag.TongBan)
        {
            XieDaiJiNengManager_TongBan?.TongBuJiNeng(CompanionModel());
        }
    }

    /// <summary>Ends every cool-down of that bar.</summary>
    public virtual void ChongZhiJiNengCD(ShengWuTag who) => Bar(who)?.ChongZhiCD();

    /// <summary>Lets that bar choose and cast an automatic skill.</summary>
    public virtual void PanDuanJiNengAI(ShengWuTag who) => Bar(who)?.PanDuanZiDongJiNeng();

    /// <summary>A skill's new strategy on that bar.</summary>
    public virtual void GengXinCeLue(int skillId, int strategy, ShengWuTag who) => Bar(who)?.GengXinCeLue(skillId, strategy);

    /// <summary>A skill's new level on that bar.</summary>
    public virtual void GengXinLevel(int skillId, int level, ShengWuTag who) => Bar(who)?.GengXinLevel(skillId, level);

    /// <summary>A quest was added or removed: the tracker refreshed and popped open when there are quests.</summary>
    public virtual void GengXinRenWuYuLian(bool flag)
    {
        renWuTiShiUI?.GengXinNeiRong();
        renWuTiShiUI?.TanChuRenWuTiShi();
    }

    /// <summary>Quest progress: the tracker refreshed.</summary>
    public virtual void GengXinRenWuYuLian() => renWuTiShiUI?.GengXinNeiRong();

    /// <summary>The new-card mark while the hero has unseen cards; the card button shows then.</summary>
    public virtual void GengXinNewCardTiShi()
    {
        if (Game is not { } game)
        {
            return;
        }

        bool unseen = game.Player.HasNewCardTip;
        Show(NewCardTiShi, unseen);
        if (unseen)
        {
            Show(KaPianButton, true);
        }
    }

    /// <summary>Redraws the durability warning.</summary>
    public virtual void GengXinNaiJiuTiShi() => NaiJiuUI?.SetNaiJiuTiShi();

    /// <summary>The map's name on the minimap frame.</summary>
    public virtual void TongBuMiNiMap(string name) => miniMap?.SetMapName(name);

    /// <summary>Shows the fight stopwatch and starts it (a boss fight begins).</summary>
    public virtual void JiShiStart()
    {
        Show(jiShiUI, true);
        jiShiUI?.TimeStart();
    }

    /// <summary>Stops the stopwatch and answers the seconds it counted (a boss died).</summary>
    public virtual float JiShiOver()
    {
        jiShiUI?.TimeStop();
        return jiShiUI?.DangQianTime ?? 0f;
    }

    /// <summary>Clears and hides the stopwatch.</summary>
    public virtual void JiShiClose()
    {
        jiShiUI?.Clear();
        Show(jiShiUI, false);
    }

    /// <summary>Shows or hides the lord's kill counter.</summary>
    public virtual void OpenCloseJiShaQi(bool show) => Show(jiShaUI, show);

    /// <summary>The kill counter's text.</summary>
    public virtual void SetJiShaShu(string text) => SetText(jiShaText, text ?? "");

    /// <summary>Shows or hides the damage meter (training grounds).</summary>
    public virtual void OpenCloseShuChuTongJi(bool show) => Show(shuChuUI, show);

    /// <summary>Adds damage dealt by the hero's side to the damage meter.</summary>
    public virtual void TongJiShuChu(long damage) => shuChuUI?.AddDamage(damage);

    /// <summary>Shows or hides the switch-target button.</summary>
    public virtual void OpenCloseQieHuanButton(bool show) => Show(QieHuanButton, show);

    /// <summary>The auto-battle switch: toggles the hero's auto-battle, then lays the HUD out for the new state.</summary>
    public virtual void SetGuaJi()
    {
        if (Game is { } game)
        {
            ShowGuaJi(game.Neighbours.HeroBody.Current.SetGuaJi());
        }
    }

    /// <summary>
    /// The layout of an auto-battle state: while on, the mark shows and the manual controls hide; the button
    /// row moves to 250 (on) or 470 (off) in 0.1 s, the skill bar to −10 or 370 in 0.01 s.
    /// </summary>
    public void ShowGuaJi(bool on)
    {
        Show(GuaJiTiShiGO, on);
        Show(CaoZuoGO, !on);
        if (GuaJiUIRT is { } row)
        {
            row.DoAnchorPos(new Vector2(row.AnchoredPosition.x, on ? RowAuto : RowManual), 0.1f);
        }

        if (XieDaiJiNengUIRT is { } bar)
        {
            bar.DoAnchorPos(new Vector2(bar.AnchoredPosition.x, on ? BarAuto : BarManual), 0.01f);
        }
    }

    /// <summary>A development action (the console's): the hero to level 99. No control of the HUD calls it.</summary>
    public virtual void LevelUp99() => Game?.Player.Level99();

    private XieDaiJiNengManager? Bar(ShengWuTag who) => who switch
    {
        ShengWuTag.Player => XieDaiJiNengManager_Player,
        ShengWuTag.TongBan => XieDaiJiNengManager_TongBan,
        _ => null,
    };

    // The companion's model while a companion is hired and the model holds its record.
    private TongBanManager? CompanionModel() =>
        Game is { } game && game.Player.TongBanShuJu is { } hired && ReferenceEquals(game.TongBan.TongBanDate, hired) ? game.TongBan : null;

    private static ShengWuXiYouDu CompanionRarity(GameContext game, TongBanDate record) =>
        ReferenceEquals(game.TongBan.TongBanDate, record) ? (ShengWuXiYouDu)Math.Clamp(game.TongBan.TongBanXiYouTu(), 0, 3) : ShengWuXiYouDu.Noraml;
}
