using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.ItemsWorkbook;

namespace Cindervale.Game.Combat;

/// <summary>
/// The layered appearance of a humanoid figure (the hero, the companion, a figure in a screen): a body of the
/// figure's body type, blinking eyes, hair, the worn helmet, armour, gloves, boots, both weapons, a mount with
/// its own frames and, in a screen, the pet. <see cref="SetXingXiang"/> takes an appearance record with the
/// visibility of the four gear parts; every change ends in one redraw (<see cref="GengXinXingXiang"/>).
/// Any layer may be missing (a monster carries an empty appearance); a missing layer is skipped.
/// The figure templates (<see cref="FigureTemplate"/>) set the layers before anything wakes.
/// </summary>
public class PlayerXingXiang : Behaviour, IFighterFigure
{
    /// <summary>Item kinds held in place of the right hand: shields and the necromancer's head.</summary>
    private static readonly int[] s_heldInHand = [(int)ItemLeiXing.DunPai, (int)ItemLeiXing.ShengQiDunPai, (int)ItemLeiXing.SiLingTouLu];

    /// <summary>The sprite layers, back to front as the templates order them.</summary>
    public SpriteRenderer? YingZi;
    public SpriteRenderer? Tou;
    public SpriteRenderer? YanJing;
    public SpriteRenderer? Shen;
    public SpriteRenderer? Shou_L;
    public SpriteRenderer? Shou_R;
    public SpriteRenderer? Jiao_L;
    public SpriteRenderer? Jiao_R;
    public SpriteRenderer? TouFa;
    public SpriteRenderer? TouKui;
    public SpriteRenderer? WuQi_L;
    public SpriteRenderer? WuQi_R;
    public SpriteRenderer? ChiBang;
    public SpriteRenderer? ZuoQi;

    /// <summary>The pet beside the figure (only a screen figure has one).</summary>
    public SpriteRenderer? ChongWu;

    /// <summary>The eyes' blinking.</summary>
    public YanJing? YanJingWaiXiang;

    /// <summary>The living figure and the ghost figure; one of them shows.</summary>
    public GameObject? PlayerGO;
    public GameObject? YouLingGO;

    /// <summary>The figure's transform (raised by a mount's riding height in a screen).</summary>
    public Transform? PlayerTrans;

    /// <summary>Present when the figure lives in a screen.</summary>
    public RectTransform? UIRT;

    /// <summary>The appearance shown, or none before the first <see cref="SetXingXiang"/>.</summary>
    public XingXiangClass? xingXiang;

    /// <summary>The mount's frames, found on the mount layer when the component wakes.</summary>
    public ZuoQiYangShi? zuoQiYangShi;

    /// <summary>A weapon the fight logic hides (a thrown weapon in flight), kept across redraws.</summary>
    public bool isYinCangWuQi_L;
    public bool isYinCangWuQi_R;

    /// <summary>Whether each gear part shows; a slot not asked yet shows.</summary>
    public readonly Dictionary<ZhuangBeiBuWei, bool> xianShiDic = [];

    protected override void Awake() => zuoQiYangShi ??= ZuoQi?.GameObject.GetComponent<ZuoQiYangShi>();

    protected override void Start() => SetColor(Color.white);

    /// <summary>
    /// Shows the appearance record with the four gear parts shown or hidden: the head and hair of the body type,
    /// the eyes of the record, then one redraw.
    /// </summary>
    public virtual void SetXingXiang(XingXiangClass? xx, bool tou, bool shen, bool shou, bool jiao)
    {
        // A screen with no record to show (an empty slot) leaves the figure as it is.
        if (xx is null)
        {
            return;
        }

        xingXiang = xx;
        xianShiDic[ZhuangBeiBuWei.Tou] = tou;
        xianShiDic[ZhuangBeiBuWei.YiFu] = shen;
        xianShiDic[ZhuangBeiBuWei.ShouTao] = shou;
        xianShiDic[ZhuangBeiBuWei.XieZi] = jiao;
        SetSprite(Tou, "PlayerSprite/Tou_" + Text(xx.STID));
        SetSprite(TouFa, "PlayerSprite/TouFa_" + Text(xx.TFID));
        YanJingWaiXiang?.SetID(xx.YJID);
        GengXinXingXiang();
    }

    /// <summary>Shows or hides one gear part and redraws.</summary>
    public void SetYinCang(ZhuangBeiBuWei buWei, bool xianShi)
    {
        xianShiDic[buWei] = xianShi;
        GengXinXingXiang();
    }

    /// <summary>Whether the gear part shows; a slot asked for the first time is added as shown.</summary>
    public bool GetXianShi(ZhuangBeiBuWei buWei)
    {
        if (!xianShiDic.TryGetValue(buWei, out bool shown))
        {
            xianShiDic[buWei] = shown = true;
        }

        return shown;
    }

    /// <summary>Draws the figure anew from the record: helmet and hair, body, feet, hands, both weapons, mount, pet.</summary>
    public void GengXinXingXiang()
    {
        if (xingXiang is not { } xx)
        {
            GameLog.Of(World).Info("空！");
            return;
        }

        // Helmet: a circlet leaves the hair showing, any other helmet covers it.
        if (xx.TKID > 0 && GetXianShi(ZhuangBeiBuWei.Tou))
        {
            Show(TouKui, "ZhuangBeiSprite/ZB_" + Text(xx.TKID));
            SetShown(TouFa, KindOf(xx.TKID) == (int)ItemLeiXing.TouShi);
        }
        else
        {
            SetShown(TouKui, false);
            SetShown(TouFa, true);
        }

        SetSprite(Shen, xx.YFID > 0 && GetXianShi(ZhuangBeiBuWei.YiFu)
            ? "ZhuangBeiSprite/ZB_" + Text(xx.YFID)
            : "PlayerSprite/Shen_" + Text(xx.STID));

        if (xx.ZUID > 0 && GetXianShi(ZhuangBeiBuWei.XieZi))
        {
            SetSprite(Jiao_L, "ZhuangBeiSprite/ZB_" + Text(xx.ZUID) + "_L");
            SetSprite(Jiao_R, "ZhuangBeiSprite/ZB_" + Text(xx.ZUID) + "_R");
        }
        else
        {
            SetSprite(Jiao_L, "PlayerSprite/Jiao_L_" + Text(xx.STID));
            SetSprite(Jiao_R, "PlayerSprite/Jiao_R_" + Text(xx.STID));
        }

        string hands = xx.SBID > 0 && GetXianShi(ZhuangBeiBuWei.ShouTao)
            ? "ZhuangBeiSprite/ZB_" + Text(xx.SBID)
            : "PlayerSprite/Shou_" + Text(xx.STID);
        SetSprite(Shou_L, hands);
        SetSprite(Shou_R, hands);

        if (xx.ZSID <= 0)
        {
            SetShown(WuQi_L, false);
        }
        else
        {
            SetSprite(WuQi_L, "ZhuangBeiSprite/ZB_" + Text(xx.ZSID));
            SetShown(WuQi_L, !isYinCangWuQi_L);
        }

        if (xx.YSID <= 0)
        {
            SetShown(WuQi_R, false);
            SetShown(Shou_R, true);
        }
        else
        {
            SetSprite(WuQi_R, "ZhuangBeiSprite/ZB_" + Text(xx.YSID));
            SetShown(WuQi_R, !isYinCangWuQi_R);
            SetShown(Shou_R, Array.IndexOf(s_heldInHand, KindOf(xx.YSID)) < 0);
        }

        GengXinZuoQi(xx);

        if (ChongWu is not null)
        {
            // A pet id of 0 or less is the record's "none".
            if (xx.CWID > 0)
            {
                Show(ChongWu, "ChongWuSprites/ChongWu_" + Text(xx.CWID) + "_1");
            }
            else
            {
                SetShown(ChongWu, false);
            }
        }
    }

    /// <summary>The ghost figure instead of the living one, or the reverse.</summary>
    public void SetYouLing(bool isYouLing)
    {
        YouLingGO?.SetActive(isYouLing);
        PlayerGO?.SetActive(!isYouLing);
    }

    /// <summary>Hides the left weapon and remembers it across redraws.</summary>
    public void YinCangWuQi_L()
    {
        isYinCangWuQi_L = true;
        SetShown(WuQi_L, false);
    }

    /// <summary>Shows the left weapon again (when one is held).</summary>
    public void XianShiWuQi_L()
    {
        isYinCangWuQi_L = false;
        SetShown(WuQi_L, xingXiang?.ZSID > 0);
    }

    /// <summary>Hides the right weapon and remembers it across redraws.</summary>
    public void YinCangWuQi_R()
    {
        isYinCangWuQi_R = true;
        SetShown(WuQi_R, false);
    }

    /// <summary>Shows the right weapon again (when one is held).</summary>
    public void XianShiWuQi_R()
    {
        isYinCangWuQi_R = false;
        SetShown(WuQi_R, xingXiang?.YSID > 0);
    }

    /// <summary>Shows or hides one weapon layer for now, without remembering it.</summary>
    public void YinCangWuQi(bool isR, bool isActive) => SetShown(isR ? WuQi_R : WuQi_L, isActive);

    /// <summary>The tint of every layer but the shadow and the pet.</summary>
    public void SetColor(Color color)
    {
        Tint(Tou, color);
        Tint(YanJing, color);
        Tint(Shen, color);
        Tint(Shou_L, color);
        Tint(Shou_R, color);
        Tint(Jiao_L, color);
        Tint(Jiao_R, color);
        Tint(TouFa, color);
        Tint(TouKui, color);
        Tint(WuQi_L, color);
        Tint(WuQi_R, color);
        Tint(ChiBang, color);
        Tint(ZuoQi, color);
    }

    /// <summary>The mount walks or stands (only while a mount shows).</summary>
    public void PlayZuoQiMove(bool isMove)
    {
        if (IsShown(ZuoQi))
        {
            zuoQiYangShi?.Move(isMove);
        }
    }

    /// <summary>The mount's frame-time factor (only while a mount shows).</summary>
    public void SetZuoQiSpeed(float beiLv)
    {
        if (IsShown(ZuoQi))
        {
            zuoQiYangShi?.SetSpeed(beiLv);
        }
    }

    private void GengXinZuoQi(XingXiangClass xx)
    {
        var row = xx.ZQID > 0 ? GameContext.Find(World)?.Excel.GetRow<Items>(xx.ZQID) : null;
        if (xx.ZQID <= 0)
        {
            SetShown(ZuoQi, false);
            SetShown(YingZi, true);
            SetShown(Jiao_L, true);
            SetShown(Jiao_R, true);
            Raise(0f);
            return;
        }

        if (row is not null)
        {
            zuoQiYangShi?.SetZuoQi(row);
        }

        Raise(row?.GaoDu ?? 0f);
        SetShown(Jiao_L, row?.XianShiJiao.l ?? true);
        SetShown(Jiao_R, row?.XianShiJiao.r ?? true);
        SetShown(ZuoQi, true);
        SetShown(YingZi, false);
    }

    /// <summary>In a screen the figure sits on its mount: raised by the riding height, or at 0 without one.</summary>
    private void Raise(float height)
    {
        if (UIRT is null)
        {
            return;
        }

        UIRT.AnchoredPosition = new Vector2(UIRT.AnchoredPosition.x, height);
        if (PlayerTrans is not null && PlayerTrans != UIRT)
        {
            var local = PlayerTrans.LocalPosition;
            PlayerTrans.LocalPosition = new Vector3(local.x, height, local.z);
        }
    }

    private int KindOf(int itemId) => GameContext.Find(World)?.Excel.GetRow<Items>(itemId)?.LeiXing ?? -1;

    private void Show(SpriteRenderer? layer, string path)
    {
        SetSprite(layer, path);
        SetShown(layer, true);
    }

    private void SetSprite(SpriteRenderer? layer, string path)
    {
        if (layer is not null)
        {
            layer.Sprite = World.Resources.Load<Sprite>(path);
        }
    }

    private static void SetShown(SpriteRenderer? layer, bool shown) => layer?.GameObject.SetActive(shown);

    private static bool IsShown(SpriteRenderer? layer) => layer is not null && layer.GameObject.ActiveSelf;

    private static void Tint(SpriteRenderer? layer, Color color)
    {
        if (layer is not null)
        {
            layer.Color = color;
        }
    }

    private static string Text(int id) => id.ToString(CultureInfo.InvariantCulture);
}
